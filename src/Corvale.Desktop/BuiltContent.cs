namespace Corvale.Desktop;

/// <summary>Where the content build's output lies: in "build", beside the program or in a folder above it.</summary>
public static class BuiltContent
{
    public static string Package => Find("package");

    /// <summary>The content server's tree.</summary>
    public static string Update => Find("update");

    /// <summary>The local server's catalogue, notices and the like.</summary>
    public static string Server => Find("server");

    /// <summary>The sample books for authors. Work on a copy: the next build puts them back.</summary>
    public static string Workspace => Find("workspace");

    /// <summary>Copies one of these folders, or a folder in one, with everything below it.</summary>
    public static void Copy(string folder, string to)
    {
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            var copy = new FileInfo(Path.Combine(to, Path.GetRelativePath(folder, file)));
            copy.Directory!.Create();
            File.Copy(file, copy.FullName, overwrite: true);
        }
    }

    static string Find(string name)
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (Directory.Exists(Path.Combine(folder.FullName, "build", "package")))
                return Path.Combine(folder.FullName, "build", name);
        }
        throw new LaunchException("The program's content is missing: there is no \"build\" folder beside or above it.");
    }
}
