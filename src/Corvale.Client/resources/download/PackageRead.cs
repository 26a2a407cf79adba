namespace Corvale.Client;

/// <summary>Reads one file of the package in the background.</summary>
sealed class PackageRead
{
    /// <param name="folderUrl">The package's URL (<see cref="Util.StreamingAssetsPath"/>) or that of a folder in it.</param>
    public PackageRead(string folderUrl, string name) => Background.Run(
        () => Task.FromResult(Util.TryReadBytes(SafePath.Resolve(new Uri(folderUrl).LocalPath, name))),
        bytes => (Bytes, Done.requestDone) = (bytes, true));

    public WaitForRequest Done { get; } = new();

    /// <summary>Null when the file could not be read.</summary>
    public byte[]? Bytes { get; private set; }

    public static bool IsPackageUrl(string url) => url.StartsWith(Util.StreamingAssetsPath(), StringComparison.Ordinal);
}
