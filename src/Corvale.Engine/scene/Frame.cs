namespace Corvale.Engine;

/// <summary>The engine's heartbeat. The host steps it; nothing here reads a real clock.</summary>
public static class Frame
{
    static readonly List<Entity> awake = [];
    static readonly Queue<Entity> doomed = [];

    /// <summary>The frame rate the application asks its host not to exceed.</summary>
    public static int RateCap { get; set; } = 60;

    /// <summary>
    /// One frame: results of background work, input, starts, updates, timers with tasks and tweens, late updates,
    /// tasks waiting for the end of the frame, destruction, a scene change, and the starts of whatever woke meanwhile.
    /// </summary>
    public static void Step(float seconds)
    {
        Clock.Advance(seconds);
        Background.Deliver();
        Input.Dispatch();
        Visit(static entity => entity.Start());
        Visit(static entity => entity.Update());
        Scheduler.Tick();
        Visit(static entity => entity.LateUpdate());
        Scheduler.EndFrame();
        Bury();
        Scenes.SwitchIfReady();
        Visit(static entity => entity.Start());
        awake.RemoveAll(static entity => !entity.IsAlive);
        Mixer.Tick();
        Prefs.Save();
    }

    /// <summary>Destroys everything in order and leaves the engine as it was before the first frame.</summary>
    public static void Shutdown()
    {
        Bury();
        Scenes.Shutdown();
        Bury();
        Prefs.Close();
        Mixer.Reset();
        awake.Clear();
        Scheduler.Clear();
        Background.Abandon();
        Input.Reset();
        Clock.Reset();
        RateCap = 60;
    }

    internal static void Enrol(Entity entity) => awake.Add(entity);

    internal static void Doom(Entity entity) => doomed.Enqueue(entity);

    // By index: a hook may wake more entities.
    static void Visit(Action<Entity> hook)
    {
        for (var i = 0; i < awake.Count; i++)
            hook(awake[i]);
    }

    static void Bury()
    {
        while (doomed.TryDequeue(out var entity))
            entity.DestroyNow();
    }
}
