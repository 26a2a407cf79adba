/*
 * Shows one book's details, taken from the catalogue or, failing that, from the server. ShowWindow
 * passes the book to Present, which stores it and runs Refresh for the whole page; Refresh in turn
 * runs RefreshProgress for the parts that depend on reading. The function panel gets Refresh as
 * its callback after a restart, and the play button gets RefreshProgress. Apart from that,
 * OnUpdate fits the layout in each frame, and scrolling fades a dark panel in or out over the
 * cover.
 */
namespace Corvale.Client;

/// <summary>One edition of a book over its cover: what it is about, how far the user is, and the button that opens it.</summary>
public partial class UILobbyBookDetailsWindow : UIPopupWindow
{
    const float DarkenFrom = 50, Darkness = 0.85f, DarkenTime = 0.4f;
    const int LongestTitle = 36;

    /// <summary>
    /// Grows to the largest number of languages met so far; flags are reused between books.
    /// </summary>
    readonly List<Flag> m_listNationalFlag = [];
    DataOfficialBook? m_bookInfo;
    bool m_bIsShowBlack;

    /// <summary>Where the user came from, as reported with the reading.</summary>
    public string m_sCurOpenSource { get; private set; } = "";

    static LobbyBookInfoLogic Logic => LogicMgr.Instance.m_LobbyBookInfoLogic;

    public void ShowWindow(int bookId, EBookCoverType openType, string openTag)
    {
        Show();
        // An undefined type leaves the tag alone. Otherwise a prefix goes before it, and a type
        // without an entry gives "unknow" plus the tag.
        m_sCurOpenSource = openType == EBookCoverType.Undefined
            ? openTag
            : Constant.OPEN_SOURCE_INSIDE_ARRAY.GetValueOrDefault(openType, "unknow") + openTag;
        Log.Info("UILobbyBookDetailsWindow m_sCurOpenSource =" + m_sCurOpenSource);
        if (DataCenter.Books.GetBookDataById(bookId, isCloseLog: true) is { } book)
        {
            Present(book);
            ReportCover(book);
            return;
        }
        // Keeps the previous book from showing while the request is under way; Present switches
        // the page on again.
        page.Active = false;
        DataCenter.Books.GetServerBookDataById(bookId, 0, fetched =>
        {
            if (fetched is not null)
                Present(fetched);
            else
            {
                Hide();
                Log.Error("此书不存在，bookId " + bookId);
            }
        });
    }

    public void OnClickReturn() => Hide();

    /// <summary>However it is closed, the lobby that made way for it comes back.</summary>
    public override void Hide()
    {
        // Has to be asked before base.Hide. Hiding a window that is not visible leaves the lobby
        // alone.
        if (IsVisible())
        {
            UI.Get()?.FindWindow<UILobbyWindow>()?.Show();
            UI.Get()?.FindWindow<UILobbySimpleWindow>()?.RefreshRows();
        }
        base.Hide();
    }

    public void OnScrollChange()
    {
        if (scrollMove.Offset < 0)
            scrollMove.Offset = 0;
        // The comparison with DarkenFrom is evaluated first, and its result is then compared with
        // the flag. Fades therefore start only on crossing the limit: 50 still counts as light, 51
        // as dark.
        if (scrollMove.Offset > DarkenFrom == m_bIsShowBlack)
            return;
        m_bIsShowBlack = !m_bIsShowBlack;
        imgBlack.KillTweens();
        // Each way starts from its own end, however far the other had come.
        (imgBlack.Active, imgBlack.Alpha, animArrow.Active) = (true, m_bIsShowBlack ? 0 : 1, false);
        // The arrow comes back only when the lightening fade has ended, through Undarken.
        if (m_bIsShowBlack)
            imgBlack.Fade(Darkness, DarkenTime);
        else
            imgBlack.Fade(0, DarkenTime).OnComplete(Undarken);
    }

