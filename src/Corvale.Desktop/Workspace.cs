namespace Corvale.Desktop;

/// <summary>The folder in which an author's scene finds its books.</summary>
static class Workspace
{
    /// <returns>The workspace, and the book that was asked for as its folder spells it.</returns>
    /// <exception cref="LaunchException">The workspace or the book that was asked for doesn't exist.</exception>
    public static (string Folder, string? Book) Open(Launch launch)
    {
        var folder = Path.GetFullPath(launch.Workspace ?? Path.Combine(launch.DataFolder, "workspace"));
        if (launch.Workspace is null && !Directory.Exists(folder))
            CopySamples(folder);
        if (!Directory.Exists(SafePath.Resolve(folder, "ResourcesDisk")))
            throw new LaunchException($"\"{folder}\" is no workspace: it holds no folder \"ResourcesDisk\".");
        if (launch.Book is not { } book)
            return (folder, null);

        // Tables name their book, so a name typed in another letter case must not reach them.
        var books = SafePath.Resolve(folder, "ResourcesDisk/books")!;
        string[] names = Directory.Exists(books) ? [.. Directory.GetDirectories(books).Select(Path.GetFileName).OfType<string>()] : [];

        // A shell completes a folder's name with a slash.
        var asked = book.TrimEnd('/', '\\');
        var found = Array.Find(names, name => name == asked)
            ?? Array.Find(names, name => name.Equals(asked, StringComparison.OrdinalIgnoreCase));
        return (folder, found ?? throw new LaunchException($"There is no book \"{book}\" in \"{books}\"."));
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
