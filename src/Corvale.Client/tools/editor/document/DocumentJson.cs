using System.Text.Json;
using System.Text.Json.Nodes;

namespace Corvale.Client;

/// <summary>How the document's records read and write their keys. A null or a missing text ends the reading.</summary>
static class DocumentJson
{
    extension(JsonObject json)
    {
        public string Text(string key) => Required(json[key], key).ToString();

        /// <summary>The member of that very name, or else the first.</summary>
        public T Member<T>(string key) where T : struct, Enum =>
            json.Text(key) is var name && Enum.IsDefined(typeof(T), name) ? Enum.Parse<T>(name) : default;

        public void IfPresent(string key, Action<JsonNode> read)
        {
            if (json.TryGetPropertyValue(key, out var value))
                read(Required(value, key));
        }

        /// <summary>Adds a list, unless there is none.</summary>
        public JsonObject With(string key, JsonArray? list)
        {
            if (list is not null)
                json[key] = list;
            return json;
        }
    }

    public static IEnumerable<JsonObject> Objects(this JsonNode array) =>
        array.AsArray().Select(element => Required(element, array.GetPath()).AsObject());

    /// <summary>Null for an empty list, which is left out of the file.</summary>
    public static JsonArray? ArrayOf(IEnumerable<JsonObject?> objects) =>
        new JsonArray([.. objects]) is { Count: > 0 } array ? array : null;

    static JsonNode Required(JsonNode? value, string key) => value ?? throw new JsonException($"The document lacks a value for \"{key}\".");
}
