namespace Corvale.Engine;

/// <summary>A named animation: <paramref name="Pose"/> is handed the progress from 0 to 1 and sets whatever moves.</summary>
public sealed record Clip(string Name, float Length, Action<float> Pose, bool Loops = false)
{
    /// <summary>Called each time the clip reaches its end.</summary>
    public Action? Ended { get; set; }
}

/// <summary>Plays one of its clips at a time. Each time it is enabled it starts again with <see cref="DefaultClip"/>.</summary>
public sealed class Animator : Component
{
    float time;

    public IReadOnlyList<Clip> Clips { get; init; } = [];

    public string? DefaultClip { get; set; }

    /// <summary>The clip that is playing, if any.</summary>
    public Clip? Current { get; private set; }

    /// <summary>Plays a clip from its start; an unknown name stops the animator.</summary>
    public void Play(string? name)
    {
        (Current, time) = (Clips.FirstOrDefault(clip => clip.Name == name), 0);
        Current?.Pose(0);
    }

    public void Restart() => Play(DefaultClip);

    protected override void OnEnable() => Restart();

    protected override void OnUpdate()
    {
        if (Current is not { } clip)
            return;
        time += Clock.Delta;
        if (time < clip.Length - Scheduler.Tolerance)
        {
            clip.Pose(time / clip.Length);
            return;
        }
        clip.Pose(1);
        (Current, time) = clip.Loops ? (clip, Math.Max(0, time - clip.Length)) : (null, 0f);
        clip.Ended?.Invoke();
    }
}
