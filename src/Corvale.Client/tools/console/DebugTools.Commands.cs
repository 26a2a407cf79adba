/*
 * Fills the debug console's command panel and carries out its commands. A command is an entry with
 * a handler that takes a text. Open Book and Jump Choise put a second list into the common panel,
 * whose rows end in EnterBook or EnterOption. Commands that move a running story go through
 * InStory, which clears the screen first and closes the console afterwards.
 */
using static Corvale.Client.LevelStartor;

namespace Corvale.Client;

// The fixed commands, and the lists that two of them open.
public partial class DebugTools
{
    const string OnlyInAStory = "请在游戏内操作";

    /// <summary>
    /// The command lists are filled once and kept, while the common lists are emptied and refilled
    /// by each ShowList.
    /// </summary>
    readonly List<ShowCommandTree> m_listCommandTree = [], m_listCommonTree = [];
    readonly List<ShowCommandTreeItem> m_listCommandTreeItem = [], m_listCommonTreeItem = [];

    /// <summary>The command before each choice of the chapter parsed last, by the choice's name.</summary>
    readonly Dictionary<string, int> m_dicOptionIndex = [];

    /// <summary>
    /// Null when there is no LevelStartor; the comparisons below then treat it as being neither in
    /// the lobby nor in a story.
    /// </summary>
    static EDomain? Domain => LevelStartor.Get()?.domain;

    public void ClearOptionIndexDic() => m_dicOptionIndex.Clear();

    /// <summary>
    /// A name that comes twice keeps the later index.
    /// </summary>
    public void AddOptionIndexDic(string opName, int index) => m_dicOptionIndex[opName] = index;

    public void OnClickOpenCommandPanel()
    {
        (panelCommand.Active, panelLog.Active, panelCommmon.Active) = (true, false, false);
        InitCommandPanel();
    }

    public void OnClickBackCommandPanel() => (panelCommand.Active, panelCommmon.Active, panelLog.Active) = (false, false, true);

    void InitCommandPanel()
    {
        // Reopening the panel must not add the same five rows again.
        if (m_listCommandTree.Count > 0)
            return;
        m_listCommandTree.AddRange(
        [
            new(0, "Delete User", CMD_DeletUser), new(0, "Open Book", CMD_OpenBook), new(0, "Jump Choise", CMD_JumpChoise),
            new(0, "ReLoad", CMD_ReLoad), new(0, "Complete", CMD_Complete),
        ]);
        m_listCommandTreeItem.AddRange(m_listCommandTree.Select(entry => AddRow(objCommandContent, entry, showCheckBtn: false)));
    }

    void ShowList(IEnumerable<ShowCommandTree> entries)
    {
        // Clears the former list, so it has to come before the new entries are added.
        ShowCommonPanel();
        m_listCommonTree.AddRange(entries);
        CreateCommonItem();
    }

    void ShowCommonPanel()
    {
        UIWindow.Clear(m_listCommonTreeItem);
        m_listCommonTree.Clear();
        panelCommmon.Active = true;
    }

    void CreateCommonItem() =>
        m_listCommonTreeItem.AddRange(m_listCommonTree.Select(entry => AddRow(objCommonContent, entry, showCheckBtn: true)));

    static ShowCommandTreeItem AddRow(Node list, ShowCommandTree entry, bool showCheckBtn)
    {
        var row = list.Add(new ShowCommandTreeItem());
        row.Init(entry, showCheckBtn);
        return row;
    }

    void CMD_DeletUser(string id)
    {
        Log.Info(nameof(CMD_DeletUser));
        IPlayerPrefs.DeleteAll();
        Platform.Quit();
        OnClickCloseDebug();
    }

    void CMD_OpenBook(string id)
    {
        // Does nothing outside the lobby. Inside it the list appears when the request calls
        // ShowBooks, not at once.
        if (Domain != EDomain.Lobby)
            return;
        Log.Info(nameof(CMD_OpenBook));
        LogicMgr.Instance.m_BooksGetLogic.ReqOfficalGetRecommendList(
            englishBookSupplement: 1, bookTag: 0, bookRemindPerfer: 1, page: 1, count: 30, ShowBooks);
    }

    void ShowBooks() => ShowList(DataCenter.Books.m_dicOfficialBookList.Values.Select(book => new ShowCommandTree(
        book.m_iId, book.m_sName, EnterBook, [.. Enumerable.Range(1, book.m_iChapterCount).Select(number => $"Chapter {number}")],
        CheckDownloadBookRes)));

    void EnterBook(string text)
    {
        // Needs exactly two numbers, the book's id and the chapter: "12|3" opens chapter 3 of book
        // 12. Another count, or an id with no book, is ignored.
        if (Numbers(text) is not [var id, var chapter] || DataCenter.Books.GetBookDataById(id) is not { } book)
            return;
        LogicMgr.Instance.m_LobbyBookInfoLogic.ConfirmRead(book, "", ETicketType.Normal, DataCenter.User.m_iIsTester == 1, chapter);
        OnClickCloseDebug();
    }

    /// <summary>
    /// Each choice's command index serves as the entry's id, and EnterOption reads it back as the
    /// place to go to.
    /// </summary>
    void CMD_JumpChoise(string id)
    {
        if (m_dicOptionIndex.Count == 0)
            Log.Info(OnlyInAStory);
        else
            ShowList(m_dicOptionIndex.Select(choice => new ShowCommandTree(choice.Value, choice.Key, EnterOption)));
    }

    void EnterOption(string text) => InStory(reader => reader.cmdMgr.ResetAndGoto(Numbers(text)[0]));

    void CMD_ReLoad(string id) => InStory(reader => reader.Replay());

    void CMD_Complete(string id)
    {
        // Tested here as well as in InStory, so that outside a story this command stays silent
        // instead of logging the hint.
        if (Domain == EDomain.BookReader)
            InStory(reader =>
            {
                // The remaining commands are dropped before the ending is shown, so that the story
                // doesn't run on behind it.
                reader.cmdMgr.ClearCMD();
                UI.Instance.GetWindow<UIBookEndingWindow>()?.ShowWindow(watchVideo: 0);
            });
    }

    /// <summary>Moves the story elsewhere, leaving nothing on the screen of where it stood.</summary>
    void InStory(Action<BookReaderMgr> move)
    {
        if (Domain != EDomain.BookReader || BookReaderMgr.Get() is not { } reader)
        {
            Log.Info(OnlyInAStory);
            return;
        }
        // All clearing comes before the move. CMD_Complete opens the ending window in its move,
        // and hiding that window afterwards would undo it.
        reader.cmdMgr.CloseAllWindow();
        // A call or chat that was open ends here too: the lines where the story lands go to the stage.
        (reader.cmdMgr.curPhoneWindow, reader.cmdMgr.curTextWindow) = (null, null);
        UI.Instance.FindVisibleWindow<UIBookEndingWindow>()?.Hide();
        move(reader);
        OnClickCloseDebug();
    }

    /// <summary>
    /// "12|3" gives [12, 3]. Split returns at least one part, so callers may take the first number
    /// without checking the length.
    /// </summary>
    static int[] Numbers(string text) => [.. text.Split('|').Select(part => CSV.ParseOrZero<int>(part))];
}
