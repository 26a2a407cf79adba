using System.Text.Json;
using System.Globalization;
using System.Text.Json.Nodes;

namespace Corvale.Client;

/// <summary>Reads single members of a JSON object, with defaults for the missing.</summary>
public static class UtilJson
{
    /// <summary>A record inside a text, or null where the text is empty or damaged.</summary>
    public static T? Parse<T>(string? json) where T : class
    {
        try
        {
            return string.IsNullOrEmpty(json) ? null : JsonSerializer.Deserialize<T>(json, WireJson.Options);
        }
        catch (JsonException failure)
        {
            Log.Error($"Not a {typeof(T).Name}: {failure.Message}");
            return null;
        }
    }

    public static void FromJson(JsonNode? jd, string key, out int value)
    {
        value = 0;
        if (Member(jd, key) is { } text && !int.TryParse(text, CultureInfo.InvariantCulture, out value))
            Log.Error("FromJson Parse int failed");
    }

    public static void FromJson(JsonNode? jd, string key, out string value) => value = Member(jd, key) ?? "";

    static string? Member(JsonNode? jd, string key) => (jd as JsonObject)?[key]?.ToString();
}