    /// <summary>
    /// Runs in each frame because the heights follow the texts. With a scroll height of 1400, a
    /// block of 600 and a summary of 500, the filler gets 1400 - 600 - 260 - 56 = 484. Tall content
    /// brings it to 0, never below.
    /// </summary>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        // The cover has the screen down to the first block, under which the summary's beginning is in view.
        transFiller.Height = Math.Max(0, scrollMove.Height - transBlock1.Height - Math.Min(labSummary.Height, SummaryInView) - ArrowRoom);
        labTicket.Text = $"{DataCenter.User.GetTicket()}";
    }

    /// <summary>
    /// A title of 36 characters stays whole; for one of 40, the first 33 are asked for and three
    /// dots make up 36.
    /// </summary>
    static string Shorten(string title) => title.Length > LongestTitle ? Characters.Beginning(title, LongestTitle - 3) + "..." : title;

    void Present(DataOfficialBook book)
    {
        (m_bookInfo, page.Active) = (book, true);
        Refresh();
    }

    void Refresh()
    {
        var book = m_bookInfo!;
        (labBookName.Text, labGenre.Text, labRelease.Text) = (book.m_sName, book.GetBookGenre(), Logic.GetUpdateStatus(book));
        btnFuncPanel.SetProperty(book, Refresh, isDetailPanel: true);
        while (m_listNationalFlag.Count < book.m_listOpenLanguages.Count)
            m_listNationalFlag.Add(panelNationalFlag.Add(new Flag(52)));
        foreach (var (i, flag) in m_listNationalFlag.Index())
        {
            // Flags left over from a book with more languages are hidden.
            flag.Active = i < book.m_listOpenLanguages.Count;
            if (flag.Active)
                flag.Language = (ELanguageType)book.m_listOpenLanguages[i];
        }
        Logic.SetBookMark(book, imgMark);
        RefreshProgress();
        bigCoverPanel.SetProperty(book);
        Undarken();
    }

    void RefreshProgress()
    {
        var book = m_bookInfo!;
        var chapter = book.GetCurChapterOrderNum();
        // An edition in another language may have fewer chapters than the user has reached:
        // chapter 12 of 10 is shown as 10.
        var reached = book.m_language == ELanguageType.EN ? chapter : Math.Min(chapter, book.m_iChapterCount);
        var duration = $"<color=#4db39e>{Language.Text("^text_read_minutes", book.m_iReadDuration)}</color>";
        labChapterCount.Text = $"{Language.Text("^text_chapter_countshow", reached, book.m_iChapterCount)}  {duration}";
        labChapterCount.Active = book.m_iChapterCount > 0;

        var teaser = Logic.GetShowTitleAndSynopsis(book);
        // The teaser now tells of the next chapter, so the heading must carry its number: after
        // the end of chapter 3 it says 4. The count above was made before this step and stays at
        // 3.
        if (book is { Reading.m_iCurChapterStatus: 1, m_iIsUpdate: EBookUpdateType.Update })
            chapter++;
        labChapterName.Text = chapter == 1 ? Language.Text("^text_book_introduction")
            : string.IsNullOrEmpty(teaser.title) ? ""
            : $"{Language.Text("^text_chapter_short", chapter)}  {Shorten(teaser.title)}";
        labSummary.Text = teaser.synopsis;
        btnPlay.InitPlayState(book, RefreshProgress, m_sCurOpenSource);
        scrollMove.Offset = 0;
    }

    void Undarken()
    {
        // Stops a fade still running, which would otherwise go on changing the alpha set next.
        imgBlack.KillTweens();
        (imgBlack.Active, imgBlack.Alpha, m_bIsShowBlack, animArrow.Active) = (false, 0, false, true);
        // A few nods are invitation enough, and then the screen can rest.
        animArrow.KillTweens(complete: true);
        // As t goes from 0 to 1 the sine passes through three half waves, so the arrow makes three
        // moves of 12 units and ends at 0.
        animArrow.Tween(2.4f, t => animArrow.Y = -12 * MathF.Abs(MathF.Sin(3 * MathF.PI * t)), Ease.Linear);
    }

    void ReportCover(DataOfficialBook book)
    {
        var now = UtilTime.GetServerTime();
        // The time of the last report is kept on the book, so reopening the window within the
        // interval sends nothing.
        if (now - book.lastReportShowFaceTime < Config.Instance.world_param.GetParamValue("report_book_face_space", 30))
            return;
        HttpMsgReq.SendOfficalShowBookFaceReq(m_sCurOpenSource, book.m_iId, book.IsRead());
        book.lastReportShowFaceTime = now;
    }
}
