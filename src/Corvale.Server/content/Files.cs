namespace Corvale.Server;

/// <summary>Finds files by names that come from outside.</summary>
static class Files
{
    /// <summary>
    /// The file of that name under the folder, whatever its letter case. Each step is picked from a listing, so no name can lead outside.
    /// </summary>
    public static FileInfo? Find(string folder, string name)
    {
        FileSystemInfo? found = new DirectoryInfo(folder);
        foreach (var step in name.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if (found is not DirectoryInfo { Exists: true } parent)
                return null;
            found = parent.EnumerateFileSystemInfos()
                .Where(entry => entry.Name.Equals(step, StringComparison.OrdinalIgnoreCase))
                .MaxBy(entry => entry.Name == step);
        }
        return found as FileInfo;
    }

    public static string? Read(string folder, string name) => Find(folder, name) is { } file ? File.ReadAllText(file.FullName) : null;
}
