using System.Diagnostics.CodeAnalysis;

namespace Corvale.Engine;

/// <summary>
/// Anything that lives in a scene: a <see cref="Node"/> or one of its <see cref="Component"/>s.
/// </summary>
/// <remarks>
/// The life cycle, in order:
/// <list type="number">
/// <item><see cref="OnWake"/>, once, at the moment it first runs: it is in a scene and it and all its ancestors are active.
/// A node wakes before its components, and those before its children.</item>
/// <item><see cref="OnEnable"/>, right after waking and each time it runs again.</item>
/// <item><see cref="OnStart"/>, once, after the whole scene has woken and before its own first update.</item>
/// <item><see cref="OnUpdate"/> and later <see cref="OnLateUpdate"/>, every frame, in order of waking.</item>
/// <item><see cref="OnDisable"/>, each time it stops running, also just before it is destroyed.</item>
/// <item><see cref="OnDestroy"/>, once, if it ever woke.</item>
/// </list>
/// An exception in a hook is logged and the frame goes on.
/// </remarks>
public abstract class Entity
{
    bool woken;
    bool started;
    bool running;

    /// <summary>False once destroyed. <see cref="Destroy"/> leaves it true until the end of the frame.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>Whether it is being updated.</summary>
    public bool IsRunning => running;

    private protected abstract bool ShouldRun { get; }

    protected virtual void OnWake() { }
    protected virtual void OnEnable() { }
    protected virtual void OnStart() { }
    protected virtual void OnUpdate() { }
    protected virtual void OnLateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>Destroys it at the end of this frame.</summary>
    public void Destroy() => Frame.Doom(this);

    public virtual void DestroyNow()
    {
        if (!IsAlive)
            return;
        IsAlive = false;
        Sync();
        if (woken)
            Guard(static e => e.OnDestroy());
    }

    /// <summary>Calls once after a delay of game time, whether or not this is active by then.</summary>
    public Job After(float seconds, Action call) => Scheduler.Add(new TimedCall(this, seconds, null, call));

    /// <summary>Calls again and again, first after <paramref name="firstAfter"/> or else one interval.</summary>
    public Job Every(float seconds, Action call, float? firstAfter = null) =>
        Scheduler.Add(new TimedCall(this, firstAfter ?? seconds, seconds, call));

    /// <summary>Runs a frame-stepped task up to its first wait at once. It ends early when this stops running.</summary>
    public Job StartTask(IEnumerable<Wait> steps) => Scheduler.Add(new FrameTask(this, steps)).Begin();

    public void CancelCalls() => Scheduler.Cancel<TimedCall>(this);

    public void StopTasks() => Scheduler.Cancel<FrameTask>(this);

    /// <summary>Brings the hooks in line with whether it should run. Any hook may change that answer, hence the repeated tests.</summary>
    internal void Sync()
    {
        if (!woken && IsAlive && ShouldRun)
        {
            woken = true;
            Frame.Enrol(this);
            Guard(static e => e.OnWake());
        }
        if (running == (IsAlive && ShouldRun))
            return;
        running = !running;
        if (running)
            Guard(static e => e.OnEnable());
        else
        {
            if (HasTasks)
                StopTasks();
            Guard(static e => e.OnDisable());
        }
    }

    internal bool HasTasks { get; set; }

    internal void Start()
    {
        if (started || !running)
            return;
        started = true;
        Guard(static e => e.OnStart());
    }

    internal void Update()
    {
        if (running && started)
            Guard(static e => e.OnUpdate());
    }

    internal void LateUpdate()
    {
        if (running && started)
            Guard(static e => e.OnLateUpdate());
    }

    void Guard(Action<Entity> hook) => Log.Guard(hook, this);
}

/// <summary>What may be asked of an entity that could be null.</summary>
public static class EntityExtensions
{
    /// <summary>Neither null nor destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this Entity? entity) => entity is { IsAlive: true };
}
