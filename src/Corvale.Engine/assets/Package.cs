namespace Corvale.Engine;

/// <summary>The resources built into the application, by path: the files under "Resources" in <see cref="Platform.PackageFolder"/>.</summary>
public sealed class Package : AssetSource
{
    static Package? current;

    readonly string folder = Platform.PackageFolder;

    Package() { }

    /// <summary>The built-in resource of that kind at a path such as "Icon/heart", read once; null when there is none.</summary>
    public static T? Find<T>(string path) where T : class
    {
        if (typeof(T) == typeof(Template) && Template.Find(path) is T template)
            return template;
        if (current?.folder != Platform.PackageFolder)
            current = new();
        return current.Load<T>(path);
    }

    private protected override byte[]? ReadFile(string fileName) =>
        SafePath.Resolve(Path.Combine(folder, "Resources"), fileName) is { } path && File.Exists(path) ? File.ReadAllBytes(path) : null;
}
