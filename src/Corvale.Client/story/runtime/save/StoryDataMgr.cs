using System.Text.Json;
using System.Text.Json.Nodes;

namespace Corvale.Client;

/// <summary>The story save of the open book. It is kept by the server; only an author's scripts are saved to a file.</summary>
public sealed partial class StoryDataMgr
{
    public int version = CurrentVersion;
    public string bookName = "";
    public string sceneName = "";
    public int chapter = -1;

    /// <summary>The command to resume at; 0 is the beginning of the chapter.</summary>
    public int cmdIndex;

    public int isReadPreface;
    public int readTime;
    public readonly List<DataStoryRole> roleList = [];

    /// <summary>The outfit parts the reader has unlocked.</summary>
    public readonly OrderedDictionary<EAvatar, List<int>> m_dicEnableAvatar = [];

    public readonly OrderedDictionary<ECollectType, List<string>> m_dicCollect = [];

    /// <summary>
    /// The turns the reader took on the way to <see cref="cmdIndex"/>, in order; null when the save does not tell, and until the
    /// reader comes to a place that could turn, since up to there the chapter has only one way.
    /// </summary>
    public List<StoryTurn>? route;

    /// <summary>How many of those came before the command at <see cref="cmdIndex"/>: the others are made again when it begins.</summary>
    public int turnsBefore;

    /// <summary>The number of commands in the chapter, branches and all, for the progress.</summary>
    public int totalCmdCount;

    // The edition and chapter that this state was loaded for; null once the server holds something newer.
    (int Edition, int Chapter)? origin;

    // This reading of the chapter, the saves it has made, and the server's copy that it went on from: the server keeps a save only
    // when it holds that copy or an earlier save of the same reading, so that another device's progress is never saved over.
    readonly string session = Guid.NewGuid().ToString("N")[..16];
    int saves;
    string openedCopy = "";

    // A restart may yet be refused, and then this state goes on being saved.
    static bool IsRestarting =>
        (HttpMsgReq.GetMsgReq(HttpMsgId.HANDLE_RESET_BOOK) ?? HttpMsgReq.GetMsgReq(HttpMsgId.HANDLE_RESET_CHAPTER)) is not null;

    public DataStoryRole? FindRole(string roleName) => roleList.Find(role => UtilString.CompareIgnoreCase(role.roleName, roleName));

    public DataStoryRole GetRole(string roleName) =>
        FindRole(roleName) ?? roleList.Appended(new() { roleName = roleName.ToLowerInvariant() });

    public void SaveEnableAvatar(EAvatar type, int index) => ListOf(m_dicEnableAvatar, type).AddOnce(index);

    public void SaveCollect(ECollectType type, string itemName) => ListOf(m_dicCollect, type).AddOnce(itemName);

    /// <summary>A damaged save is logged and gives false; what could be read stays, and the chapter starts from its beginning.</summary>
    public bool Load(string bookName)
    {
        ResetData();
        this.bookName = bookName;
        try
        {
            return Util.IsScriptDebugMode() ? LoadFile() : HandleNetRecord();
        }
        catch (Exception e)
            when (e is JsonException or FormatException or OverflowException or ArgumentException or InvalidOperationException)
        {
            Log.Error(e.Message);
            cmdIndex = 0;
            return false;
        }
    }

    /// <summary>
    /// Reads the save again, but keeps the way that the runner has just followed, which an older save does not hold, and the place
    /// it went to, which is elsewhere when the chapter no longer has the saved one.
    /// </summary>
    public void Reload()
    {
        var followed = (route, turnsBefore, cmdIndex);
        Load(bookName);
        (route, turnsBefore, cmdIndex) = followed;
    }

    public bool HandleNetRecord()
    {
        if (BookReaderMgr.CurrentEdition is not { } edition)
        {
            Log.Error("没有找到书id book.id =" + DataCenter.Get()?.m_dataCenterUser.m_iCurBookId);
            return false;
        }

        origin = PlaceOf(edition);
        if (edition.Reading is not { } record)
        {
            Log.Error("沒有读过此书 book.id =" + edition.m_iId);
            return false;
        }

        openedCopy = UnsentSave.Mark(record.m_sLocalSave ?? "", "copy");
        if (!string.IsNullOrEmpty(record.m_sLocalSave))
            Read(record.m_sLocalSave);
        return true;
    }

