using System.Text.Json;
using System.Text.Json.Nodes;

namespace Corvale.Client;

/// <summary>The reading rules that stored records rely on. What can't be read throws a <see cref="JsonException"/>.</summary>
static class SaveFormat
{
    extension(JsonNode? record)
    {
        /// <summary>3 and "3" are both 3; a missing or unreadable number is 0.</summary>
        public int Int(string key)
        {
            UtilJson.FromJson(record, key, out int value);
            return value;
        }

        public string Text(string key) => (record as JsonObject)?[key]?.ToString() ?? "";

        public string RequiredText(string key) =>
            (record as JsonObject)?[key]?.ToString() ?? throw new JsonException($"The story save has no \"{key}\".");

        public IEnumerable<JsonNode?> Elements =>
            record is null ? [] : record as JsonArray ?? throw new JsonException("A list was expected.");
    }

    /// <summary>The member of that exact name; otherwise logs, and gives the value 0.</summary>
    public static T Member<T>(string name) where T : struct, Enum
    {
        if (!Enum.TryParse(name, out T member))
            Log.Error($"Parse {typeof(T).Name} failed");
        return member;
    }

    /// <summary>Empty lists are left out of a record.</summary>
    public static void AddList<T>(this JsonObject record, string key, List<T> list, Func<T, JsonNode> write)
    {
        if (list.Count > 0)
            record[key] = new JsonArray([.. list.Select(write)]);
    }
}
