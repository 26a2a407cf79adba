using SkiaSharp;
using Svg.Skia;
using Svg.Skia.TypefaceProviders;

namespace Corvale.Pack;

/// <summary>Draws SVG art as pictures. Any text in it is set in the application's own fonts, so every machine gets the same.</summary>
sealed class Raster(string[] fonts, DrawingCache cache)
{
    const int JpegQuality = 88;

    public string[] Fonts => fonts;

    /// <summary>What a source is called once converted: x.svg gives x.png, x.jpg.svg gives x.jpg, and any other keeps its name.</summary>
    public static string NameOf(string source) =>
        source.EndsWith(".jpg.svg") ? source[..^4] : source.EndsWith(".svg") ? source[..^4] + ".png" : source;

    /// <summary>An SVG drawn at its own size; any other file as it is.</summary>
    public byte[] Convert(string file) => file.EndsWith(".svg") ? Cached(file, File.ReadAllText(file), null) : File.ReadAllBytes(file);

    /// <summary>In white, to be tinted.</summary>
    public byte[] Icon(string file, int width) => Cached(file, File.ReadAllText(file).Replace("currentColor", "#fff"), width);

    /// <summary>An altered copy of a file's SVG, at its own size or at that width.</summary>
    public byte[] Variant(string file, string source, int? width = null) => Cached(file, source, width, manner: source);

    byte[] Cached(string file, string source, int? width, string manner = "")
    {
        var jpeg = file.EndsWith(".jpg.svg");
        string[] used = source.Contains("<text") ? fonts : [];
        return cache.Get($"picture {jpeg} {width} {manner}", [file, .. used], () => Draw(source, used, width, jpeg));
    }

    static byte[] Draw(string source, string[] fonts, int? width, bool jpeg)
    {
        using var svg = new SKSvg();
        foreach (var font in fonts)
            svg.Settings.TypefaceProviders?.Insert(0, new CustomTypefaceProvider(font));
        if (svg.FromSvg(source) is not { CullRect: { Width: >= 1, Height: >= 1 } box } picture)
            throw new InvalidDataException("It has no width and height.");

        var scale = (width ?? box.Width) / box.Width;
        var size = new SKImageInfo((int)MathF.Round(box.Width * scale), (int)MathF.Round(box.Height * scale));
        // The program refuses a larger one as damaged.
        if ((long)size.Width * size.Height > Texture.LargestPixels)
            throw new InvalidDataException(
                $"It would have {size.Width} x {size.Height} pixels, more than the {Texture.LargestPixels} a picture may.");
        using var surface = SKSurface.Create(size);
        surface.Canvas.Clear(jpeg ? SKColors.Black : SKColors.Transparent);
        surface.Canvas.Scale(scale);
        surface.Canvas.DrawPicture(picture);
        using var pixels = surface.PeekPixels();
        using var encoded = pixels.Encode(jpeg ? SKEncodedImageFormat.Jpeg : SKEncodedImageFormat.Png, JpegQuality)!;
        return encoded.ToArray();
    }
}
