/*
 * Exercises how a resource name becomes a row in a file list, a file in one of two layers, and at
 * last an object on screen. Most tests publish files, open the layers, download by name and load
 * through ResLoader; others read an author's workspace, where nothing is fetched. Around that path
 * they check the choice of a picture by language, the pooling of instances, and the measuring and
 * clearing of a book's files.
 */
using System.Text.Json;

namespace Corvale.Client.Tests;

public class LoadingTests : ContentRig
{
    [Fact]
    public void Rows_are_classified_by_name_and_survive_saving()
    {
        string[] names =
        [
            "books/Abc/BG/bg_night_pier.JPG", "books-abc-bg.assetbundle", "books-abc-role-ann.assetbundle", "Books/Config/book_tag.txt",
            "books/abc/cover/c.jpg", "storyeditor/outfits/abc_ann_01.png",
        ];
        FileList written = new() { mFileListPath = At("list.txt") }, list = new();
        // The first name is added twice, yet the saved list must hold it once.
        foreach (var name in names.Append(names[0]))
            written.Add(name, 1, "MD5", 2);
        written.Save();
        list.Load(At("list.txt"));

        Assert.Equal(names, list.mFileList.Select(row => row.fileName));
        // The lookup ignores case and needs no extension; the background's name is the last part
        // of "bg_night_pier".
        Assert.Equal("pier", list.FindInfo("BOOKS/abc/bg/bg_night_pier")?.bookInfo?.GetBgName());
        // The collectors overlap: the config row is wanted by both of the first two, while the
        // book's background archive goes only to the first and its cover only to the second.
        Assert.Equal([names[1], names[3]], Collected(list.CollectSystemRes));
        Assert.Equal([names[3], names[4]], Collected(list.CollectSystemConfigRes));
        Assert.Equal([names[2]], Collected(rows => list.CollectBookRes("ABC", "role", rows)));
        Assert.Equal([names[5]], Collected(rows => list.CollectEditorRoleOutfitRes("ann", rows)));

        // Each collector adds to a list it is handed, so each gets a fresh one here.
        static IEnumerable<string> Collected(Action<List<FileSystemInfo>> collect)
        {
            List<FileSystemInfo> rows = [];
            collect(rows);
            return rows.Select(row => row.fileName);
        }
    }

    [Fact]
    public void An_archive_wins_over_a_loose_file_and_opens_with_what_it_needs()
    {
        Publish(Disk, ("ui/words/a.txt", Bytes("loose a")), ("ui/words/b.txt", Bytes("loose b")));
        // The manifest says that the words archive needs the shared one, which is how opening the
        // first comes to open the second.
        Publish(Assets, ("ui-words.assetbundle", Zip(("a.txt", Bytes("packed a")))), ("ui-shared.assetbundle", Zip()),
            ("ResourcesAssetRoot.assetbundle", Zip(("AssetBundleManifest.json", Bytes("""{"ui-wordsEXT":["ui-sharedEXT"]}""")))));
        var files = OpenLayers();
        Download("ui/words/a", "ui/words/b", "ui-shared.assetbundle", "ResourcesAssetRoot.assetbundle");

        // Four names make five files: a.txt, b.txt, the words archive that both texts map to, the
        // shared archive and the root. The words archive is fetched once.
        Assert.Equal(5, Requests.Count);
        // "b" is missing from the archive, so the loose file serves it although the archive for
        // its folder is open.
        Assert.Equal(("packed a", "loose b"), (ResLoader.LoadText("UI/Words/a")?.Text, ResLoader.LoadText("ui/words/b")?.Text));
        Assert.NotNull(files.assetFileSystem.stream.FindStream("ui-shared"));
        // A bare name without its folder finds nothing, even while an open archive holds an entry
        // so named.
        Assert.Null(ResLoader.LoadText("a"));
    }

