/*
 * Holds colours as unclamped floats while they are tinted and blended, and rounds them to bytes
 * only on the way out, as text or for Skia.
 */
using System.Globalization;
using SkiaSharp;

namespace Corvale.Engine;

/// <summary>A colour with components from 0 to 1, not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>
    /// Bits above the low 24 are masked off, so alpha comes only from the second argument: 0xFF8000
    /// gives R 1, G 128/255, B 0.
    /// </summary>
    public static Color Hex(int rgb, float alpha = 1) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    /// <summary>Reads "#rrggbb" or "#rrggbbaa"; null for anything else.</summary>
    public static Color? Parse(ReadOnlySpan<char> text) =>
        text is ['#', .. { Length: 6 or 8 } digits] && uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var value)
            ? digits.Length == 6 ? Hex((int)value) : Hex((int)(value >> 8), (value & 255) / 255f)
            : null;

    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    /// <summary>
    /// Alpha multiplies too, so White changes nothing and a factor with A 0.5 halves the opacity.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>As "#rrggbbaa", which is also how text markup takes it.</summary>
    public override string ToString() => $"#{Byte(R):x2}{Byte(G):x2}{Byte(B):x2}{Byte(A):x2}";

    internal SKColor ToSkia(float alpha = 1) => new(Byte(R), Byte(G), Byte(B), Byte(A * alpha));

    /// <summary>
    /// Adding 0.5 makes the truncating cast round to nearest: 0.5 gives 127.5 + 0.5 = 128.
    /// </summary>
    static byte Byte(float component) => (byte)(Math.Clamp(component, 0, 1) * 255 + 0.5f);
}
