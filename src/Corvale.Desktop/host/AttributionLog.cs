using Corvale.Protocol;

namespace Corvale.Desktop;

/// <summary>Keeps attribution events on this computer, one JSON object to a line.</summary>
sealed class AttributionLog : IAttribution
{
    public void SendEvent(string name, IReadOnlyDictionary<string, string> values) => File.AppendAllLines(
        Path.Combine(Platform.DataFolder, "attribution.log"), [WireJson.Write(new { time = Clock.Wall.GetUtcNow(), name, values })]);
}
