using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using Buffer = HarfBuzzSharp.Buffer;

namespace Corvale.Engine;

/// <summary>A typeface, at no particular size.</summary>
public sealed class Font
{
    // No ligatures, so that every letter can be typed out, selected and moved on its own; and figures that stand on the line.
    static readonly Feature[] Features = [Feature.Parse("-liga"), Feature.Parse("lnum")];
    static readonly Dictionary<string, Font> installed = [];
    static readonly Lazy<Font?> emoji = new(FindEmoji);

    readonly SKTypeface typeface;
    readonly HarfBuzzSharp.Font shaper;
    readonly float unitsPerEm;

    Font(SKTypeface typeface, string name)
    {
        (this.typeface, Name, unitsPerEm) = (typeface, name, typeface.UnitsPerEm);
        using var blob = typeface.OpenStream(out var index).ToHarfBuzzBlob();
        using var face = new Face(blob, index);
        shaper = new(face);
        shaper.SetFunctionsOpenType();
        shaper.SetScale(typeface.UnitsPerEm, typeface.UnitsPerEm);
        using var sample = new SKFont(typeface, 1000);
        CapHeight = sample.Metrics.CapHeight > 0 ? sample.Metrics.CapHeight / 1000 : 0.7f;
    }

    /// <summary>The font of labels that name none. Set it, and the fallbacks, before any label is measured.</summary>
    public static Font? Default { get; set; }

    /// <summary>Tried in order, after the default font, for characters that a label's own font lacks.</summary>
    public static List<Font> Fallbacks { get; } = [];

    public string Name { get; }

    /// <summary>What bold markup uses; with none the outlines are thickened.</summary>
    public Font? Bold { get; set; }

    /// <summary>What italic markup uses; with none the outlines are slanted.</summary>
    public Font? Italic { get; set; }

    /// <summary>As a share of the font size.</summary>
    internal float CapHeight { get; }

    /// <summary>Reads a TrueType or OpenType font. A damaged one is logged and gives null.</summary>
    public static Font? Load(byte[] bytes, string name)
    {
        using var data = SKData.CreateCopy(bytes);
        if (SKTypeface.FromData(data) is { GlyphCount: > 0, UnitsPerEm: > 0 } typeface)
            return new(typeface, name);
        Log.Error($"The font \"{name}\" is damaged.");
        return null;
    }

    public bool Has(int codePoint) => shaper.TryGetNominalGlyph(codePoint, out _);

    /// <summary>The width of plain text on one line.</summary>
    public float Advance(string text, float size) => new ShapedText(text, this, literal: true).Glyphs.Sum(glyph => glyph.Advance) * size;

    /// <summary>The colour emoji font of this machine, if it has one: what people type is full of emoji.</summary>
    internal static Font? Emoji => emoji.Value;

    /// <summary>The last resort for what people type: any font on this machine that has the character.</summary>
    internal static Font? Installed(int codePoint)
    {
        if (SKFontManager.Default.MatchCharacter(codePoint) is not { UnitsPerEm: > 0 } typeface)
            return null;
        return installed.GetValueOrDefault(typeface.FamilyName) ?? (installed[typeface.FamilyName] = new(typeface, typeface.FamilyName));
    }

    // The system's choice for a smiling face, if that has colour pictures in it (bitmaps, layers or Apple's own).
    static Font? FindEmoji()
    {
        using var style = new SKFontStyle();
        if (SKFontManager.Default.MatchCharacter(null, style, ["und-Zsye"], 0x1f600) is not { UnitsPerEm: > 0 } typeface)
            return null;
        uint[] pictures = [Tag("CBDT"), Tag("COLR"), Tag("sbix")];
        if (typeface.GetTableTags().Any(pictures.Contains))
            return new(typeface, typeface.FamilyName);
        typeface.Dispose();
        return null;

        static uint Tag(string name) => name.Aggregate(0u, (tag, letter) => tag << 8 | letter);
    }

    /// <summary>
    /// Adds the glyphs of a run that reads in one direction. The shaper gives a right-to-left run's glyphs in the order they are seen,
    /// so they are added the other way round, in the order of the characters.
    /// </summary>
    internal void Shape(string text, int start, int end, TextStyle style, byte level, List<Glyph> into)
    {
        var rightToLeft = (level & 1) == 1;
        using var buffer = new Buffer();
        buffer.AddUtf16(text, start, end - start);
        buffer.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        shaper.Shape(buffer, Features);
        var places = buffer.GetGlyphPositionSpan();
        var glyphs = buffer.GetGlyphInfoSpan();
        for (var n = 0; n < glyphs.Length; n++)
        {
            var i = rightToLeft ? glyphs.Length - 1 - n : n;
            var offset = new Vector2(places[i].XOffset, -places[i].YOffset) / unitsPerEm;
            into.Add(new((ushort)glyphs[i].Codepoint, (int)glyphs[i].Cluster, places[i].XAdvance / unitsPerEm, offset, this, style, level));
        }
    }

    internal SKFont ToSkia(float size, TextStyle style) => new(typeface, size, skewX: style.Italic && !typeface.IsItalic ? -0.2f : 0)
    {
        Embolden = style.Bold && typeface.FontWeight < (int)SKFontStyleWeight.SemiBold,
        Hinting = SKFontHinting.None,
        Subpixel = true,
        LinearMetrics = true,
    };
}
