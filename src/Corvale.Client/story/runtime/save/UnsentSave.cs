using System.Text.Json;
using System.Text.Json.Nodes;

namespace Corvale.Client;

/// <summary>
/// The last story save sent, kept on the device until the server has answered it. A save made while the line was gone is sent again
/// once an answer gets through, and with the next opening of its chapter, where it takes the place of the server's copy when it goes
/// on from that copy. The server judges it again when it comes.
/// </summary>
public static class UnsentSave
{
    const string Key = "unsent_story_save";

    public sealed class Kept
    {
        public int story;
        public SyncBookSaveReqDef save = new();
    }

    public static Kept? Current
    {
        get
        {
            try
            {
                return IPlayerPrefs.GetString(Key, isUser: true) is { Length: > 0 } text ? WireJson.Read<Kept>(text) : null;
            }
            catch (JsonException e)
            {
                Log.Error("unsent save: " + e.Message);
                return null;
            }
        }
    }

    public static void Keep(int story, SyncBookSaveReqDef save) =>
        IPlayerPrefs.SetString(Key, WireJson.Write(new Kept { story = story, save = save }), isUser: true);

    /// <summary>The server has answered this save, whichever way: it is not sent again.</summary>
    public static void Answered(SyncBookSaveReqDef? save)
    {
        if (save is not null && Current is { } kept && kept.save.copy == save.copy)
            IPlayerPrefs.RemoveItem(Key, isUser: true);
    }

    public static void SendAgain()
    {
        if (Current is { } kept && HttpMsgReq.GetMsgReq(HttpMsgId.HANDLE_SYNC_BOOK_SAVE) is null)
            HttpMsgReq.SendSyncBookSaveReq(kept.save);
    }

    /// <summary>
    /// The save that an opening of a story's chapter reads: the kept one when it goes on from the server's copy, that is when the server
    /// holds the copy that it continued or an earlier save of the same reading, and then it is sent; otherwise the server's.
    /// </summary>
    public static string Prefer(int story, int chapterId, string held)
    {
        if (Current is not { } kept || kept.story != story)
            return held;
        var record = Parse(held);
        // A completion's save begins the next chapter, which the server has begun itself.
        var isNewer = kept.save.chapterId == chapterId && kept.save.isComplete == 0
            && (kept.save.from == Mark(record, "copy") || (Mark(record, "session") is { Length: > 0 } session && session == kept.save.session));
        if (!isNewer || Parse(kept.save.localSave) is not { } save)
        {
            IPlayerPrefs.RemoveItem(Key, isUser: true);
            return held;
        }
        HttpMsgReq.SendSyncBookSaveReq(kept.save);
        // The reading that opens it goes on from the kept copy, which the server holds once it has taken it.
        save["copy"] = kept.save.copy;
        return save.ToJsonString();
    }

    /// <summary>A mark that the server writes into the copies it keeps: "copy", or the "session" that saved it; "" when there is none.</summary>
    public static string Mark(string save, string key) => Mark(Parse(save), key);

    static string Mark(JsonObject? record, string key) =>
        record?[key] is JsonValue value && value.TryGetValue<string>(out var text) ? text : "";

    static JsonObject? Parse(string text)
    {
        try
        {
            return text.Length > 0 ? JsonNode.Parse(text) as JsonObject : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
