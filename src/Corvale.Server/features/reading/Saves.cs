using System.Text.Json;
using System.Text.Json.Nodes;

namespace Corvale.Server;

/// <summary>
/// Story saves. The server keeps them as they come, and knows only of their resume point and of which copy each is: a save that
/// names itself is kept with its "copy" and "session" written into it, and the client reads the copy that it opens from there.
/// </summary>
static class Saves
{
    const string Session = "session", Copy = "copy";

    // How far ahead of the server's clock a client's may run while its time stamps still order its saves.
    const int ClockSlackSeconds = 60;

    public static GetBookSaveResDef Get(Call call, GetBookSaveReqDef request) =>
        new() { localSave = Reading.Find(call, call.Content.Book(request.bookId).Story)?.Save ?? "" };

    public static SyncBookSaveResDef Sync(Call call, SyncBookSaveReqDef request)
    {
        var (_, reading) = Chapters.Current(call, request.bookId, request.chapterId);
        var judged = Judge(call, request, reading);
        if (judged == Verdict.Overtaken)
            return new();
        // Another device has saved since this one opened its copy, or the chapter has begun again: neither is undone.
        if (judged == Verdict.Older)
            throw Refusal.MovedOn();
        reading.Save = Marked(request);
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
        if (ParseObject(save) is not { } record)
            return save;
        if (record.ContainsKey("cmdIndex"))
        {
            record["cmdIndex"] = 0;
            record.Remove("route");
        }
        return Fresh(record.ToJsonString(WireJson.Options));
    }

    /// <summary>
    /// A save as a chapter begins from it again: a copy of its own, which no device opened before, so that a device still reading
    /// the chapter as it was cannot save over the new beginning.
    /// </summary>
    public static string Fresh(string save)
    {
        // An empty save gets a copy of its own too: clients read a record without a version as the chapter's first state. So does
        // one without marks, stored before saves were marked or sent by a client that marks none.
        var record = save.Length == 0 ? [] : ParseObject(save);
        if (record is null)
            return save;
        record[Copy] = $"begun.{Guid.NewGuid():N}";
        record.Remove(Session);
        return record.ToJsonString(WireJson.Options);
    }

    enum Verdict { Takes, Overtaken, Older }

    /// <summary>
    /// A save goes on from what the server holds when its own session wrote that, and it is a later save of the session, or when it
    /// goes on from the very copy held. Saves without the marks, of older clients or stored before them, are judged as they always
    /// were: by the client's time stamp, since saves are sent without waiting, and one may arrive after its successor or a restart.
    /// A stamp ahead of the server's clock tells nothing of when the save was made: such a save never replaces a copy that a reading
    /// session wrote.
    /// </summary>
    static Verdict Judge(Call call, SyncBookSaveReqDef request, Reading reading)
    {
        var held = ParseObject(reading.Save);
        var byStamp = Chapters.SentAt(call) < reading.Stamp ? Verdict.Overtaken : Verdict.Takes;
        if (request.session.Length == 0)
            return Mark(held, Session) is not null && request.timestamp > call.Time.AddSeconds(ClockSlackSeconds).ToUnixTimeMilliseconds()
                ? Verdict.Older
                : byStamp;
        // A kept save without marks is a copy of its own: only a reading that opened it goes on from it.
        if (Mark(held, Copy) is not { } copy)
            return request.from.Length == 0 ? byStamp : Verdict.Older;
        if (Mark(held, Session) == request.session)
            return Number(request.copy) > Number(copy) ? Verdict.Takes : Verdict.Overtaken;
        return request.from == copy ? Verdict.Takes : Verdict.Older;

        // A session names its saves "session.n", counting up.
        static int Number(string name) => int.TryParse(name[(name.LastIndexOf('.') + 1)..], out var n) ? n : 0;
    }

    /// <summary>
    /// The save as it is kept. One that names no copy, from a client that marks none, is kept as a copy of its own all the same, so
    /// that a save that went on from the copy before it cannot replace it.
    /// </summary>
    static string Marked(SyncBookSaveReqDef request)
    {
        if (ParseObject(request.localSave) is not { } record)
            return request.localSave;
        if (request.session.Length == 0 || request.copy.Length == 0)
        {
            record.Remove(Session);
            record[Copy] = $"kept.{Guid.NewGuid():N}";
        }
        else
            (record[Session], record[Copy]) = (request.session, request.copy);
        return record.ToJsonString(WireJson.Options);
    }

    static string? Mark(JsonObject? record, string key) =>
        record?[key] is JsonValue value && value.TryGetValue<string>(out var text) && text.Length > 0 ? text : null;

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
