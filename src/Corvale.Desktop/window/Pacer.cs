using System.Diagnostics;

namespace Corvale.Desktop;

/// <summary>Keeps frames to the engine's rate cap by sleeping between them.</summary>
sealed class Pacer
{
    // After a stall the application goes on from where it was, and doesn't leap.
    const double LongestFrame = 0.25;

    readonly Stopwatch watch = Stopwatch.StartNew();
    double due;
    double last;

    /// <summary>Waits until the next frame is due, and gives the seconds since the one before.</summary>
    public float NextFrame()
    {
        var early = due - watch.Elapsed.TotalSeconds;
        if (early > 0)
            Thread.Sleep(TimeSpan.FromSeconds(early));
        var (before, now) = (last, watch.Elapsed.TotalSeconds);
        (last, due) = (now, Math.Max(due + 1.0 / Math.Max(1, Frame.RateCap), now));
        return (float)Math.Min(now - before, LongestFrame);
    }
}
