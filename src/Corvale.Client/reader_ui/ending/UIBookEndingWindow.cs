namespace Corvale.Client;

/// <summary>The end of a chapter: reports it to the server, teases the next, and offers the ways on.</summary>
public partial class UIBookEndingWindow : UIWindow
{
    const float ShortSummary = 252;

    public int m_iWatchVideo;
    DataOfficialBook? m_book;
    EBookState bookState;

    static LobbyBookInfoLogic Logic => LogicMgr.Instance.m_LobbyBookInfoLogic;

    public void ShowWindow(int watchVideo)
    {
        m_iWatchVideo = watchVideo;
        Show();
    }

    /// <summary>Reports the chapter again after a video, whose answer names the whole reward.</summary>
    public void ReportWatched()
    {
        m_iWatchVideo = 1;
        if (m_book is { } book)
            HttpMsgReq.SendOfficalCompleteChapterReq(book.m_iId, book.GetCurChapterId(), 0, m_iWatchVideo);
    }

    /// <summary>Comes back after an opening that failed, without reporting the chapter again.</summary>
    public void Return()
    {
        Active = true;
        UI.Instance.PushWindow(this);
    }

    public void ComplateChapterResFinished()
    {
        if (m_book?.Reading is not { } record)
            return;
        record.ComplateChapter(m_book);
        // The book is finished whichever way the screen is left.
        if (bookState == EBookState.Finished)
            DataCenter.Books.m_listFinishReadingBooks.AddOnce(m_book.m_iBigBookId);
        if (BookReaderMgr.Get()?.storyData is not { } save)
            return;
        (save.chapter, save.cmdIndex, save.route) = (record.m_iCurOrderNum, 0, null);
        save.Save(exitRead: true, isComplete: true);
    }

    public void AllowRatedAppRes(int allowShow)
    {
        if (allowShow == 1)
            UI.Instance.ShowWindow<UIGradeWindow>();
    }

    public void OnClickNextChapter()
    {
        if (Util.IsScriptDebugMode())
        {
            BookReaderMgr.Instance.LoadNextChapter();
            Hide();
        }
        else if (m_book is null)
            OnClickClose();
        else if (bookState != EBookState.ChapterEnd)
            ShelveBook(m_book);
        else if (m_book.Reading is { m_iCurChapterStatus: not 1 })
            ReportChapter(m_book); // Until the server has the chapter as read, the book would open on it again.
        else if (LobbyBookInfoLogic.CanPay(m_book))
            PlayAgain(m_book);
        else
            LobbyBookInfoLogic.TellTicketsLack(OnClickClose);
    }

    public void OnClickReset()
    {
        if (m_book is { } book)
            Logic.RestartChapter(book, () => PlayAgain(book));
    }

    public void OnClickComments()
    {
        if (m_book is not null)
            UI.Instance.GetWindow<UICommentBookWindow>()?.ShowWindow(m_book.m_iId, ECommentFromType.ChapterEnd, 0);
    }

    public void OnClickClose() => UIBookReaderWindow.Leave();

    public override void OnBackKey() => OnClickClose();

    public override void Hide()
    {
        CancelCalls();
        base.Hide();
    }

    protected override void OnShowFinished()
    {
        if (Util.IsScriptDebugMode())
        {
            // A book in the making may have no cover yet: its last scene stands in.
            picture.Texture = BookCamera.Get()?.rt;
            ShowHeading(BookReaderMgr.Instance.bookName, BookReaderMgr.Instance.GetCurChapterIndex());
            return;
        }
        var bookId = DataCenter.User.m_iCurBookId;
        if ((m_book = DataCenter.Books.GetBookDataById(bookId, isCloseLog: true)) is not { } book)
        {
            Log.Error("书籍信息不存在 bookId =" + bookId);
            return;
        }

        var chapter = book.GetCurChapterOrderNum();
        bookState = chapter < book.m_iChapterCount ? EBookState.ChapterEnd
            : book.m_iIsUpdate == EBookUpdateType.TheEnd ? EBookState.Finished
            : EBookState.ToBeContinue;
        cover.SetPropertyCurLanguage(book.m_sGlobalName, EBookResUrlType.endCover, null);
        ShowHeading(book.m_sName, chapter);
        // The record says "in progress" until the server has answered, which would give the teaser of the chapter just read.
        labSummary.Text = Logic.GetShowTitleAndSynopsis(book, bookState).synopsis is { Length: > 0 } teaser ? teaser : book.m_sSummary;
        ShowState(book);
        After(0.1f, FitPanel);
        ReportChapter(book);
    }

    void ReportChapter(DataOfficialBook book) => HttpMsgReq.SendOfficalCompleteChapterReq(book.m_iId, book.GetCurChapterId(), 0, m_iWatchVideo);

    void ShowHeading(string title, int chapter) =>
        (labBook.Text, labChapter.Text) = (title, Language.Text("^text_chapter_complete", chapter));

    void ShowState(DataOfficialBook book)
    {
        var goesOn = bookState == EBookState.ChapterEnd;
        labEnding.Text = Language.Text(
            goesOn ? "^text_next_chapter" : bookState == EBookState.Finished ? "^text_finished" : "^text_to_be_continue");
        labPriview.Active = bookState != EBookState.Finished;
        var background = goesOn ? "common_btn_common01" : "common_btn_common02";
        imgEndingBg.Sprite = UIAtlasMgr.Instance.GetSpriteByName(background, EAtlasType.NineGrid);
        (panelTicket.Active, panelDayPass.Active) = (goesOn && !book.HasDayPass(), goesOn && book.HasDayPass());
        panelVideo.Active = moreBanner.Active = false;

        // The ticket check behind Replay never offers a video, so the mark is always the ticket that the tap costs.
        (panelResetTicket.Active, panelResetVideo.Active) = (LobbyBookInfoLogic.RestartCostsTicket(book), false);
    }

    void FitPanel() => (imgBg.Height, scrollSummary.Height) = labSummary.Height > ShortSummary ? (1037, 486) : (871, 327);

    void ShelveBook(DataOfficialBook book)
    {
        var books = DataCenter.Books;
        foreach (var list in (List<int>[])[books.m_listRecommendBooks, books.m_listMulLanguageBooks])
        {
            if (list.Remove(book.m_iId))
                list.Add(book.m_iId);
        }
        OnClickClose();
    }

    void PlayAgain(DataOfficialBook book)
    {
        Logic.PlayBook(book.m_iId, "", ETicketType.Normal, false, 0);
        // A question about the language may have come up instead, and be closed unanswered.
        if (UI.Instance.IsWindowVisible<UIBookCoverWindow>())
            UI.Instance.HideReaderAllWindow();
    }
}
