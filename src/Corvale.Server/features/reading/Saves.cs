using System.Text.Json;
using System.Text.Json.Nodes;

namespace Corvale.Server;

/// <summary>Story saves. The server keeps them as they come, and knows only of their resume point.</summary>
static class Saves
{
    public static GetBookSaveResDef Get(Call call, GetBookSaveReqDef request) =>
        new() { localSave = Reading.Find(call, call.Content.Book(request.bookId).Story)?.Save ?? "" };

    public static SyncBookSaveResDef Sync(Call call, SyncBookSaveReqDef request)
    {
        var (_, reading) = Chapters.Current(call, request.bookId, request.chapterId);
        // Saves are sent without waiting, so one may arrive after its successor or after a restart.
        if (request.timestamp < reading.Stamp)
            return new();
        reading.Save = request.localSave;
        if (!reading.IsComplete && ProgressPairs(request.progressPercentInter) is { } progress)
            reading.Progress = progress;
        Chapters.Store(call, reading);
        return new();
    }

    /// <summary>
    /// A save as the next chapter starts from it. The client clears the resume point itself, but that last save may never have arrived.
    /// The way that led to the old point goes with it.
    /// </summary>
    public static string Rewound(string save)
    {
        if (ParseObject(save) is not { } record || !record.ContainsKey("cmdIndex"))
            return save;
        record["cmdIndex"] = 0;
        record.Remove("route");
        return record.ToJsonString(WireJson.Options);
    }

    // Progress arrives as {"map":[pairs]} and goes back as the bare pairs.
    static string? ProgressPairs(string text) => (ParseObject(text)?["map"] as JsonArray)?.ToJsonString();

    static JsonObject? ParseObject(string text)
    {
        try
        {
            return JsonNode.Parse(text, documentOptions: new() { AllowDuplicateProperties = false }) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
