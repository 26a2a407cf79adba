using SkiaSharp;

namespace Corvale.Engine;

/// <summary>Soft white shapes to tint: what lamps, sparks and shadows are drawn with.</summary>
public static class Glow
{
    const int Side = 128;

    static Sprite? dot, star, rim;

    /// <summary>Bright in the middle, gone at the edge.</summary>
    public static Sprite Dot => dot ??= Paint("dot", at => Falloff(at.Length()));

    /// <summary>A glint with four rays.</summary>
    public static Sprite Star => star ??= Paint("star", at =>
        4 * Falloff(MathF.Sqrt(Math.Abs(at.X)) + MathF.Sqrt(Math.Abs(at.Y))) + 0.45f * Falloff(at.Length()));

    /// <summary>Clear in the middle, thickening towards the corners.</summary>
    public static Sprite Rim => rim ??= Paint("rim", at => Ease.InOutSine.At(Math.Clamp(at.Length() - 0.45f, 0, 1)));

    static float Falloff(float distance) => MathF.Pow(Math.Max(0, 1 - distance), 2);

    static Sprite Paint(string name, Func<Vector2, float> opacity)
    {
        var pixels = new byte[Side * Side * 4];
        for (var i = 0; i < Side * Side; i++)
        {
            var at = new Vector2(i % Side, i / Side) * 2 / (Side - 1) - Vector2.One;
            pixels.AsSpan(i * 4, 4).Fill((byte)(Math.Clamp(opacity(at), 0, 1) * 255));
        }
        return new(new Texture(SKImage.FromPixelCopy(new SKImageInfo(Side, Side), pixels), name));
    }
}
