namespace Corvale.Testing;

/// <summary>A folder that lives as long as a test.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("corvale-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
