using SkiaSharp;

namespace Corvale.Engine;

/// <summary>Glyphs that are drawn in one call. A run of a single character knows its index and its middle, to be posed by.</summary>
sealed record TextRun(SKTextBlob Blob, Color? Color, int Index, Vector2 Center)
{
    // So many glyphs of a line go into one call at most: a call whose glyphs all lie outside what is shown costs next to nothing, so a
    // long line in a narrow field costs what is seen of it.
    const int Chunk = 64;

    public static TextRun[] Build(TextLayout layout, Func<TextLine, float> indentOf, bool byCharacter) =>
    [
        .. from line in layout.Lines
           let indent = indentOf(line)
           from seen in line.Glyphs.Select((placed, order) => (Placed: placed, Chunk: order / Chunk))
           let glyph = seen.Placed.Glyph
           group (seen.Placed, Origin: new Vector2(indent + seen.Placed.X, line.Baseline))
               by (glyph.Font, glyph.Style, seen.Placed.Size, Index: byCharacter ? glyph.Index : 0, seen.Chunk) into run
           select Of([.. run]),
    ];

    static TextRun Of((PlacedGlyph Placed, Vector2 Origin)[] glyphs)
    {
        var ((first, _, size), origin) = glyphs[0];
        using var font = first.Font.ToSkia(size, first.Style);
        using var builder = new SKTextBlobBuilder();
        ushort[] ids = [.. glyphs.Select(each => each.Placed.Glyph.Id)];
        SKPoint[] points = [.. glyphs.Select(each => each.Origin + each.Placed.Glyph.Offset * size).Select(at => new SKPoint(at.X, at.Y))];
        builder.AddPositionedRun(ids, font, points);
        return new(builder.Build()!, first.Style.Color, first.Index, origin + new Vector2(first.Advance, -first.Font.CapHeight) * size / 2);
    }
}
