/*
 * Runs the packer on a small content folder in a temporary directory and inspects what it writes.
 * The constructor lays down a set of sources that packs without problems; a test then adds,
 * changes or deletes some, calls Pack, which returns the list of problems, and reads the output
 * through Built, Listed or Digests. Output goes to a folder beside the content, and its cache to
 * another named after it, so a second build in one test reuses the first one's cache while a build
 * under a new name starts with none.
 */
using System.Security.Cryptography;
using SkiaSharp;

namespace Corvale.Pack.Tests;

public sealed class PackerTests : IDisposable
{
    /// <summary>
    /// The tabs separate one key column from six languages, so a complete row has seven cells.
    /// </summary>
    const string Header = "wordKey\tlanEn\tlanSp\tlanFr\tlanGe\tlanPo\tlanRu\n";
    const string Disk = "update/ResourcesDisk/";
    /// <summary>
    /// Breaks off inside the folder's string; the cases that use it add the folder's name and close
    /// the JSON.
    /// </summary>
    const string Catalogue = "{ \"stories\": [{ \"id\": 1, \"folder\": \"";

    readonly TempFolder folder = new();

    /// <summary>
    /// These sources cover the kinds of output that the tests look for: texts, a table, an atlas,
    /// loose pictures, a book's files and a folder that becomes a bundle. Adding one changes the
    /// exact lists and the sprite count expected below.
    /// </summary>
    public PackerTests()
    {
        Source("app/texts/a.tsv", Header + "^text_yes\tYes\tSí\tOui\tJa\tSim\tДа\n");
        Source("app/tables/book_tag.txt", "tagId\n1\n");
        Source("app/atlas/ui_grid9/frame.svg", Square("red", 30, "data-border=\"1 2 3 4\""));
        Source("app/atlas/ui_grid9/dot.svg", Square("blue", 10));
        Source("app/system/Texture/Picture/wait.svg", Square("red", 10));
        Source("books/tale/tale.txt", "source list");
        Source("books/tale/bg/day.jpg.svg", Square("red", 20));
        Source("books/tale/bg/sea/sea.json", """{"components":[{"type":"sprite","picture":"wave"}]}""");
        Source("books/tale/bg/sea/wave.svg", Square("blue", 20));
        Source("books/tale/script/chapter(1).txt", "Once.");
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Every_source_reaches_its_layer_and_the_lists_describe_the_files()
    {
        Assert.Empty(Pack());

        // The picture loses its ".svg" and is listed as "day.jpg". The book's "tale.txt" is not in
        // the list, though it does reach the workspace.
        Assert.Equal(["books/config/book_tag.txt", "books/tale/bg/day.jpg", "books/tale/script/chapter(1).txt"], Listed(Disk));
        Assert.Equal(["ResourcesAssetRoot.assetbundle", "books-tale-bg-sea.assetbundle"],
            Listed("update/AssetBundle/Android/ResourcesAsset/"));
        Assert.Equal(["ResourcesInternalRoot.assetbundle", "system-atlas.assetbundle", "system-texture-picture.assetbundle"],
            Listed("package/ResourcesInternal/"));
        Assert.Equal("source list", File.ReadAllText(Built("workspace/ResourcesDisk/books/tale/tale.txt")));
        Assert.NotNull(Archive.Open(Built("workspace/ResourcesAsset/books-tale-bg-sea.assetbundle"))!.Load<Template>("sea"));

        // Points the engine's own loader at the fresh output, so the next lines read it as a
        // running game would.
        Platform.PackageFolder = Built("package");
        Assert.Contains("^text_yes\tYes\tSí", Package.Load<TextFile>("Config/mul_language")!.Text);
        Assert.NotNull(Package.Load<TextFile>("Config/book_tag"));
    }

    [Fact]
    public void Sprites_keep_their_borders_and_are_ringed_by_their_own_edge_over_several_pictures()
    {
        // Five squares of 900 are too much for one picture here: with the frame and the dot they
        // make seven sprites on two textures.
        for (var i = 0; i < 5; i++)
            Source($"app/atlas/ui_grid9/large{i}.svg", Square("lime", 900));
        Assert.Empty(Pack());

        var atlas = Archive.Open(Built("package/ResourcesInternal/system-atlas.assetbundle"))!.Load<SpriteAtlas>("ui_grid9")!;
        Assert.Equal(new Edges(1, 2, 3, 4), atlas.GetSprite("frame")!.Border);
        Assert.Equal((7, 2), (atlas.Sprites.Count, atlas.Sprites.DistinctBy(sprite => sprite.Texture).Count()));
        foreach (var (name, texture, (x, y, width, height)) in atlas.Sprites)
        {
            using var picture = SKBitmap.Decode(texture.ToPng());
            var color = name switch { "frame" => SKColors.Red, "dot" => SKColors.Blue, _ => SKColors.Lime };
            // The pixels 8 outside two opposite corners must still have the sprite's colour. The
            // last column inside is x + width - 1, so 8 further is x + width + 7.
            Assert.Equal((color, color), (picture.GetPixel(x - 8, y - 8), picture.GetPixel(x + width + 7, y + height + 7)));
        }
    }

    [Fact]
    public void A_later_build_touches_only_what_changed_and_equals_a_fresh_one()
    {
        Pack();
        var untouched = Built(Disk + "books/config/book_tag.txt");
        // An old time marks the file: had the second build written it again, the time would have
        // moved on.
        File.SetLastWriteTimeUtc(untouched, DateTime.UnixEpoch);
        Source("books/tale/bg/day.jpg.svg", Square("green", 20));
        Source("books/tale/item/key.svg", Square("gold", 20));
        File.Delete(Path.Combine(folder.Path, "content/app/atlas/ui_grid9/dot.svg"));
        Directory.Delete(Path.Combine(folder.Path, "content/books/tale/bg/sea"), recursive: true);
        // Here an output goes missing while its source stays the same, so a build that compared
        // only sources would not bring it back.
        File.Delete(Built(Disk + "books/tale/script/chapter(1).txt"));

        Assert.Empty(Pack());
        // Built from the same sources without the earlier cache, this gives the result that the
        // incremental build has to match.
        Assert.Empty(Pack("fresh"));

        Assert.Equal(Digests("fresh"), Digests("build"));
        Assert.Equal(DateTime.UnixEpoch, File.GetLastWriteTimeUtc(untouched));
    }

    [Theory]
    [InlineData("app/texts/b.tsv", Header + "^text_yes\ta\tb\tc\td\te\tf\n", "^text_yes is already in a.tsv")]
    [InlineData("app/texts/b.tsv", Header + "\n^text_no\ta\tb\t\td\te\n", "b.tsv(3): error PACK: The text ^text_no lacks lanFr, lanRu")]
    [InlineData("app/texts/b.tsv", "^text_no\ta\tb\tc\td\te\tf\n", "b.tsv(1): error PACK: The first line")]
    [InlineData("books/tale/item/key.svg", "<svg", "key.svg(1): error PACK: It cannot be drawn")]
    [InlineData("books/tale/bg/vast.jpg.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="5000" height="4000"/>""",
        "vast.jpg.svg(1): error PACK: It cannot be drawn: It would have 5000 x 4000 pixels")]
    [InlineData("books/tale/bg/day.jpg", "", "Another source also gives")]
    [InlineData("server/catalogue.json", Catalogue + "tale\", \"editions\": [{ \"title\": \"Tale\",\n\"chapters\": [{}, {}] }] }] }",
        "catalogue.json(2): error PACK: \"Tale\" lists 2 chapters, but books/tale/script has only chapter(1).txt.")]
    [InlineData("server/catalogue.json", Catalogue + "tail\", \"editions\": [{ \"title\": \"Tale\", \"chapters\": [{}] }] }] }",
        "catalogue.json(1): error PACK: \"Tale\" lists 1 chapter, but books/tail/script has no chapter(1).txt.")]
    public void A_faulty_source_fails_every_build_until_it_is_mended(string name, string content, string problem)
    {
        var path = Source(name, content);
        Assert.Contains(problem, Assert.Single(Pack()));
        // The source has not changed since the first failure, so this catches a cache that would
        // take it as done and report nothing.
        Assert.Contains(problem, Assert.Single(Pack()));
        File.Delete(path);
        Assert.Empty(Pack());
    }

    /// <summary>
    /// Fills the whole drawing with one colour, so a sprite's edge has that colour wherever a test
    /// samples it; "more" adds attributes to the root element.
    /// </summary>
    static string Square(string color, int side, string more = "") =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="{side}" height="{side}" {more}>"""
        + $"""<rect width="{side}" height="{side}" fill="{color}"/></svg>""";

    static string Md5(string path) => Convert.ToHexString(MD5.HashData(File.ReadAllBytes(path)));

    string Source(string name, string content)
    {
        var path = Path.Combine(folder.Path, "content", name);
        SafeFile.Write(path, content);
        return path;
    }

    /// <summary>
    /// Returns the problems found, so an empty list means success.
    /// </summary>
    IReadOnlyList<string> Pack(string into = "build") =>
        Packer.Run(Path.Combine(folder.Path, "content"), Path.Combine(folder.Path, into), Path.Combine(folder.Path, into + "-cache"));

    string Built(string name) => Path.Combine(folder.Path, "build", name);

    /// <summary>
    /// Gives the names in the order of the layer's FileSystem.txt, after skipping its heading. On
    /// the way it checks each row's second and third columns against the real file's length and its
    /// MD5 in upper-case hex.
    /// </summary>
    string[] Listed(string layer)
    {
        var rows = File.ReadLines(Built(layer + "FileSystem.txt")).Skip(1).Select(line => line.Split('\t')).ToArray();
        Assert.All(rows, row => Assert.Equal([$"{new FileInfo(Built(layer + row[0])).Length}", Md5(Built(layer + row[0]))], row[1..3]));
        return [.. rows.Select(row => row[0])];
    }

    /// <summary>
    /// Paths are cut to what follows the root, so that builds in different folders compare equal.
    /// Folders are listed too, without a digest, so an empty one left behind by a deleted source
    /// shows up as a difference.
    /// </summary>
    string[] Digests(string output)
    {
        var root = Path.Combine(folder.Path, output);
        return [.. Directory.GetFileSystemEntries(root, "*", SearchOption.AllDirectories).Order()
            .Select(path => path[root.Length..] + (File.Exists(path) ? Md5(path) : ""))];
    }
}
