using System.Text;
using System.Text.Json;

namespace Corvale.Pack;

/// <summary>
/// The lobby offers a chapter for every title that an edition of the catalogue lists, and the server refuses to open one that has no
/// script: each title needs its "chapter(N).txt", counted from 1 without a gap, in the edition's script folder.
/// </summary>
static class CatalogueCheck
{
    static readonly JsonDocumentOptions Reading = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    public static IEnumerable<string> Problems(string content)
    {
        var file = Path.Combine(content, "server", "catalogue.json");
        if (!File.Exists(file))
            return [];

        var bytes = File.ReadAllBytes(file);
        JsonDocument catalogue;
        try
        {
            catalogue = JsonDocument.Parse(bytes, Reading);
        }
        catch (JsonException e)
        {
            return [new ContentException(file, e.Message, (int)(e.LineNumber ?? 0) + 1).Message];
        }

        using (catalogue)
        {
            var lines = EditionLines(bytes).GetEnumerator();
            List<string> problems = [];
            foreach (var story in Array(catalogue.RootElement, "stories"))
            {
                var folder = Text(story, "folder") ?? "";
                foreach (var edition in Array(story, "editions"))
                {
                    var line = lines.MoveNext() ? lines.Current : 1;
                    var scripts = Text(edition, "scripts") ?? "script";
                    var titles = Array(edition, "chapters").Count();
                    var written = Scripts(Path.Combine(content, "books", folder, scripts));
                    if (titles > written)
                        problems.Add(new ContentException(file,
                            $"\"{Text(edition, "title")}\" lists {titles} chapter{(titles == 1 ? "" : "s")}, but books/{folder}/{scripts} has {Count(written)}.",
                            line).Message);
                }
            }
            return problems;
        }
    }

    static string Count(int scripts) => scripts switch { 0 => "no chapter(1).txt", 1 => "only chapter(1).txt", _ => $"chapter(1) to chapter({scripts}) only" };

    /// <summary>The number of chapter scripts from the first, whatever their letter case, as the server finds them.</summary>
    static int Scripts(string folder)
    {
        if (!Directory.Exists(folder))
            return 0;
        var names = Directory.EnumerateFiles(folder).Select(Path.GetFileName).ToHashSet(StringComparer.OrdinalIgnoreCase);
        var count = 0;
        while (names.Contains($"chapter({count + 1}).txt"))
            count++;
        return count;
    }

    /// <summary>The line of each edition's list of chapters, else of its opening brace, in the order of the stories and their editions.</summary>
    static IEnumerable<int> EditionLines(byte[] bytes)
    {
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        List<long> starts = [];
        string? property = null;
        var inEditions = false;
        while (reader.Read())
        {
            switch (reader.TokenType)
            {
                case JsonTokenType.PropertyName when reader.CurrentDepth == 5 && inEditions && reader.ValueTextEquals("chapters"):
                    starts[^1] = reader.TokenStartIndex;
                    break;
                case JsonTokenType.PropertyName:
                    property = reader.GetString();
                    break;
                case JsonTokenType.StartArray when reader.CurrentDepth == 3:
                    inEditions = string.Equals(property, "editions", StringComparison.OrdinalIgnoreCase);
                    break;
                case JsonTokenType.EndArray when reader.CurrentDepth == 3:
                    inEditions = false;
                    break;
                case JsonTokenType.StartObject when reader.CurrentDepth == 4 && inEditions:
                    starts.Add(reader.TokenStartIndex);
                    break;
            }
        }
        return starts.Select(start => bytes.AsSpan(0, (int)start).Count((byte)'\n') + 1);
    }

    static IEnumerable<JsonElement> Array(JsonElement element, string name) =>
        Property(element, name) is { ValueKind: JsonValueKind.Array } array ? array.EnumerateArray() : [];

    static string? Text(JsonElement element, string name) =>
        Property(element, name) is { ValueKind: JsonValueKind.String } text ? text.GetString() : null;

    // The server reads the catalogue's names in any letter case.
    static JsonElement? Property(JsonElement element, string name) => element.ValueKind == JsonValueKind.Object
        ? element.EnumerateObject().Where(each => each.NameEquals(name) || each.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
            .Select(each => (JsonElement?)each.Value).FirstOrDefault()
        : null;
}
