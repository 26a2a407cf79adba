/*
 * Turns the story state into JSON text and fills it again from such text. The server's save enters
 * at Read, which chooses FromJson or FromChapterRecord by its version number; an author's file
 * goes straight to FromJson. Both fill the state in place, and a part that is absent leaves its
 * list alone, so Load empties the lists beforehand. Input of the wrong shape may throw halfway:
 * Load catches that and sets cmdIndex to 0.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Corvale.Client;

// The save as text: version 4, and the conversion of version 3.
public sealed partial class StoryDataMgr
{
    const int CurrentVersion = 4;
    const int LegacyVersion = 3;

    /// <summary>
    /// The encoder writes non-Latin letters as themselves instead of as escape codes; IncludeFields
    /// lets public fields take part, not just properties.
    /// </summary>
    static readonly JsonSerializerOptions Options = new() { IncludeFields = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public string ToText() => ToJson().ToJsonString(Options);

    public JsonObject ToJson()
    {
        // The constant goes in, not the version field, so a state converted from version 3 is
        // written as version 4.
        var record = new JsonObject
        {
            ["version"] = CurrentVersion,
            ["sceneName"] = sceneName,
            ["chapter"] = chapter,
            ["cmdIndex"] = cmdIndex,
            ["isReadPreface"] = isReadPreface,
            ["readTime"] = readTime,
        };
        record.AddList("roleList", roleList, role => role.ToJson());
        if (m_dicEnableAvatar.Count > 0)
            record["enableAvatar"] = JsonSerializer.SerializeToNode(m_dicEnableAvatar);
        if (m_dicCollect.Count > 0)
            record["collect"] = JsonSerializer.SerializeToNode(m_dicCollect);
        // Only the turns before cmdIndex are written: with five turns and a turnsBefore of 3,
        // three pairs go out. An empty way is written as an empty array and reads back as a list,
        // while null is left out and reads back as null.
        if (route is not null)
            record["route"] = new JsonArray([.. route.Take(turnsBefore).Select(turn => turn.ToJson())]);
        return record;
    }

    public void FromJson(JsonNode jd)
    {
        version = jd.Int("version");
        sceneName = jd.RequiredText("sceneName");
        chapter = jd.Int("chapter");
        cmdIndex = jd.Int("cmdIndex");
        isReadPreface = jd.Int("isReadPreface");
        readTime = jd.Int("readTime");
        if (jd["roleList"] is { } roles)
        {
            roleList.Clear();
            foreach (var element in roles.Elements)
            {
                var role = new DataStoryRole();
                role.FromJson(element);
                roleList.Add(role);
            }
        }
        ReadLists(jd["enableAvatar"], m_dicEnableAvatar, ReadPartNumber);
        ReadLists(jd["collect"], m_dicCollect, entry => entry);
        route = ReadRoute(jd["route"]);
        // ToJson wrote no later turns, so each one read counts as before cmdIndex.
        turnsBefore = route?.Count ?? 0;
    }

    /// <summary>The chapter must be loaded, since the old position is looked up in it.</summary>
    public void FromChapterRecord(ChapterRecord record)
    {
        cmdIndex = BookReaderMgr.Instance.cmdMgr.GetCurCmdIndexByParyName(record.partName, record.actIndex);
        (sceneName, isReadPreface, readTime) = (record.sceneName ?? "", record.isReadPreface, record.readTime);
        FromStorageInfo(record.storage);
    }

    /// <summary>
    /// Roles go before the bag: the role list is cleared here, and a player made for the bag would
    /// go with it.
    /// </summary>
    public void FromStorageInfo(StorageInfo? storageInfo)
    {
        var book = BookReaderMgr.Instance;
        if (storageInfo?.roles is { Count: > 0 } roles)
        {
            roleList.Clear();
            foreach (var role in roles)
                roleList.Appended(new()).FromOldRoleInfo(role);
        }

        if (storageInfo?.bag is { Count: > 0 } bag)
        {
            // Older saves may hold the bag alone; the role it belongs to is made, or the goods would be lost with the save.
            var player = book.GetMainPlayer() is { Length: > 0 } main ? GetRole(main)
                : throw new JsonException("The story save has a bag but the book has no main player.");
            player.itemList.Clear();
            foreach (var item in bag)
                player.FromOldBagInfo(item);
        }

        // Names without a positive part number are passed over, and repeated ones are stored once.
        foreach (var name in storageInfo?.enableSetting?.OfType<string>() ?? [])
            if (book.GetAvatarConfigPartID("", name) is > 0 and var number)
                SaveEnableAvatar((EAvatar)book.GetAvatarConfigPosition("", name), number);

        if (storageInfo?.customList is { Count: > 0 } collections)
        {
            m_dicCollect.Clear();
            // Checking the names first keeps an unknown key from making Enum.Parse throw, which
            // would end the load.
            foreach (var (key, entries) in collections)
                if (Enum.GetNames<ECollectType>().Contains(key))
                    m_dicCollect[Enum.Parse<ECollectType>(key)] = [.. entries?.OfType<string>() ?? []];
        }
    }

    // Records older than version 3 are ignored.
    void Read(string text)
    {
        var record = JsonNode.Parse(text)?.AsObject();
        var recorded = record.Int("version");
        if (recorded == LegacyVersion)
            FromChapterRecord(record.Deserialize<ChapterRecord>(Options)!);
        else if (recorded >= CurrentVersion)
            FromJson(record!);
    }

    static void ReadLists<TKind, T>(JsonNode? source, OrderedDictionary<TKind, List<T>> lists, Func<string, T> read)
        where TKind : struct, Enum
    {
        if (source is null)
            return;

        lists.Clear();
        foreach (var (kind, entries) in source.AsObject())
            ListOf(lists, SaveFormat.Member<TKind>(kind)).AddRange(entries.Elements.Select(entry => read(entry?.ToString() ?? "")));
    }

    // Another reader's save, or one with a damaged way, is resumed as if it had none.
    static List<StoryTurn>? ReadRoute(JsonNode? source)
    {
        if (source is not JsonArray turns)
        {
            if (source is not null)
                Log.Error("The story save's way cannot be read.");
            return null;
        }

        List<StoryTurn> route = [];
        foreach (var turn in turns)
        {
            // One bad pair drops the whole way: [[3,9],[12]] gives null, though the position is
            // kept.
            if (StoryTurn.FromJson(turn) is not { } read)
            {
                Log.Error("The story save's way cannot be read.");
                return null;
            }
            route.Add(read);
        }
        return route;
    }

    static int ReadPartNumber(string text)
    {
        // TryParse leaves 0 on failure, so a text such as "x" adds a 0 to the list instead of
        // ending the load.
        if (!int.TryParse(text, out var number))
            Log.Error("Parse EnableAvatar failed");
        return number;
    }
}