    public void Save(bool exitRead, bool isComplete)
    {
        if (exitRead)
        {
            FootPrint.Get()?.EndReportChapterFootPrint();
            BookSoundMgr.Get()?.StopAudio(true);
            BookSoundMgr.Get()?.StopAudio(false);
        }

        if (Util.IsScriptDebugMode())
            SaveFile();
        else
            Log.Guard(() => Upload(isComplete));
    }

    /// <summary>Whether a save was made by this reading of the chapter, which has not yet been started afresh.</summary>
    public bool IsLiveSession(string name) => name == session && origin is not null;

    /// <summary>The book or its chapter has been started afresh: this state must never be saved over that.</summary>
    public void Retire() => origin = null;

    /// <summary>Removes an author's save, so that the book begins again.</summary>
    public void DeleteFile()
    {
        if (GetPath(bookName) is { } path)
            Util.TryFileWork(() => File.Delete(path));
    }

    /// <summary>Gives the roles on stage their saved names and outfits.</summary>
    public void ChangeAllRoleAvatar()
    {
        foreach (var role in roleList)
        {
            if (BookReaderMgr.Instance.roleMgr.FindRole(role.roleName) is not { } actor)
                continue;

            (actor.nickName, actor.countryName) = (role.nickName, role.countryName);
            actor.Wear(role);
        }
    }

    /// <summary>Null for a book name that would lead out of the folder.</summary>
    public static string? GetPath(string bookName) => SafePath.Resolve(Platform.DataFolder, $"StoryData/{bookName}.json");

    void ResetData()
    {
        (chapter, cmdIndex, bookName, sceneName, route) = (-1, 0, "", "", null);
        roleList.Clear();
        m_dicEnableAvatar.Clear();
        m_dicCollect.Clear();
    }

    bool LoadFile()
    {
        if (GetPath(bookName) is not { } path || !File.Exists(path)
            || JsonNode.Parse(Util.TryReadText(path) ?? "") is not JsonObject record)
            return false;

        FromJson(record);
        return true;
    }

    void SaveFile()
    {
        if (GetPath(bookName) is { } path)
            Util.TryWriteFile(path, ToText());
    }

    void Upload(bool isComplete)
    {
        if (BookReaderMgr.CurrentEdition is not { } edition || edition.Reading is not { } record)
            return;
        if (!isComplete && (origin != PlaceOf(edition) || IsRestarting))
            return;

        record.UpdateProgressInter(edition.m_iId, totalCmdCount > 0 ? float.Parse($"{(float)cmdIndex / totalCmdCount:0.00}") : 0);
        var progress = new EgretMap(record.m_dicCurChapterProgressInter).ToJson();
        var save = new SyncBookSaveReqDef
        {
            bookId = edition.m_iId,
            chapterId = edition.GetCurChapterId(false),
            localSave = ToText(),
            isComplete = isComplete ? 1 : 0,
            progressPercentInter = progress,
            session = session,
            copy = $"{session}.{++saves}",
            from = openedCopy,
        };
        // Kept until answered, so that a save made while the line is gone is not lost with the reader.
        UnsentSave.Keep(edition.m_iBigBookId, save);
        HttpMsgReq.SendSyncBookSaveReq(save);
        Log.Info("StoryDatMgr.Save.保存进度到服务器.");
        if (isComplete)
            Retire();
    }

    static (int, int) PlaceOf(DataOfficialBook edition) => (edition.m_iId, edition.GetCurChapterId(false));

    static List<T> ListOf<TKey, T>(OrderedDictionary<TKey, List<T>> lists, TKey key) where TKey : notnull =>
        lists.TryGetValue(key, out var list) ? list : lists[key] = [];
}
