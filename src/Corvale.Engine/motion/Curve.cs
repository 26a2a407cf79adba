namespace Corvale.Engine;

/// <summary>A value keyed over time. It holds still before the first key and after the last.</summary>
public class Keyed<T>
{
    readonly (float Time, T Value)[] keys;
    readonly Func<T, T, float, T> blend;

    public Keyed(Func<T, T, float, T> blend, params IEnumerable<(float Time, T Value)> keys)
    {
        (this.blend, this.keys) = (blend, [.. keys.OrderBy(key => key.Time)]);
        ArgumentOutOfRangeException.ThrowIfZero(this.keys.Length);
    }

    /// <summary>Joins the keys with straight lines, where it would otherwise come to rest at each.</summary>
    public bool Linear { get; init; }

    /// <summary>The time of the last key.</summary>
    public float Duration => keys[^1].Time;

    public T Evaluate(float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(0, next - 1)].Value;
        var (from, to) = (keys[next - 1], keys[next]);
        var t = (time - from.Time) / (to.Time - from.Time);
        return blend(from.Value, to.Value, Linear ? t : t * t * (3 - 2 * t));
    }
}

/// <summary>A number keyed over time.</summary>
public sealed class Curve(params IEnumerable<(float Time, float Value)> keys) : Keyed<float>(float.Lerp, keys);
