namespace Corvale.Engine;

/// <summary>The application's built-in resources, by path: the files under "Resources" in <see cref="Platform.PackageFolder"/>.</summary>
public static class Package
{
    sealed class Files(string folder) : AssetSource
    {
        public string Folder => folder;

        private protected override byte[]? ReadFile(string fileName) =>
            SafePath.Resolve(Path.Combine(folder, "Resources"), fileName) is { } path && File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    static Files? files;

    /// <summary>The built-in resource of that kind at a path such as "Icon/heart", read once; null when there is none.</summary>
    public static T? Load<T>(string path) where T : class
    {
        if ((Template.Find(path) as T ?? Material.Find(path) as T) is { } writtenInCode)
            return writtenInCode;
        if (files?.Folder != Platform.PackageFolder)
            files = new(Platform.PackageFolder);
        return files.Load<T>(path);
    }
}
