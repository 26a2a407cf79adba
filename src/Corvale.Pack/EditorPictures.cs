using System.Text.Json.Nodes;
using System.Xml.Linq;

namespace Corvale.Pack;

/// <summary>
/// The pictures that the story editor offers, drawn from the books' own art. Each line of their list gives a picture's path in the
/// workspace, its source under content/books and, for a role, the attachment to wear in place of the usual one.
/// </summary>
static class EditorPictures
{
    public const string List = "storyeditor/pictures.tsv";

    const int ThumbWidth = 1000;

    // What is shown of a role's canvas, and how many pixels that takes to each of its own.
    static readonly (int Left, int Top, int Width, int Height) Bust = (200, 45, 400, 400), Figure = (115, 60, 570, 780);
    const float BustScale = 1.5f, FigureScale = 0.75f;

    public static IEnumerable<Recipe> Recipes(string content, string[] rigs, string into, Raster raster)
    {
        var list = Path.Combine(content, List);
        foreach (var line in File.Exists(list) ? File.ReadLines(list).Skip(1).Where(line => line != "") : [])
        {
            if (line.Split('\t') is not [var picture, var source, .. var wear]
                || SafePath.Resolve(content, "books/" + source) is not { } art
                || !File.Exists(art) || !SafePath.IsSafe(picture))
            {
                yield return new([into + line], [list], () => throw new ContentException(list, $"\"{line}\" names no picture and source."));
            }
            else if (art.EndsWith(RoleBaker.Suffix))
            {
                yield return new([$"{into}{picture}.png"], [art, list, .. rigs],
                    () => raster.Variant(art, Pose(art, rigs, wear.FirstOrDefault(), whole: picture.Contains("/outfits/"))));
            }
            else
            {
                yield return new([$"{into}{picture}.jpg"], [art, list], () => raster.Convert(art));
                yield return new([$"{into}{picture}_thumb.jpg"], [art, list], () => raster.Variant(art, File.ReadAllText(art), ThumbWidth));
            }
        }
    }

    /// <summary>A role's layered drawing with one attachment to each slot, as it stands at rest.</summary>
    static string Pose(string file, string[] rigs, string? wear, bool whole)
    {
        var drawing = XElement.Load(file);
        var layers = drawing.Elements().Where(element => element.Attribute("data-slot") is not null).ToList();
        layers.Remove();
        var hidden = HiddenAtRest(rigs.Where(rig => Path.GetFileNameWithoutExtension(rig) == (string?)drawing.Attribute("data-rig")));
        drawing.Add(layers.GroupBy(layer => (string)layer.Attribute("data-slot")!).ExceptBy(hidden, slot => slot.Key)
            .Select(slot => slot.FirstOrDefault(layer => (string?)layer.Attribute("data-name") == wear) ?? slot.First())
            .Where(layer => (string?)layer.Attribute("data-hidden") != "true"));

        var (box, scale) = whole ? (Figure, FigureScale) : (Bust, BustScale);
        drawing.SetAttributeValue("viewBox", $"{box.Left} {box.Top} {box.Width} {box.Height}");
        drawing.SetAttributeValue("width", (int)(box.Width * scale));
        drawing.SetAttributeValue("height", (int)(box.Height * scale));
        return drawing.ToString(SaveOptions.DisableFormatting);
    }

    /// <summary>The slots that a rig's own clips begin by emptying or making clear: the other expressions, and the eyelids.</summary>
    static IEnumerable<string> HiddenAtRest(IEnumerable<string> rigFiles) =>
        from rig in rigFiles.Select(file => JsonNode.Parse(File.ReadAllText(file)))
        from name in rig["play"]?.AsArray() ?? []
        from kind in (string[])["show", "color"]
        from slot in rig["clips"]?[(string)name!]?[kind]?.AsObject() ?? []
        where (string?)slot.Value?[0]?[1] is null or ['#', _, _, _, _, _, _, '0', '0']
        select slot.Key;
}
