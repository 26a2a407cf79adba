using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Corvale.Client;

/// <summary>The book being read: its tables, its chapter and its save. It lives on the reading stage, and saves when that ends.</summary>
public sealed partial class BookReaderMgr : SingletonObject<BookReaderMgr>
{
    public string bookName = "hot_news";

    // Set by the stage's template.
    public BookRoleMgr roleMgr = null!;
    public BookSceneMgr sceneMgr = null!;
    public BookScriptCmdMgr cmdMgr = null!;

    public readonly BookNetMgr netMgr = new();

    /// <summary>How many commands past the resume point have their files fetched before the book opens.</summary>
    public int ResolvedCmdsCount = 300;

    public ConfigBookAvatarList configAvatarList = new();
    public ConfigBookChapterResInfoList configChapterResList = new();
    public ConfigStoryResList configResList = new();
    public readonly ConfigStoryAvatarEnList configAvatarEnList = new();
    public readonly ConfigStoryItemPropList configItemPropList = new();
    public readonly ConfigStoryItemSearchingList configItemSearchingList = new();
    public readonly ConfigStoryItemSignList configItemSignList = new();
    public readonly ConfigStoryItemCollectList configItemCollectList = new();
    public readonly ConfigStoryItemVademecumList configItemVademecumList = new();
    public readonly ConfigStoryItemJournalList configItemJournalList = new();
    public readonly ConfigStoryPayItemList configPayItemList = new();
    public readonly ConfigStoryUIItemDic configUIItemDic = new();
    public readonly ConfigStoryMagicBookList configMagicBookList = new();
    public readonly ConfigStoryClothList configClothList = new();

    /// <summary>A digest of the book's own tables, which give a chapter its words, as they were read when the book was opened.</summary>
    public string TablesDigest { get; private set; } = "";

    public BookResLoader storyResLoader = new();
    public readonly StoryDataMgr storyData = new();

    /// <summary>Lines between automatic saves; 0 for none.</summary>
    public int mSaveStepThreshold;

    int mCurChapterIndex;
    readonly Dictionary<string, int> mItems = [];

    // A stage is also made just to list a chapter's files or to check it; such a stage has nothing to save.
    bool wasRead;
    bool isAuthorsLastChapter;

    /// <summary>The edition the user is reading, as the catalogue has it.</summary>
    public static DataOfficialBook? CurrentEdition =>
        DataCenter.Get() is { } data ? data.m_dataCenterBook.GetBookDataById(data.m_dataCenterUser.m_iCurBookId, false) : null;

    public int GetCurChapterIndex() => mCurChapterIndex;
    public int GetSaveThreshold() => mSaveStepThreshold;
    public bool IsOldStoryBook() => configAvatarEnList.values.Count > 0;

    public void OpenBook(string bookName) => OpenBook(bookName, table => storyResLoader.LoadConfig(table)?.Text);

    /// <summary>Opens a book whose tables come from <paramref name="readTable"/>, which answers null for a missing one.</summary>
    public void OpenBook(string bookName, Func<string, string?> readTable) => Log.Guard(() =>
    {
        this.bookName = bookName;
        Log.Info("打开书名:" + bookName);
        (storyResLoader, configAvatarList, configChapterResList, configResList) = (new(), new(), new(), new());
        mItems.Clear();
        storyResLoader.SetProperty(bookName, "");

        LoadTables(readTable);
        InitRoleNameList();
        mSaveStepThreshold = Config.Get()?.world_param.GetParamValue("GameSaveStepThreshold", 0) ?? 0;
    });

    /// <summary>Loads the user's current chapter and resumes where the save stands.</summary>
    public void StartReading()
    {
        var chapter = Util.IsScriptDebugMode() ? DebugChapter() : UsersChapter();
        LoadChapter(Math.Max(chapter, 1));
        storyData.Load(bookName);
        if (storyData.cmdIndex <= 0)
        {
            storyData.route = null;
            return;
        }

        cmdMgr.SetCurCmdIndex(storyData.cmdIndex);

        // The command has begun again, and what it counted is in the save already.
        storyData.Reload();
        storyData.ChangeAllRoleAvatar();
        cmdMgr.RedoOutfitResets();
    }

