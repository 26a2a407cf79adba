/*
 * Puts the packed content on the rig's loopback server and lets the client's own file layers,
 * loaders and cache window work on it. The constructor does the start that the tests share: fill
 * Served, open the layers, then run the internal update to its end. The tests then download
 * everything listed, ask for an atlas by tag, or delete books that they have added to the disk
 * layer themselves.
 */
using Corvale.Desktop;

namespace Corvale.Client.Tests;

/// <summary>The packer's real output, read by the real layers.</summary>
public class BuiltContentTests : ContentRig
{
    readonly FileSystemMgr files;

    public BuiltContentTests()
    {
        Ship("");
        // Keys are paths as they appear in a URL, hence the forward slashes. This must run before
        // OpenLayers, since it replaces the empty file lists that the base constructor published.
        foreach (var file in Directory.GetFiles(BuiltContent.Update, "*", SearchOption.AllDirectories))
            Served[Path.GetRelativePath(BuiltContent.Update, file).Replace('\\', '/')] = File.ReadAllBytes(file);
        AddCanvas();
        // Opening the layers also clears the request log, so the lists fetched here do not count
        // in the tests.
        files = OpenLayers();
        var update = Root.Attach<InternalResUpdate>();
        update.StartProcess();
        StepUntil(() => update.GetCurProcess() == EInternalResProcess.Finished);
    }

    [Fact]
    public void Everything_listed_downloads_and_the_shared_resources_load()
    {
        var rows = files.assetFileSystem.mNetFileList.mFileList.Concat(files.diskFileSystem.mNetFileList.mFileList);
        var names = rows.Select(row => row.fileName).ToArray();
        Download(names);
        Config.Instance.Load();

        Assert.Empty(Errors);
        // As many requests as files: a retry or a file fetched twice would raise the count, and a
        // skipped one would lower it.
        Assert.Equal(names.Length, Requests.Count);
        Assert.NotEmpty(Config.Instance.mul_language.values);
        Assert.NotNull(ResLoader.LoadTexture("books/last_lamp/cover/book_last_lamp"));
        Assert.NotNull(UIAtlasMgr.Instance.GetSpriteByName(Art.Diamond));

        // Russian gets a different font in place of the designed bold one, while English gets back
        // the very same object.
        var designed = UIFontMgr.Instance.LoadFontByName(UIFontMgr.DEFAULT_FONT_NAME_BOLD);
        Assert.Equal("Gravity-Bold_bold", UIFontMgr.Instance.GetFontByLan(designed, ELanguageType.RU)?.Name);
        Assert.Same(designed, UIFontMgr.Instance.GetFontByLan(designed, ELanguageType.EN));
    }

    [Fact]
    public void An_atlas_asked_for_by_its_tag_comes_from_the_interface_while_the_loader_is_on()
    {
        var loader = Root.Attach<AtlasLoader>();
        var answers = new List<SpriteAtlas>();

        // Asked twice, once with the loader on and once with it off. Only the first may be
        // answered, so a second entry in the list fails the test.
        SpriteAtlas.Request("ui_story", answers.Add);
        loader.Enabled = false;
        SpriteAtlas.Request("ui_story", answers.Add);

        Assert.Equal([UIAtlasMgr.Instance.GetSpriteAtlasByType(EAtlasType.Game)!], answers);
    }

    [Fact]
    public void Books_are_cleared_one_by_one_or_all_at_once_after_a_question()
    {
        Config.Instance.cache_book_name.LoadContent("",
            "globalName\tenBookName\nlast_lamp\tThe Last Lamp\nen_foxfire\tFoxfire Wood\nnight_train\tThe Night Train\n");
        foreach (var book in (string[])["last_lamp", "en_foxfire", "night_train"])
        {
            // The size comes from the list and not from the few bytes written: `1 << 19` is
            // 524,288 bytes, shown as 0.50 MB. The name's length serves as the time, giving 9, 10
            // and 11, so night_train is the newest and comes first.
            SafeFile.Write(At($"data/{Disk}books/{book}/bg/big.jpg"), "picture");
            files.diskFileSystem.mLocalFileList.Add($"books/{book}/bg/big.jpg", 1 << 19, "", lastWriteTime: book.Length);
        }
        var window = UI.Instance.ShowWindow<UILobbyClearCacheWindow>()!;
        var newest = window.GetAll<UIClearCacheItem>().First();
        Assert.Contains("The Night Train", TextsOf(newest));

        newest.CellButtonSelect_OnClick();
        Assert.Contains("Select all (0.50 MB)", TextsOf(window));
        newest.CellButtonDelete_OnClick();
        // Declining must leave all three books, and the same item is then used again for the real
        // deletion.
        Answer(confirm: false);
        Assert.Equal(3, window.GetNumberOfCells());

        newest.CellButtonDelete_OnClick();
        Answer(confirm: true);
        Assert.Contains("Select all (0 MB)", TextsOf(window));
        // The file itself must go from the disk, not just its row in the window.
        Assert.Equal(2, FilesIn(Disk).Count(name => name == "big.jpg"));

        window.OnClickSelectAll();
        window.OnClickClear();
        Answer(confirm: true);
        Assert.Empty(window.GetAll<UIClearCacheItem>());
        Assert.DoesNotContain("big.jpg", FilesIn(Disk));
        Assert.Empty(Errors);
    }

    static IEnumerable<string> TextsOf(Node node) => node.GetAll<Label>().Select(label => label.Text);
}
