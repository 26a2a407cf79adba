namespace Corvale.Engine;

/// <summary>What a frame-stepped task yields to say when it goes on.</summary>
public readonly struct Wait
{
    public static Wait NextFrame => default;

    public static Wait EndOfFrame => new() { AtEndOfFrame = true };

    /// <summary>Seconds of game time.</summary>
    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    /// <summary>Tested once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public static Wait For(Job job) => Until(() => job.IsDone);

    internal bool AtEndOfFrame { get; init; }
    internal float Duration { get; init; }
    internal Func<bool>? Condition { get; init; }
}

/// <summary>An iterator that is resumed whenever the wait it yielded is over.</summary>
sealed class FrameTask(Entity owner, IEnumerable<Wait> task) : Job(owner)
{
    readonly IEnumerator<Wait> steps = task.GetEnumerator();
    Wait wait;
    float waited;
    long waitingSince;

    public Job Begin()
    {
        Owner.HasTasks = true;
        Resume();
        return this;
    }

    public void EndFrame()
    {
        if (wait.AtEndOfFrame)
            Resume();
    }

    internal override void Tick()
    {
        if (wait.AtEndOfFrame || waitingSince == Clock.FrameCount)
            return;
        waited += Clock.Delta;
        if (waited >= wait.Duration - Scheduler.Tolerance)
            Resume();
    }

    void Resume()
    {
        var goesOn = false;
        Log.Guard(() => goesOn = wait.Condition?.Invoke() == false || TakeStep());
        if (!goesOn)
            Cancel();
    }

    bool TakeStep()
    {
        if (!steps.MoveNext())
            return false;
        (wait, waited, waitingSince) = (steps.Current, 0, Clock.FrameCount);
        return true;
    }
}
