namespace Corvale.Client;

/// <summary>A layer of archives, one to a folder: the resource a/b/c is the asset c of the file a-b.assetbundle.</summary>
public abstract class ArchiveStream : BaseStream
{
    protected const string Extension = ".assetbundle";

    readonly Dictionary<string, Archive> mBundles = [];
    ArchiveManifest? mManifest;

    public static string ToAssetBundleName(string streamName) =>
        streamName.Replace('/', '-') + (System.IO.Path.HasExtension(streamName) ? "" : Extension);

    /// <summary>Splits a resource name into its archive's name and its asset's; false for a name with no folder.</summary>
    public static bool SplitPath(string fullAssetPath, out string dir, out string assetName)
    {
        var path = fullAssetPath.Replace('\\', '/');
        var cut = path.LastIndexOf('/');
        (dir, assetName) = cut < 0 ? ("", "") : (path[..cut].Trim('/').Replace('/', '-'), path[(cut + 1)..]);
        return cut >= 0;
    }

    public string Path(string streamName) => GetLocalFullPath(ToAssetBundleName(streamName));

    public override Archive? FindStream(string name) => mBundles.GetValueOrDefault(name);
    public override string GetFullPath(string localPath) => Path(localPath);
    public override bool IsFileExists(string assetName) =>
        SplitPath(assetName, out var dir, out _) && fileSystem.IsFileExistsInFileList(dir);

    public override string ToLocalFileName(EResDownloadDir dir, string url) =>
        base.ToLocalFileName(dir, SplitPath(url.Replace($"{dir}/", ""), out var folder, out _) ? folder : url);

    public override void Remove(string name)
    {
        Release(name);
        base.Remove(ToAssetBundleName(name));
    }

    public override void Release(string fileName)
    {
        var name = fileName.Replace(Extension, "");
        UnloadBooks(open => string.Equals(open, name, StringComparison.OrdinalIgnoreCase));
        if (string.Equals(name, $"{fileSystem.mDir}Root", StringComparison.OrdinalIgnoreCase))
            mManifest = null;
    }

    public override void UnloadAll()
    {
        foreach (var archive in mBundles.Values)
            archive.Unload();
        mBundles.Clear();
        mManifest = null;
    }

    public override void UnloadBooks(Func<string, bool> goes)
    {
        foreach (var (name, archive) in mBundles.Where(bundle => goes(bundle.Key)).ToList())
        {
            archive.Unload();
            mBundles.Remove(name);
        }
    }

    public override long HeldBytes => mBundles.Values.Sum(archive => archive.HeldBytes);

    public void LoadManifest() => mManifest ??= Open($"{fileSystem.mDir}Root")?.Load<ArchiveManifest>("AssetBundleManifest");

    /// <summary>Opens what an archive depends on. The manifest lists indirect dependencies too.</summary>
    public void LoadDependentStreams(string streamName)
    {
        foreach (var dependency in mManifest?.NeedsOf(streamName + ManifestSuffix) ?? [])
            Open(dependency.Replace(ManifestSuffix, ""));
    }

    public Archive? LoadStream(string streamName)
    {
        var name = streamName.ToLowerInvariant();
        if (!File.Exists(Path(name)))
            return null;
        LoadManifest();
        LoadDependentStreams(name);
        return Open(name);
    }

    /// <summary>What this layer's manifest appends to an archive's name.</summary>
    protected abstract string ManifestSuffix { get; }

    protected override T? GetAsset<T>(string name) where T : class =>
        SplitPath(name, out var dir, out var assetName) ? LoadStream(dir)?.Load<T>(assetName) : null;

    Archive? Open(string name)
    {
        if (FindStream(name) is { } open)
            return open;
        if (Archive.Open(Path(name)) is { } archive)
            return mBundles[name] = archive;
        // A fetched archive that no longer opens was damaged on disk: it counts as absent from now on.
        if (File.Exists(Path(name)))
            fileSystem.Forget(ToAssetBundleName(name));
        return null;
    }
}

/// <summary>The downloaded archives.</summary>
public class AssetBundleStream : ArchiveStream
{
    protected override string ManifestSuffix => "EXT";
}

/// <summary>The archives installed from the package.</summary>
public class InternalStream : ArchiveStream
{
    protected override string ManifestSuffix => Extension;
}