    [Theory]
    [InlineData("books/lamp/bg/bg_v1.2-dusk.png", "books/lamp/bg/bg_v1.2-dusk")]
    [InlineData("books/lamp/bg/day-night.png", "ResourcesDisk/books/lamp/bg/day-night")]
    public void A_resource_finds_its_row_and_file_whatever_dots_and_dashes_its_name_holds(string file, string resource)
    {
        Publish(Disk, (file, Picture));
        var files = OpenLayers();

        // A dot inside the name must not be taken for an extension, nor a dash for the folder
        // separator of archive names. The row is found with or without the layer's prefix.
        Assert.Equal(file, files.diskFileSystem.FindFileInfo(resource)?.fileName);
        Assert.Equal(Picture.Length, Download(resource).GetTotalSize());
        Assert.True(files.diskFileSystem.IsFileExists(resource));
        // The stream is asked for the path inside its layer, so the prefix is cut off first.
        Assert.NotNull(files.diskFileSystem.stream.GetTexture(resource.Replace("ResourcesDisk/", "")));
    }

    [Theory]
    [InlineData(ELanguageType.SP, "map", 1, "books/lamp/sp/map_sp")]
    [InlineData(ELanguageType.FR, "map", 1, "books/lamp/map")]
    [InlineData(ELanguageType.FR, "unlisted", 0, null)]
    public void A_book_picture_falls_back_to_English_and_reports_once(ELanguageType language, string name, int report, string? shown)
    {
        Publish(Disk, ("books/lamp/map.png", Picture), ("books/lamp/sp/map_sp.png", Picture));
        OpenLayers();
        Speak(language);
        var (image, reports) = (Root.Add(new Image()), new List<int>());
        image.Attach<UIDiskResources>().RefreshShow("lamp", name, reports.Add);
        // Waiting for the queue to empty as well gives a second report time to arrive, which the
        // exact list below would catch.
        StepUntil(() => reports.Count > 0 && ResDownloadMgr.Instance.GetCurDownloadInfo() is null);

        // The report is 1 when a picture is shown, the English one included, and 0 when none is
        // found.
        Assert.Equal([report], reports);
        Assert.Equal(shown, image.Sprite?.Name);
    }

    [Fact]
    public void A_book_picture_in_the_folder_shows_though_the_lists_do_not_call_it_current()
    {
        Publish(Disk, ("books/lamp/map.png", Picture));
        // This French picture is written straight to the folder and never published, so no list
        // has a row for it.
        SafeFile.Write($"{Platform.DataFolder}/{Disk}books/lamp/fr/map_fr.png", Picture);
        OpenLayers();
        Speak(ELanguageType.FR);
        var (image, reports) = (Root.Add(new Image()), new List<int>());
        image.Attach<UIDiskResources>().RefreshShow("lamp", "map", reports.Add);
        StepUntil(() => reports.Count > 0);

        Assert.Equal([1], reports);
        Assert.Equal("books/lamp/fr/map_fr", image.Sprite?.Name);
        // The listed English picture was never downloaded, so an empty request log shows that the
        // file on disk was taken before any fallback was tried.
        Assert.Empty(Requests);
    }

    [Theory]
    [InlineData(ELanguageType.SP, "label_en", "label_sp")]
    [InlineData(ELanguageType.FR, "label_sp", "label_en")]
    [InlineData(ELanguageType.SP, "gem", "gem")]
    public void Atlas_pictures_with_words_follow_the_language(ELanguageType language, string asked, string found)
    {
        // French has no label of its own, so asking for "label_sp" gives "label_en". "gem" carries
        // no language ending and lies in the other atlas, yet it is found although the language
        // atlas is asked for.
        SafeFile.Write($"{Platform.PackageFolder}/ResourcesInternal/system-atlas.assetbundle",
            Zip(("page.png", Picture), ("ui_mulLanguage.atlas", Atlas("label_en", "label_sp")), ("ui_story.atlas", Atlas("gem"))));
        OpenWorkspace();
        Speak(language);
        Assert.Equal(found, UIAtlasMgr.Instance.GetSpriteByName(asked, EAtlasType.MulLanguage)?.Name);

        static byte[] Atlas(params string[] names) =>
            JsonSerializer.SerializeToUtf8Bytes(names.Select(name => new SpriteAtlas.Entry(name, "page", 0, 0, 1, 1, null)));
    }

