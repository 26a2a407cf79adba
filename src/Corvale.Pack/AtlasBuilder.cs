/*
 * Turns a set of source files into atlas pages, as PNGs, and a JSON list of where each sprite lies
 * on them. Build decodes the sources, Arrange gives each a cell on a page, and Draw then paints
 * one page at a time. Arrange and Draw both size cells with Cell, so a change there moves the
 * layout and the painting together. Faults in a source surface as a ContentException that names
 * it.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Corvale.Pack;

/// <summary>Packs sprites onto pictures in rows. An SVG's data-border="left top right bottom" makes it a nine-slice.</summary>
static class AtlasBuilder
{
    const int PageSize = 2048;

    // Each sprite's edge is repeated this far, and cells are aligned alike, so filtering meets no neighbour down to an eighth of full size.
    const int Margin = 8;

    /// <summary>
    /// X and Y are the corner of the cell; the picture itself starts Margin further in, both ways.
    /// </summary>
    sealed record Placed(string File, SKImage Image, int Page, int X, int Y);

    /// <summary>The atlas's files by name: its pictures and its list of sprites.</summary>
    public static Dictionary<string, byte[]> Build(string name, string[] files, Raster raster)
    {
        var placed = Arrange(files.Select(file =>
            (file, SKImage.FromEncodedData(raster.Convert(file)) ?? throw new ContentException(file, "It is no picture."))));
        var result = placed.GroupBy(sprite => sprite.Page).ToDictionary(page => $"{name}_{page.Key}.png", page => Draw([.. page]));
        // Entries give the picture without its margin: a sprite whose cell is at (0, 0) is listed
        // at (8, 8).
        result[name + ".atlas"] = JsonSerializer.SerializeToUtf8Bytes(placed.Select(sprite => new SpriteAtlas.Entry(
            Path.GetFileNameWithoutExtension(Raster.NameOf(sprite.File)), $"{name}_{sprite.Page}",
            sprite.X + Margin, sprite.Y + Margin, sprite.Image.Width, sprite.Image.Height, Border(sprite.File))));
        return result;
    }

    static List<Placed> Arrange(IEnumerable<(string File, SKImage Image)> sprites)
    {
        List<Placed> placed = [];
        var (page, x, y, rowEnd) = (0, 0, 0, 0);
        // Tallest first, so the first sprite of a row sets its height and no later one reaches
        // below rowEnd.
        foreach (var (file, image) in sprites.OrderByDescending(sprite => sprite.Image.Height))
        {
            var (width, height) = (Cell(image.Width), Cell(image.Height));
            if (Math.Max(width, height) > PageSize)
                throw new ContentException(file, $"A sprite's sides can be at most {PageSize - 2 * Margin} pixels.");
            if (x + width > PageSize)
                (x, y) = (0, rowEnd);
            if (y + height > PageSize)
                (page, x, y, rowEnd) = (page + 1, 0, 0, 0);
            placed.Add(new(file, image, page, x, y));
            (x, rowEnd) = (x + width, Math.Max(rowEnd, y + height));
        }
        return placed;
    }

    /// <summary>
    /// Adds a margin on both sides and rounds up to a multiple of Margin: 100 gives 123 / 8 * 8 =
    /// 120. A side of 2032 gives exactly 2048, the largest that fits a page.
    /// </summary>
    static int Cell(int side) => (side + 3 * Margin - 1) / Margin * Margin;

    static byte[] Draw(Placed[] sprites)
    {
        // The page is cut to the furthest cell edges, so it is often smaller than PageSize.
        using var surface = SKSurface.Create(new SKImageInfo(
            sprites.Max(sprite => sprite.X + Cell(sprite.Image.Width)), sprites.Max(sprite => sprite.Y + Cell(sprite.Image.Height))));
        foreach (var (_, image, _, x, y) in sprites)
        {
            // Clamping repeats the edge pixels over the rest of the cell, which fills the margin
            // and what rounding added.
            using var clamped = image.ToShader(
                SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKMatrix.CreateTranslation(x + Margin, y + Margin));
            using var paint = new SKPaint { Shader = clamped };
            surface.Canvas.DrawRect(x, y, Cell(image.Width), Cell(image.Height), paint);
        }
        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, 3))!;
        return png.ToArray();
    }

    static float[]? Border(string file)
    {
        if (!file.EndsWith(".svg") || Regex.Match(File.ReadAllText(file), "data-border=\"([^\"]*)\"") is not { Success: true } found)
            return null;
        // A side that is no number becomes -1, which matches neither valid pattern below and so is
        // reported like a negative one.
        var sides = found.Groups[1].Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(side => float.TryParse(side, CultureInfo.InvariantCulture, out var length) ? length : -1).ToArray();
        return sides switch
        {
            [>= 0 and var all] => [all, all, all, all],
            [>= 0, >= 0, >= 0, >= 0] => sides,
            _ => throw new ContentException(file, "data-border takes one length, or four: left, top, right and bottom."),
        };
    }
}
