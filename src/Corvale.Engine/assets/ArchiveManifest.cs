using System.Text.Json;

namespace Corvale.Engine;

/// <summary>Which archives each archive needs. As a file: a JSON object from archive names to lists of them.</summary>
public sealed class ArchiveManifest
{
    readonly Dictionary<string, string[]?> needs;

    ArchiveManifest(Dictionary<string, string[]?> needs) => this.needs = needs;

    /// <summary>Everything an archive needs, directly or not, each once and never the archive itself.</summary>
    public string[] NeedsOf(string archive)
    {
        List<string> found = [archive];
        for (var i = 0; i < found.Count; i++)
            found.AddRange([.. (needs.GetValueOrDefault(found[i]) ?? []).OfType<string>().Except(found)]);
        return [.. found.Skip(1)];
    }

    internal static ArchiveManifest Read(string json) => new(JsonSerializer.Deserialize<Dictionary<string, string[]?>>(json) ?? []);
}
