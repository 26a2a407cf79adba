/*
 * Reads texts and pictures from the layer's folder and keeps each under the exact name it was
 * asked for. GetText and GetTexture look in their dictionary first and go to disk through
 * GetFilePath only on a miss; GetSprite builds on GetTexture. Failures are not kept, so the next
 * request tries the disk again. Release and UnloadBooks drop entries, after which the file is read
 * anew.
 */
namespace Corvale.Client;

/// <summary>The loose files: texts and pictures, each read once and kept.</summary>
public class DiskStream : BaseStream
{
    readonly Dictionary<string, TextFile> mTextList = [];
    readonly Dictionary<string, Texture> mTextureList = [];

    /// <summary>
    /// An empty file counts as missing: it gives null and is not kept.
    /// </summary>
    public override TextFile? GetText(string name) => mTextList.GetValueOrDefault(name)
        ?? (LoadAssetTextAtPath(name, ".txt") is { Length: > 0 } text ? mTextList[name] = new(name, text) : null);

    public override Texture? GetTexture(string name)
    {
        if (mTextureList.TryGetValue(name, out var known))
            return known;
        // The .jpg wins where both exist. A name that already has an extension leads to the same
        // path both times.
        if ((LoadAssetAtPath(name, ".jpg") ?? LoadAssetAtPath(name, ".png")) is { } bytes)
        {
            if (Texture.Decode(bytes, name) is { } texture)
                return mTextureList[name] = texture;
            // A fetched picture that no longer decodes was damaged on disk: it counts as absent from now on.
            fileSystem.Forget(name);
            return null;
        }
        ResLoader.TellMissing($"The picture \"{name}\" is missing");
        return null;
    }

    public override void UnloadAll()
    {
        mTextList.Clear();
        mTextureList.Clear();
    }

    public override void UnloadBooks(Func<string, bool> goes)
    {
        // The names are copied to a list first, because the removal changes the dictionary being
        // filtered.
        mTextList.Keys.Where(goes).ToList().ForEach(name => mTextList.Remove(name));
        mTextureList.Keys.Where(goes).ToList().ForEach(name => mTextureList.Remove(name));
    }

    public override void Release(string fileName)
    {
        var key = FileSystemInfo.ToKey(fileName);
        // One file may be held under several spellings, so keys are compared: books-b1-map.jpg and
        // books/b1/map both come to books/b1/map.
        UnloadBooks(name => string.Equals(FileSystemInfo.ToKey(name), key, StringComparison.OrdinalIgnoreCase));
    }

    public override long HeldBytes => mTextList.Values.Sum(AssetSource.HeldBy) + mTextureList.Values.Sum(AssetSource.HeldBy);

    /// <summary>
    /// Each call wraps the kept texture in a new sprite, so callers share the texture but not the
    /// sprite.
    /// </summary>
    public override Sprite? GetSprite(string name) => GetTexture(name) is { } texture ? new Sprite(texture) { Name = name } : null;
    public override bool IsFileExists(string assetName) => Util.UsesWorkspace() || fileSystem.IsFileExistsInFileList(assetName);
    public override string GetFullPath(string localPath) => GetFilePath(localPath, "");

    /// <summary>The extension is added only to a name that has none, as the lists see it: bg_v1.2-dusk has none.</summary>
    public string GetFilePath(string name, string ext) => GetLocalFullPath(Path.HasExtension(name.Replace('-', '/')) ? name : name + ext);

    public string? LoadAssetTextAtPath(string name, string ext) => Util.TryReadText(GetFilePath(name, ext));
    public byte[]? LoadAssetAtPath(string name, string ext) => Util.TryReadBytes(GetFilePath(name, ext));
    public bool IsStreamExists(string name, string ext) => File.Exists(GetFilePath(name, ext));
}
