namespace Corvale.Engine;

/// <summary>One run of a clip on a track.</summary>
public sealed class ClipRun(SkeletonClip clip, bool loop)
{
    public SkeletonClip Clip => clip;


    /// <summary>Seconds into the clip. Set it to the clip's duration to show the end at once.</summary>
    public float Time { get; set; }

    /// <summary>Raised at the clip's end; for a looping clip, each time round.</summary>
    public event Action? Completed;

    internal bool HasEnded { get; private set; }

    /// <summary>True when the clip's end was reached.</summary>
    internal bool Advance(float seconds)
    {
        Time += seconds;
        if (HasEnded || Time < clip.Duration - Scheduler.Tolerance)
            return false;
        HasEnded = !loop || clip.Duration <= 0;
        Time = HasEnded ? clip.Duration : Math.Max(0, Time - clip.Duration) % clip.Duration;
        return true;
    }

    internal void Announce() => Completed?.Invoke();
}

/// <summary>Plays clips one after another, easing from each into the next. The last one holds its final pose.</summary>
sealed class Track
{
    const float MixSeconds = 0.2f;

    readonly Queue<ClipRun> waiting = [];
    ClipRun? fading;
    float mixed;

    public ClipRun? Current { get; private set; }

    public bool IsMoving => Current is { HasEnded: false } || fading is not null || waiting.Count > 0;

    public ClipRun Play(ClipRun entry)
    {
        waiting.Clear();
        return Begin(entry);
    }

    public ClipRun Queue(ClipRun entry)
    {
        if (Current is null)
            return Begin(entry);
        waiting.Enqueue(entry);
        return entry;
    }

    /// <summary>Gives the entry that reached its end, if one did.</summary>
    public ClipRun? Advance(float seconds)
    {
        if ((mixed += seconds) >= MixSeconds)
            fading = null;
        var completed = Current?.Advance(seconds) == true ? Current : null;
        if ((completed is not null || Current is { HasEnded: true }) && waiting.TryDequeue(out var next))
            Begin(next);
        return completed;
    }

    public void Apply(Skeleton skeleton)
    {
        var weight = fading is null ? 1 : mixed / MixSeconds;
        fading?.Clip.Apply(skeleton, fading.Time, 1 - weight, choosesAttachments: false);
        Current?.Clip.Apply(skeleton, Current.Time, weight, choosesAttachments: true);
    }

    ClipRun Begin(ClipRun entry)
    {
        (fading, mixed) = (Current, 0);
        return Current = entry;
    }
}
