using System.Diagnostics;
using System.Text.Json.Nodes;
using Corvale.Desktop;

namespace Corvale.Testing;

/// <summary>
/// A copy of the content and of its build, which a test changes and packs again with the packer itself, as an author publishes a
/// new version of a book. The local server serves <see cref="Update"/> and reads its catalogue from <see cref="Server"/>.
/// </summary>
public sealed class Publisher : IDisposable
{
    readonly TempFolder folder = new();

    public Publisher()
    {
        BuiltContent.Copy(Path.Combine(Repository.Root, "content"), Content);
        foreach (var part in (string[])["package", "server", "update"])
            BuiltContent.Copy(Path.Combine(Repository.Root, "build", part), Path.Combine(Build, part));
        File.Copy(Path.Combine(Repository.Root, "build", "journal.json"), Path.Combine(Build, "journal.json"));
    }

    public string Content => Path.Combine(folder.Path, "content");
    public string Build => Path.Combine(folder.Path, "build");
    public string Update => Path.Combine(Build, "update");
    public string Server => Path.Combine(Build, "server");

    /// <summary>A file of a book's sources, such as "script/chapter(2).txt" or "config/pay_item.txt".</summary>
    public string this[string book, string file]
    {
        get => File.ReadAllText(Path.Combine(Content, "books", book, file));
        set => SafeFile.Write(Path.Combine(Content, "books", book, file), value);
    }

    /// <summary>Takes a file out of a book's sources.</summary>
    public void Remove(string book, string file) => File.Delete(Path.Combine(Content, "books", book, file));

    /// <summary>Copies a book's sources under another name, which its file names and texts then use in place of the first.</summary>
    public void CopyBook(string book, string name)
    {
        var from = Path.Combine(Content, "books", book);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var bytes = File.ReadAllBytes(file);
            if (file.EndsWith(".txt", StringComparison.Ordinal))
                bytes = System.Text.Encoding.UTF8.GetBytes(System.Text.Encoding.UTF8.GetString(bytes).Replace(book, name));
            SafeFile.Write(Path.Combine(Content, "books", name, Path.GetRelativePath(from, file).Replace(book, name)), bytes);
        }
    }

    /// <summary>Changes the catalogue of stories, editions and chapters.</summary>
    public void Catalogue(Action<JsonNode> change)
    {
        var file = Path.Combine(Content, "server", "catalogue.json");
        var catalogue = JsonNode.Parse(File.ReadAllText(file))!;
        change(catalogue);
        SafeFile.Write(file, catalogue.ToJsonString(new() { WriteIndented = true }));
    }

    /// <summary>The chapters of a story's first edition in the catalogue.</summary>
    public static JsonArray Chapters(JsonNode catalogue, int story) =>
        catalogue["stories"]!.AsArray().Single(entry => (int)entry!["id"]! == story)!["editions"]![0]!["chapters"]!.AsArray();

    /// <summary>Packs the changed sources into the build, as a build of the program does.</summary>
    /// <exception cref="InvalidOperationException">The packer found faults in the sources.</exception>
    public void Pack()
    {
        var (status, problems) = Packing(Content, Build);
        if (status != 0)
            throw new InvalidOperationException($"The packer failed ({status}): {problems}");
    }

    /// <summary>Packs a content folder as a build does: its status, and the problems it wrote.</summary>
    public static (int Status, string Problems) Packing(string content, string build)
    {
        var packer = Path.Combine(Repository.Root, "src", "Corvale.Pack", "bin", "Release", "net10.0", "Corvale.Pack.dll");
        using var run = Process.Start(new ProcessStartInfo("dotnet", [packer, content, build]) { RedirectStandardError = true })!;
        var problems = run.StandardError.ReadToEnd();
        run.WaitForExit();
        return (run.ExitCode, problems);
    }

    public void Dispose() => folder.Dispose();
}
