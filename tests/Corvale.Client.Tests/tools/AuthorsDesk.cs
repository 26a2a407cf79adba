using Corvale.Desktop;

namespace Corvale.Client.Tests;

/// <summary>A workspace of its own to write books in, and the tools' scenes on it.</summary>
sealed class AuthorsDesk : IDisposable
{
    readonly TempFolder folder = new();

    public AuthorsDesk() => Directory.CreateDirectory(PathOf(""));

    public string this[string name]
    {
        get => File.ReadAllText(PathOf(name));
        set => SafeFile.Write(PathOf(name), value);
    }

    public static string Samples => Path.Combine(BuiltContent.Workspace, "ResourcesDisk", "books");

    /// <summary>The workspace, which holds "ResourcesDisk".</summary>
    public string Root => folder.Path;

    public string PathOf(string name) => Path.Combine(folder.Path, "ResourcesDisk", "books", name);

    /// <summary>A table's rows, with '|' between the columns.</summary>
    public string[] Rows(string book, string table) => this[$"{book}/config/{table}.txt"].Replace('\t', '|').Split('\n')[1..^1];

    public void CopySample(string name, string? to = null) =>
        SafeFile.Write(PathOf(to ?? name), File.ReadAllBytes(Path.Combine(Samples, name)));

    public Driver Open(string scene, string? book = null) =>
        Driver.Start(launch: launch => launch with { Scene = scene, Book = book, Workspace = folder.Path });

    /// <summary>Runs the convertor or the compiler to its end, and gives the errors it logged.</summary>
    public string[] Run(string scene, string? book = null)
    {
        using var app = Open(scene, book);
        app.Until(() => BookRoutine.AllFinished);
        return [.. app.Faults];
    }

    public void Dispose() => folder.Dispose();
}
