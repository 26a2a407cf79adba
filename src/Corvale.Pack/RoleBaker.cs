/*
 * Turns a role's SVG into PNG pictures and one JSON template, all returned in memory by file name.
 * Bake takes the layers, the direct children with a data-slot, out of the drawing, and Cut redraws
 * each one alone inside what is left. One bitmap serves every cut in turn, so a picture must be
 * encoded before the next layer is drawn. The rig's JSON then receives the canvas size, the slots
 * and the attachments.
 */
using System.Text;
using System.Text.Json.Nodes;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Corvale.Pack;

/// <summary>Cuts a role's layered drawing into one trimmed picture per attachment, and joins them with its rig into a template.</summary>
public static class RoleBaker
{
    public const string Suffix = ".role.svg";

    /// <summary>
    /// Pictures are drawn at this multiple of the canvas size, and Bake divides their boxes by it
    /// again to keep them in canvas units.
    /// </summary>
    const int PixelsPerCanvasPixel = 2;

    // Clear pixels round each picture, so that its edge stays smooth when a bone turns it.
    const int Margin = 2;

    /// <summary>The files of the role's archive, by name.</summary>
    public static Dictionary<string, byte[]> Bake(string svgPath, string rigsFolder)
    {
        var drawing = XElement.Load(svgPath);
        var canvas = Array.ConvertAll(Attribute(drawing, "viewBox").Split(' ')[2..], XmlConvert.ToSingle);
        drawing.SetAttributeValue("width", canvas[0]);
        drawing.SetAttributeValue("height", canvas[1]);
        // The list must be filled before the removal below, since a query run afterwards would
        // find no layers.
        var layers = drawing.Elements().Where(element => element.Attribute("data-slot") is not null).ToList();
        layers.Remove();

        Dictionary<string, byte[]> files = [];
        JsonArray attachments = [];
        using var sheet = new SKBitmap((int)canvas[0] * PixelsPerCanvasPixel, (int)canvas[1] * PixelsPerCanvasPixel);
        foreach (var (index, layer) in layers.Index())
        {
            var (png, box) = Cut(drawing, layer, sheet);
            files[$"layer_{index}.png"] = png;
            attachments.Add(new JsonObject
            {
                ["slot"] = Attribute(layer, "data-slot"),
                ["name"] = Attribute(layer, "data-name"),
                ["picture"] = $"layer_{index}",
                ["box"] = Numbers(new[] { box.Left, box.Top, box.Width, box.Height }.Select(n => n / (float)PixelsPerCanvasPixel)),
            });
        }

        var skeleton = JsonNode.Parse(File.ReadAllText(Path.Combine(rigsFolder, Attribute(drawing, "data-rig") + ".json")))!;
        skeleton["type"] = "skeleton";
        skeleton["canvas"] = Numbers(canvas);
        // The first layer of a slot sets its bone and what it shows; later layers with that slot
        // only add attachments.
        skeleton["slots"] = new JsonArray([.. layers.DistinctBy(layer => Attribute(layer, "data-slot")).Select(Slot)]);
        skeleton["skins"] = new JsonObject { ["default"] = attachments };
        var template = new JsonObject { ["components"] = new JsonArray(skeleton) };
        files[Path.GetFileName(svgPath)[..^Suffix.Length] + ".json"] = Encoding.UTF8.GetBytes(template.ToJsonString());
        return files;
    }

    static JsonObject Slot(XElement firstLayer) => new()
    {
        ["name"] = Attribute(firstLayer, "data-slot"),
        ["bone"] = firstLayer.Attribute("data-bone")?.Value,
        ["shows"] = firstLayer.Attribute("data-hidden")?.Value == "true" ? null : Attribute(firstLayer, "data-name"),
    };

    static (byte[] Png, SKRectI Box) Cut(XElement emptyDrawing, XElement layer, SKBitmap sheet)
    {
        var alone = new XElement(emptyDrawing);
        alone.Add(layer);
        using var svg = new SKSvg();
        using (var canvas = new SKCanvas(sheet))
        {
            canvas.Clear();
            canvas.Scale(PixelsPerCanvasPixel);
            if (svg.FromSvg(alone.ToString(SaveOptions.DisableFormatting)) is { } picture)
                canvas.DrawPicture(picture);
        }

        // With ink in columns 10 to 20, the box runs from 8 to 23, which Bake records as left 4
        // and width 7.5. A blank layer has an empty box at the corner, which the margin grows into
        // a clear 2 x 2 picture.
        var box = SKRectI.Intersect(SKRectI.Inflate(Inked(sheet), Margin, Margin), sheet.Info.Rect);
        using var pixels = sheet.PeekPixels();
        using var part = pixels.ExtractSubset(box)!;
        using var png = part.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, 3))!;
        return (png.ToArray(), box);
    }

    static SKRectI Inked(SKBitmap sheet)
    {
        SKRectI? box = null;
        for (var y = 0; y < sheet.Height; y++)
        {
            var row = sheet.GetPixelSpan().Slice(y * sheet.RowBytes, sheet.RowBytes);
            if (row.IndexOfAnyExcept((byte)0) is >= 0 and var first)
            {
                // Byte offsets become pixel columns: at 4 bytes a pixel, bytes 43 to 83 mean
                // columns 10 to 20, and the right edge is one past them, 21.
                var ink = new SKRectI(first / sheet.BytesPerPixel, y, row.LastIndexOfAnyExcept((byte)0) / sheet.BytesPerPixel + 1, y + 1);
                box = SKRectI.Union(box ?? ink, ink);
            }
        }
        return box ?? default;
    }

    static JsonArray Numbers(IEnumerable<float> values) => [.. values.Select(value => (JsonNode)value)];

    static string Attribute(XElement element, string name) =>
        element.Attribute(name)?.Value ?? throw new InvalidDataException($"A <{element.Name.LocalName}> of a role lacks \"{name}\".");
}
