namespace Corvale.Testing;

/// <summary>A folder that lives as long as a test.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("corvale-").FullName;

    /// <summary>Runs something, and then puts the files back as they were before.</summary>
    public void Unchanged(Action by)
    {
        var copy = Directory.CreateDirectory(Path + ".before").FullName;
        foreach (var file in Directory.GetFiles(Path, "*", SearchOption.AllDirectories))
        {
            var target = new FileInfo(copy + file[Path.Length..]);
            target.Directory!.Create();
            File.Copy(file, target.FullName);
        }

        by();
        Dispose();
        Directory.Move(copy, Path);
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