    [Fact]
    public void An_authors_run_reads_the_workspace_and_asks_no_server()
    {
        SafeFile.Write(At("workspace/ResourcesAsset/books-lamp-effect-rain.assetbundle"), Zip(("rain.json", Bytes("{}"))));
        SafeFile.Write(At("workspace/ResourcesDisk/books/lamp/script/chapter(1).txt"), "Rain.");
        var (files, books) = (OpenWorkspace(), new List<string>());
        files.CollectBookList(books);

        Assert.True(files.IsReady());
        // The book has files in both layers but is collected once.
        Assert.Equal(["lamp"], books);
        // The size is zero because an author's run has nothing to fetch, not because the files are
        // missing: the next check loads one.
        Assert.Equal(0, Download("books/lamp/effect/rain/rain", "books/lamp/script/chapter(1)").GetTotalSize());
        Assert.Equal("rain", ResLoader.LoadFromAll("books/lamp/effect/rain/rain")?.Name);
        Assert.Empty(Requests);
    }

    [Fact]
    public void Pooled_objects_are_reused_once_each_and_replaced_when_destroyed()
    {
        var template = new Template("row", () => new Node(), "Cache");
        // The cache is attached before the first instance is made, as released objects have to go
        // back to it.
        Root.Attach<PrefabCache>();
        var first = ResLoader.LoadInstance(template, Root)!;
        ResLoader.DestroyObject(first);
        // Released twice, the object must still enter the pool once, or the two loads below would
        // both be given it.
        ResLoader.DestroyObject(first);
        Assert.False(first.Active);

        Assert.Same(first, ResLoader.LoadInstance(template, Root));
        Assert.True(first.Active);
        Assert.NotSame(first, ResLoader.LoadInstance(template, Root));

        ResLoader.DestroyObject(first);
        // Destroyed while it waits in the pool, the object must be passed over and a living one
        // made in its place.
        first.DestroyNow();
        Assert.True(ResLoader.LoadInstance(template, Root)!.IsAlive);
    }

    [Fact]
    public void A_book_is_measured_over_both_layers_and_cleared_but_for_its_covers()
    {
        string[] loose = ["books/lamp/bg/pier.jpg", "books/lamp/cover/big.jpg", "books/tiny/bg/dot.jpg", "books/nameless/bg/sky.jpg"];
        string[] packed = ["books-lamp-role-ann.assetbundle", "books-lamp-effect.assetbundle", "books-lamp-cover.assetbundle"];
        // Each file has 1 << 19 bytes, half a megabyte, but for the tiny book's 10,000.
        Publish(Disk, [.. loose.Select(name => (name, new byte[name.Contains("tiny") ? 10_000 : 1 << 19]))]);
        Publish(Assets, [.. packed.Select(name => (name, new byte[1 << 19]))]);
        Config.Instance.cache_book_name.LoadContent("", "globalName\tenBookName\nlamp\tThe Lamp\ntiny\tTiny\n");
        OpenLayers();
        Download([.. loose, .. packed]);

        // Of three books only one is listed: "tiny" is too small and "nameless" has no row in the
        // name table.
        var book = Assert.Single(new BookCacheLogic().GetAllCacheList());
        // The picture, the role and the effect archive make 3 × 0.5 = 1.50 MB; the two covers are
        // not counted.
        Assert.Equal(("The Lamp", "1.50"), (book.m_sBookName, BookCacheLogic.FormatSize(book.m_lSize)));

        FileSystemMgr.Instance.RemoveBookRes("lamp");
        Assert.Empty(new BookCacheLogic().GetAllCacheList());
        Assert.Equal(["FileSystem.txt", "LocalFileSystem.txt", packed[2]], FilesIn("ResourcesAsset"));
        Assert.DoesNotContain("pier.jpg", FilesIn(Disk));
        Restart();
        // After a restart the answer comes from what was saved: the background is gone and the
        // loose cover is still there.
        Assert.Equal([false, true], loose[..2].Select(OpenLayers().diskFileSystem.IsFileExists));
    }
}
