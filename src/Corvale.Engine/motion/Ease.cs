/*
 * Bends linear progress into eased progress. At computes the In curves itself and derives the Out
 * and InOut ones through two helpers that call back into it.
 */
namespace Corvale.Engine;

/// <summary>How a motion gathers and loses speed.</summary>
public enum Ease
{
    Linear, InSine, OutSine, InOutSine, InQuad, OutQuad, InOutQuad, InCubic, OutCubic, InOutCubic, InBack, OutBack, InOutBack, InFlash,
}

/// <summary>The curves behind each ease.</summary>
public static class Easing
{
    /// <summary>
    /// Makes InBack dip below 0 first, to about -0.088 at t = 0.5, so callers must accept values
    /// outside 0 to 1.
    /// </summary>
    const float Overshoot = 1.70158f;

    /// <summary>Maps progress from 0 to 1 onto the curve.</summary>
    public static float At(this Ease ease, float t) => ease switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad or Ease.InFlash => t * t,
        Ease.InCubic => t * t * t,
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutSine => Out(Ease.InSine, t),
        Ease.OutQuad => Out(Ease.InQuad, t),
        Ease.OutCubic => Out(Ease.InCubic, t),
        Ease.OutBack => Out(Ease.InBack, t),
        Ease.InOutSine => InOut(Ease.InSine, t),
        Ease.InOutQuad => InOut(Ease.InQuad, t),
        Ease.InOutCubic => InOut(Ease.InCubic, t),
        Ease.InOutBack => InOut(Ease.InBack, t),
        _ => t,
    };

    /// <summary>
    /// The In curve turned half round: OutQuad at 0.25 is 1 - 0.75 * 0.75 = 0.4375.
    /// </summary>
    static float Out(Ease ease, float t) => 1 - ease.At(1 - t);

    /// <summary>
    /// Two half-size In curves, the second turned round, which meet at 0.5.
    /// </summary>
    static float InOut(Ease ease, float t) => t < 0.5f ? ease.At(2 * t) / 2 : 1 - ease.At(2 - 2 * t) / 2;
}
