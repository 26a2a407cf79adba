using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Corvale.Client;

/// <summary>The story editor's document: one book, read when the editor opens and written when it closes.</summary>
public class DataStoryEditor : SingletonObject<DataStoryEditor>
{
    // Each nested option takes four levels, and the usual limit is 64.
    const int MaxDepth = 4096;

    public DataStoryEditorBook curBook = new();

    /// <summary>The file holds something that is not in the document, so saving must not write over it.</summary>
    bool fileIsUnread;

    public static string FilePath => Path.Combine(Platform.DataFolder, "StoryEditor.json");

    protected override void OnWake()
    {
        base.OnWake();
        Load();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Save();
    }

    /// <summary>No file yet is an empty document. A failure is logged, and what was read before it stays.</summary>
    public void Load()
    {
        if (!(fileIsUnread = File.Exists(FilePath)))
            return;
        try
        {
            if (JsonNode.Parse(File.ReadAllText(FilePath), documentOptions: new() { MaxDepth = MaxDepth }) is not JsonObject jd)
                return;
            FromJson(jd);
            fileIsUnread = !jd.ContainsKey("curBook");
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException || Util.IsFileError(e))
        {
            Log.Error(e.Message);
        }
    }

    public void Save() => Util.TryFileWork(() =>
    {
        if (fileIsUnread && File.Exists(FilePath))
            SetFileAside();
        fileIsUnread = false;
        SafeFile.Write(FilePath, stream =>
        {
            using var writer =
                new Utf8JsonWriter(stream, new() { MaxDepth = MaxDepth, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
            ToJson().WriteTo(writer);
        });
    });

    public void FromJson(JsonObject jd) => jd.IfPresent("curBook", book => (curBook = new()).FromJson(book.AsObject()));

    public JsonObject ToJson() => new() { ["curBook"] = curBook.ToJson() };

    static void SetFileAside()
    {
        var aside = Enumerable.InfiniteSequence(1, 1)
            .Select(number => Path.ChangeExtension(FilePath, $"unreadable-{number}.json"))
            .First(path => !Path.Exists(path));
        File.Move(FilePath, aside);
        Log.Info($"The document that could not be read is kept as {aside}.");
    }
}
