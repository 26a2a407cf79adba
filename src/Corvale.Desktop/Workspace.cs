namespace Corvale.Desktop;

/// <summary>The folder in which an author's scene finds its books.</summary>
static class Workspace
{
    /// <exception cref="LaunchException">The workspace or the book that was asked for doesn't exist.</exception>
    public static string Open(Launch launch)
    {
        var folder = Path.GetFullPath(launch.Workspace ?? Path.Combine(launch.DataFolder, "workspace"));
        if (launch.Workspace is null && !Directory.Exists(folder))
            CopySamples(folder);
        if (!Directory.Exists(SafePath.Resolve(folder, "ResourcesDisk")))
            throw new LaunchException($"\"{folder}\" is no workspace: it holds no folder \"ResourcesDisk\".");
        if (launch.Book is { } book && (book == "" || !Directory.Exists(SafePath.Resolve(folder, "ResourcesDisk/books/" + book))))
            throw new LaunchException($"There is no book \"{book}\" in \"{Path.Combine(folder, "ResourcesDisk", "books")}\".");
        return folder;
    }

    // The copy gets its name only when it is whole.
    static void CopySamples(string folder)
    {
        var draft = folder + ".draft";
        BuiltContent.Copy(BuiltContent.Workspace, draft);
        Directory.CreateDirectory(Path.Combine(draft, "ResourcesDisk", "books"));
        Directory.Move(draft, folder);
    }
}
