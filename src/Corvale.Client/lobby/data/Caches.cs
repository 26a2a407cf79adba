namespace Corvale.Client;

/// <summary>The stored base texts of editions, which the server leaves out of its answers for as long as they are current.</summary>
static class BookInfoCache
{
    public static List<int> Ids
    {
        get => Read<List<int>>(IPlayerPrefs.OfficialBookIds) ?? [];
        set => IPlayerPrefs.SetString(IPlayerPrefs.OfficialBookIds, WireJson.Write(value));
    }

    public static int VersionDate
    {
        get => IPlayerPrefs.GetInt(IPlayerPrefs.OfficialMaxVersionDate);
        set => IPlayerPrefs.SetInt(IPlayerPrefs.OfficialMaxVersionDate, value);
    }

    /// <summary>The record with an edition's base texts: a dated one is stored, and an undated one gives way to the stored.</summary>
    public static OfficialBookRes Complete(OfficialBookRes record)
    {
        var key = IPlayerPrefs.OfficialBookInfo + record.BookId;
        if (record.versionDate <= 0)
            return Read<OfficialBookRes>(key) ?? record;
        IPlayerPrefs.SetString(key, WireJson.Write(record));
        return record;
    }

    static T? Read<T>(string key) where T : class => UtilJson.Parse<T>(IPlayerPrefs.GetString(key));
}

/// <summary>The user's stored copy of a chapter's script, which the server doesn't send again while it is current.</summary>
readonly struct ChapterScriptCache(int bookId, int chapterId)
{
    public int UpdateTime => IPlayerPrefs.GetInt(Key(IPlayerPrefs.OpenBookUpdateTime), 0, isUser: true);
    public string Script => IPlayerPrefs.GetString(Key(IPlayerPrefs.OpenBookScript), isUser: true) ?? "";

    public void Store(string script, int updateTime)
    {
        IPlayerPrefs.SetString(Key(IPlayerPrefs.OpenBookScript), script, isUser: true);
        IPlayerPrefs.SetInt(Key(IPlayerPrefs.OpenBookUpdateTime), updateTime, isUser: true);
    }

    string Key(string name) => $"{name}_{bookId}_{chapterId}_";
}
