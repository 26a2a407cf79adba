namespace Corvale.Engine;

/// <summary>Game time, advanced by <see cref="Frame.Step"/>, and the one source of wall time.</summary>
public static class Clock
{
    static double now;
    static double realNow;

    public static TimeProvider Wall { get; set; } = TimeProvider.System;

    /// <summary>How fast game time runs.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>Seconds of game time since the start.</summary>
    public static float Now => (float)now;

    /// <summary>The game time this frame took.</summary>
    public static float Delta { get; private set; }

    /// <summary>Like <see cref="Now"/>, whatever the scale.</summary>
    public static float RealNow => (float)realNow;

    public static float RealDelta { get; private set; }

    public static long FrameCount { get; private set; }

    internal static void Advance(float seconds)
    {
        (RealDelta, Delta) = (seconds, seconds * Scale);
        now += Delta;
        realNow += RealDelta;
        FrameCount++;
    }

    internal static void Reset() => (now, realNow, Delta, RealDelta, Scale) = (0, 0, 0, 0, 1);
}
