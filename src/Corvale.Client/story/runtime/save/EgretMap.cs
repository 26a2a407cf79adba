using System.Text.Json;

namespace Corvale.Client;

/// <summary>The progress of each edition of a story as the server keeps it: {"map":[["1001",0.33],["1002",1.0]]}.</summary>
public sealed class EgretMap(IEnumerable<KeyValuePair<string, float>> progress)
{
    public readonly List<KeyValuePair<string, float>> map = [.. progress];

    public string ToJson() =>
        $"{{\"map\":[{string.Join(',', map.Select(pair => $"[{JsonSerializer.Serialize(pair.Key)},{pair.Value:0.0######}]"))}]}}";
}
