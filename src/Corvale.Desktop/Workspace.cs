using System.IO.Compression;
using System.Text.Json;
using Corvale.Engine;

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
        try
        {
            BringFiguresUpToDate(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or JsonException)
        {
            Log.Warning($"The animated roles, scenes and effects of \"{folder}\" may be older than the build's: {e.Message}");
        }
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

    /// <summary>
    /// Gives the workspace the archives of animated roles, scenes and effects that the last build packed from the content, which
    /// readers get, so that its checks see them too. Nobody edits an archive: the author's work lies in "ResourcesDisk", which is
    /// left alone, and so are archives that the build no longer makes.
    /// </summary>
    static void BringFiguresUpToDate(string folder)
    {
        var (built, own) = (Path.Combine(BuiltContent.Workspace, Archives), Path.Combine(folder, Archives));
        if (!Directory.Exists(built) || Path.GetFullPath(built).TrimEnd('/') == Path.GetFullPath(own).TrimEnd('/'))
            return;
        foreach (var archive in Directory.GetFiles(built).Select(file => new FileInfo(file)))
        {
            var copy = new FileInfo(Path.Combine(own, archive.Name));
            if (archive.Name == Manifest || copy.Exists && copy.Length == archive.Length && copy.LastWriteTimeUtc == archive.LastWriteTimeUtc)
                continue;
            SafeFile.Write(copy.FullName, File.ReadAllBytes(archive.FullName));
            copy.LastWriteTimeUtc = archive.LastWriteTimeUtc;
        }
        MergeManifests(Path.Combine(built, Manifest), Path.Combine(own, Manifest));
    }

    const string Archives = "ResourcesAsset", Manifest = Archives + "Root.assetbundle", ManifestEntry = "AssetBundleManifest.json";

    /// <summary>The workspace's manifest lists its archives and the build's; for one in both, the build's entry counts.</summary>
    static void MergeManifests(string built, string own)
    {
        var entries = ManifestOf(built);
        var before = File.Exists(own) ? ReadableManifestOf(own) : null;
        foreach (var (name, needs) in before ?? [])
            entries.TryAdd(name, needs);
        if (before is not null && entries.Count == before.Count
            && entries.All(entry => before.TryGetValue(entry.Key, out var needs) && needs.SequenceEqual(entry.Value)))
            return;
        SafeFile.Write(own, stream =>
        {
            using var zip = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true);
            using var entry = zip.CreateEntry(ManifestEntry).Open();
            JsonSerializer.Serialize(entry, entries);
        });
    }

    // A damaged one is made afresh.
    static Dictionary<string, string[]>? ReadableManifestOf(string path)
    {
        try
        {
            return ManifestOf(path);
        }
        catch (Exception e) when (e is InvalidDataException or JsonException)
        {
            return null;
        }
    }

    static Dictionary<string, string[]> ManifestOf(string path)
    {
        using var zip = ZipFile.OpenRead(path);
        using var entry = zip.GetEntry(ManifestEntry)?.Open();
        return entry is null ? [] : JsonSerializer.Deserialize<Dictionary<string, string[]>>(entry) ?? [];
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
