namespace Corvale.Engine;

/// <summary>Something that goes on over frames for an owner and ends with it: a timed call, a task, a tween or a sequence.</summary>
public abstract class Job
{
    private protected Job(Entity owner) => (Owner, BornInFrame) = (owner, Clock.FrameCount);

    public bool IsDone { get => field || !Owner.IsAlive; private protected set; }

    /// <summary>Stops it where it is; nothing more is called.</summary>
    public virtual void Cancel() => IsDone = true;

    internal Entity Owner { get; }

    internal long BornInFrame { get; }

    internal abstract void Tick();
}

/// <summary>A call after a delay, once or at an interval.</summary>
sealed class TimedCall(Entity owner, float delay, float? interval, Action call) : Job(owner)
{
    float remaining = delay;

    internal override void Tick()
    {
        remaining -= Clock.Delta;
        if (remaining > Scheduler.Tolerance)
            return;
        if (interval is { } again)
            remaining = Math.Max(0, remaining + again);
        else
            Cancel();
        call();
    }
}