    public void LoadChapter(int i)
    {
        mCurChapterIndex = i;
        var debugScript = Util.IsScriptDebugMode() ? storyResLoader.LoadScript(i)?.Text : null;
        if ((debugScript ?? CurrentEdition?.GetChapterByNum(i)?.m_sScript) is not { Length: > 0 } script)
        {
            Log.Error($"加载章节脚本信息失败 bookName={bookName}章节Index={i}");
            return;
        }

        cmdMgr.LoadChapterScript(debugScript ?? WithPreface(i, script), i);
        wasRead = true;

        // Without a server, nothing else tells the next start which chapter the saved position belongs to.
        if (Util.IsScriptDebugMode())
            (storyData.chapter, isAuthorsLastChapter) = (i, storyResLoader.LoadScript(i + 1) is null);
    }

    /// <summary>A chapter's script as it is read: the first begins with the preface of the edition, where it has one.</summary>
    public static string WithPreface(int chapter, string script) =>
        chapter == 1 && CurrentEdition?.m_sPreface is { Length: > 0 } preface ? $"Letter {preface}\n{script}" : script;

    public void LoadNextChapter() => LoadChapter(mCurChapterIndex + 1);

    public void Replay() => LoadChapter(mCurChapterIndex);

    public void ResetBook()
    {
        roleMgr.UnloadCurRole();
        cmdMgr.Reset();
    }

    public void AddRes(ConfigStoryRes res)
    {
        if (configResList.FindRes(res.subDir, res.name) is null)
            configResList.values.Add(res);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ScriptVocabulary.Forget(this);
        if (wasRead)
            storyData.Save(exitRead: true, isComplete: false);

        // An author has no lobby to restart a book from, and would come back to its last screen for ever.
        if (isAuthorsLastChapter && cmdMgr.mInitFrame.cmdList.Exists(cmd => cmd is BookScriptCmd_End && cmd.index == storyData.cmdIndex))
            storyData.DeleteFile();
    }

    int DebugChapter()
    {
        storyData.Load(bookName);
        return storyData.chapter;
    }

    static int UsersChapter() =>
        DataCenter.Get() is { } data ? data.m_dataCenterBook.GetChapterOrderNumByBookId(data.m_dataCenterUser.m_iCurBookId) : 1;

    void LoadTables(Func<string, string?> readTable)
    {
        using var digest = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var folder in ConfigStoryResList.Folders)
            Load(folder.ToString(), (_, text) => configResList.AppendFolder(folder, text));

        Load("avatar", configAvatarList.LoadContent);
        Load("avatar_en", configAvatarEnList.LoadContent);
        Load("book_res_list", configChapterResList.LoadContent);
        Load("item_prop", configItemPropList.LoadContent);
        Load("item_searching", configItemSearchingList.LoadContent);
        Load("item_sign", configItemSignList.LoadContent);
        Load("item_collect", configItemCollectList.LoadContent);
        Load("item_vademecum", configItemVademecumList.LoadContent);
        Load("item_journal", configItemJournalList.LoadContent);
        Load("pay_item", configPayItemList.LoadContent);
        Load("ui_res", configUIItemDic.LoadContent);
        Load("item_magic", configMagicBookList.LoadContent);
        if (ResLoader.LoadText("books/common/config/roleReload") is { } accessories)
            configClothList.LoadContent(accessories.Text);
        TablesDigest = Convert.ToHexString(digest.GetHashAndReset());

        // A table's faults name its file.
        void Load(string table, Action<string, string> load)
        {
            if (readTable(table) is { } text)
            {
                load($"books/{bookName}/config/{table}", text);
                Take(table, text);
            }
        }

        void Take(string table, string text)
        {
            digest.AppendData(Encoding.UTF8.GetBytes($"{table}\0{text.Length}\0"));
            digest.AppendData(MemoryMarshal.AsBytes(text.AsSpan()));
        }
    }
}
