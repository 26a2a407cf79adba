namespace Corvale.Client;

/// <summary>The three resource layers. An asset comes from the first that has it: archives, loose files, the package.</summary>
public partial class FileSystemMgr : SingletonObject<FileSystemMgr>
{
    readonly List<FileSystem> mFileSysteams = [new(new AssetBundleStream()), new(new DiskStream()), new(new InternalStream())];
    string? bookHeld;

    public FileSystem assetFileSystem => GetFileSystem(EResDownloadDir.ResourcesAsset);
    public FileSystem diskFileSystem => GetFileSystem(EResDownloadDir.ResourcesDisk);
    public FileSystem internalFileSystem => GetFileSystem(EResDownloadDir.ResourcesInternal);

    protected override void OnWake()
    {
        base.OnWake();
        foreach (var (position, layer) in mFileSysteams.Index())
            layer.Init((EResDownloadDir)position);
    }

    protected override void OnDestroy()
    {
        mFileSysteams.ForEach(layer => layer.stream.UnloadAll());
        base.OnDestroy();
    }

    public FileSystem GetFileSystem(EResDownloadDir type) => mFileSysteams[(int)type];
    public bool IsReady() => mFileSysteams.TrueForAll(layer => layer.IsReady());

    /// <summary>The graver reason why some layer has no list of what the server offers; none while every layer has one.</summary>
    public EDownloadFailure ListFailure => mFileSysteams.Max(layer => layer.ListFailure);

    /// <summary>
    /// Asks the server once more for the lists that the run could not have, and for every list after files came other than listed:
    /// the book may have been published again since. Then calls back.
    /// </summary>
    public void FetchMissingLists(Action then, EDownloadFailure failure = EDownloadFailure.None)
    {
        var missing = mFileSysteams.FindAll(layer => layer.ListFailure != EDownloadFailure.None || failure == EDownloadFailure.Unlisted);
        var left = missing.Count;
        if (left == 0)
            then();
        missing.ForEach(layer => layer.FetchListAgain(() =>
        {
            if (--left == 0)
                then();
        }));
    }
    /// <summary>Whether an archive of some layer holds the asset, whether or not it can be read.</summary>
    public bool HoldsAsset(string name) => mFileSysteams.Exists(layer => layer.stream.FindStream(name) is not null);

    public bool IsFileExists(string fileName) => mFileSysteams.Exists(layer => layer.IsFileExists(fileName));
    public void RemoveBookRes(string bookName) => mFileSysteams.ForEach(layer => layer.RemoveBookRes(bookName));

    /// <summary>
    /// Keeps what one book holds, that which is being read or else the last one read, which is often opened again: the archives and
    /// loose files read for any other, covers too, go with the pictures read from them, so that what a run holds does not grow with
    /// the books read. Whatever is asked for again is read again.
    /// </summary>
    public void HoldOneBook(string? reading)
    {
        bookHeld = reading ?? bookHeld;
        UnloadBooks(but: bookHeld);
    }

    public void UnloadBooks(string? but)
    {
        mFileSysteams.ForEach(layer => layer.stream.UnloadBooks(Goes));

        bool Goes(string name) => new FileSystemInfo { fileName = name } is { isSystemConfig: false, fileNameNoExt: var key }
            && key.Split('/') is ["books", var book, _, ..] && !string.Equals(book, but, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>The bytes that the layers keep of what they have read.</summary>
    public long HeldBytes => mFileSysteams.Sum(layer => layer.stream.HeldBytes);

    public void CollectBookRes(string bookName, string subDir, List<FileSystemInfo> fileList) =>
        mFileSysteams.ForEach(layer => layer.CollectBookRes(bookName, subDir, fileList));

    public void CollectEditorRoleRes(List<FileSystemInfo> fileList) => diskFileSystem.CollectEditorRoleRes(fileList);
    public void CollectEditorBgRes(List<FileSystemInfo> fileList) => diskFileSystem.CollectEditorBgRes(fileList);
    public void CollectEditorRoleOutfitRes(string role, List<FileSystemInfo> fileList) =>
        diskFileSystem.CollectEditorRoleOutfitRes(role, fileList);
    public void CollectBookList(List<string> bookList) => diskFileSystem.CollectBookList(bookList);

    public Template? GetPrefab(string name) => First(stream => stream.GetPrefab(name));
    public TextFile? GetText(string name) => First(stream => stream.GetText(name));
    public Texture? GetTexture(string name) => First(stream => stream.GetTexture(name));
    public AudioClip? GetSound(string name) => First(stream => stream.GetSound(name));
    public Material? GetMaterial(string name) => First(stream => stream.GetMaterial(name));
    public Sprite? GetSprite(string name) => First(stream => stream.GetSprite(name));

    public Font? GetFont(string name) => mFileSysteams.Find(layer => layer.stream.FindStream(name) is not null) is { } holder
        ? holder.stream.GetFont(name)
        : First(stream => stream.GetFont(name));

    public Font? GetFontFromAssets(string name) => assetFileSystem.stream.GetFont(name);
    public Font? GetFontFromInternal(string name) => internalFileSystem.stream.GetFont(name);
    public Sprite? GetSpriteFromDisk(string name) => diskFileSystem.stream.GetSprite(name);
    public Sprite? GetSpriteFromAssets(string name) => assetFileSystem.stream.GetSprite(name);
    public Sprite? GetSpriteFromInternal(string name) => internalFileSystem.stream.GetSprite(name);
    public SpriteAtlas? GetSpriteAtlas(string name) => internalFileSystem.stream.GetSpriteAtlas(name);

    T? First<T>(Func<BaseStream, T?> load) where T : class =>
        mFileSysteams.Select(layer => load(layer.stream)).FirstOrDefault(asset => asset is not null);
}
