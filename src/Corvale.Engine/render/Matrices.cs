using SkiaSharp;

namespace Corvale.Engine;

/// <summary>Converts between our matrices and the renderer's.</summary>
static class Matrices
{
    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    public static Matrix3x2 ToNumerics(this SKMatrix m) => new(m.ScaleX, m.SkewY, m.SkewX, m.ScaleY, m.TransX, m.TransY);
}
