using System.Diagnostics;

namespace Corvale.Bench;

/// <summary>Stopwatches for the figures. All times are in milliseconds.</summary>
static class Timing
{
    /// <summary>The window that frames are measured in. Open it before building what it is to show.</summary>
    public static AppWindow OpenWindow() =>
        new AppWindow((540, 960)) is { UsesGl: true } window ? window : throw new InvalidOperationException("Frames are measured on GL.");

    /// <summary>Whole frames, each stepped, drawn afresh and shown, after a few to warm up.</summary>
    public static double[] Frames(AppWindow window, int count = 600, Action? beforeEach = null) => Repeat(count, warmUp: 60, () =>
    {
        beforeEach?.Invoke();
        window.PumpEvents();
        Frame.Step(1 / 60f);
        Screen.Invalidate();
        window.DrawIfNeeded();
    });

    public static double[] Repeat(int count, int warmUp, Action work) =>
        [.. Enumerable.Range(0, warmUp + count).Select(_ => Once(work)).ToArray().Skip(warmUp)];

    public static double Once(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public static double Percentile(this double[] values, int percent) => values.Order().ElementAt((values.Length - 1) * percent / 100);

    public static double Median(this double[] values) => values.Percentile(50);
}
