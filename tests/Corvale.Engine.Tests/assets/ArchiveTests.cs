/*
 * Builds small zip archives in the test's own folder and loads assets from them by kind and name.
 * Write makes the archive and Png supplies valid pictures for it. The tests cover lookup, damaged
 * content, manifests and the built-in resources, which are read from a folder instead of an
 * archive. Failures are expected to come back as null with an entry in Errors, while an exception
 * the engine logs fails the test on disposal.
 */
using System.IO.Compression;
using System.Text;
using SkiaSharp;

namespace Corvale.Engine.Tests;

public class ArchiveTests : EngineTest
{
    /// <summary>
    /// The two files differ in name by case alone, so the kind asked for must pick between them.
    /// The text starts with a byte order mark, which must not reach the caller. Deleting the file
    /// after opening shows that later loads don't go back to it.
    /// </summary>
    [Fact]
    public void Assets_load_by_kind_and_name_in_any_case_even_after_the_file_is_gone()
    {
        var path = Write(("Day.png", Png(8, 4)), ("day.txt", [.. "\uFEFFdawn"u8]));
        var archive = Archive.Open(path)!;
        File.Delete(path);

        Assert.Equal("dawn", archive.Load<TextFile>("DAY")!.Text);
        Assert.Equal(new Vector2(8, 4), archive.Load<Sprite>("day")!.Size);
        Assert.Same(archive.Load<Texture>("Day"), archive.Load<Sprite>("day")!.Texture);
        Assert.Null(archive.Load<AudioClip>("day"));
        Assert.Null(archive.Load<Texture>("night"));
        Assert.Empty(Errors);

        archive.Unload();
        Assert.Null(archive.Load<TextFile>("day"));
    }

    /// <summary>
    /// The file is asked for as six kinds, including ones that don't match its extension, and none
    /// may load. The valid page.png is there so that the atlas cases fail by their own entries: in
    /// the last, X plus Width exceeds the largest int.
    /// </summary>
    [Theory]
    [InlineData("x.png", "not a picture")]
    [InlineData("x.ttf", "not a font")]
    [InlineData("x.mp3", "not a sound")]
    [InlineData("x.json", "{ \"name\": ")]
    [InlineData("x.atlas", "[null]")]
    [InlineData("x.atlas", """[{"Picture":"page"}]""")]
    [InlineData("x.atlas", """[{"Name":"a","Picture":"page","X":2147483647,"Y":0,"Width":4,"Height":4,"Border":null}]""")]
    public void A_damaged_asset_is_logged_and_loads_as_nothing(string file, string content)
    {
        var archive = Archive.Open(Write((file, Encoding.UTF8.GetBytes(content)), ("page.png", Png(4, 4))))!;

        object?[] loaded =
        [
            archive.Load<Sprite>("x"), archive.Load<Font>("x"), archive.Load<AudioClip>("x"),
            archive.Load<Template>("x"), archive.Load<SpriteAtlas>("x"), archive.Load<ArchiveManifest>("x"),
        ];

        Assert.All(loaded, Assert.Null);
        Assert.NotEmpty(Errors);
    }

    [Fact]
    public void No_damage_to_an_archive_throws_or_passes_for_content()
    {
        var text = string.Join(' ', Enumerable.Range(0, 60));
        var path = Write(("a.txt", Encoding.UTF8.GetBytes(text)), ("a.png", Png(4, 4)));
        var whole = File.ReadAllBytes(path);
        for (var at = 0; at < whole.Length; at++)
        {
            // Two kinds of damage per position: the file cut off before this byte, and the file
            // with this byte's bits inverted.
            foreach (var damaged in (byte[][])[whole[..at], [.. whole[..at], (byte)~whole[at], .. whole[(at + 1)..]]])
            {
                File.WriteAllBytes(path, damaged);
                var archive = Archive.Open(path);
                // A missing archive or asset passes, by falling back to the expected text; altered
                // text doesn't.
                Assert.Equal(text, archive?.Load<TextFile>("a")?.Text ?? text);
                archive?.Load<Texture>("a");
            }
        }
        Assert.True(Errors.Count >= whole.Length);
    }

    /// <summary>
    /// From a the walk reaches b and c, then c again and d through b, then a through d. The result
    /// holds c once and leaves out a itself.
    /// </summary>
    [Fact]
    public void A_manifest_gives_indirect_dependencies_once_even_in_a_ring()
    {
        var archive = Archive.Open(Write(("m.json", [.. """{"a":["b","c"],"b":["c","d"],"d":["a"]}"""u8])))!;

        Assert.Equal(["b", "c", "d"], archive.Load<ArchiveManifest>("m")!.NeedsOf("a"));
        Assert.Empty(archive.Load<ArchiveManifest>("m")!.NeedsOf("unknown"));
    }

    [Fact]
    public void Built_in_resources_cannot_be_reached_outside_their_folder()
    {
        SafeFile.Write(Path.Combine(Folder.Path, "Resources", "Config", "table.txt"), "inside");
        SafeFile.Write(Path.Combine(Folder.Path, "secret.txt"), "outside");
        Platform.PackageFolder = Folder.Path;

        Assert.Equal("inside", Package.Load<TextFile>("config/TABLE")!.Text);
        Assert.Null(Package.Load<TextFile>("../secret"));
        // Path.Combine drops its first part when the second is rooted, so an absolute name could
        // replace the resource folder altogether.
        Assert.Null(Package.Load<TextFile>(Path.Combine(Folder.Path, "secret")));
    }

    string Write(params (string Name, byte[] Bytes)[] files)
    {
        // The name is fixed and Create mode refuses an existing file, so a test can call this
        // once. The zip is completed when it is disposed on return, before the caller opens the
        // path.
        var path = Path.Combine(Folder.Path, "test.assetbundle");
        using var zip = ZipFile.Open(path, ZipArchiveMode.Create);
        foreach (var (name, bytes) in files)
        {
            using var entry = zip.CreateEntry(name).Open();
            entry.Write(bytes);
        }
        return path;
    }

    static byte[] Png(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Teal);
        return bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }
}
