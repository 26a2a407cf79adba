namespace Corvale.Client;

/// <summary>The only way into reading: opens a chapter on the server, downloads what it needs and loads the reader.</summary>
public partial class UIBookCoverWindow : UIWindow
{
    const int LongestReportedLoad = 600;

    /// <summary>Between two chapters the cover stays at least this long.</summary>
    const float LeastShowTime = 1;

    ResDownloadList mDownloadList = new();
    DataOfficialBook m_curBookInfo = null!;
    string m_openSrouce = "", m_sScriptContent = "";
    ETicketType m_ticketType;
    bool m_bIsTester, m_bStartSyncProgress, relisted;
    int m_iTestChapterOrderNum;
    float m_fBeginTime, m_fProgress;
    SceneLoad? operation;
    ResDownloadList? tables;

    public void SetProperty(DataOfficialBook book, string openSource, ETicketType ticketType, bool isTester, int testChapter)
    {
        (m_curBookInfo, m_openSrouce, m_ticketType) = (book, openSource, ticketType);
        (m_bIsTester, m_iTestChapterOrderNum) = (isTester, testChapter);
        DataCenter.User.m_iCurBookId = book.m_iId;
        Active = true;
        bigCoverPanel.SetProperty(book);
        if (isTester)
            GetChapterList(book);
        else
            // Another device may have read on since the records were read: the chapter to open is the server's.
            ReadingReadBack.Then(() =>
            {
                if (Active && m_curBookInfo == book)
                    GetChapterList(book);
            });
    }

    public void GetChapterList(DataOfficialBook book)
    {
        if (book.m_listChapter.Count == 0)
            HttpMsgReq.SendGetOfficalChapterListReq(book.m_iId, 1, book.m_iChapterCount);
        else
            GetChapterListFinished();
    }

    public void GetChapterListFinished()
    {
        var book = m_curBookInfo;
        var chapterId = m_bIsTester ? book.GetChapterByNum(m_iTestChapterOrderNum)?.m_iId ?? 0 : book.GetCurChapterId(true);
        if (chapterId > 0)
        {
            HttpMsgReq.SendOpenOfficalBookReq(book.m_iId, chapterId, m_ticketType, m_openSrouce, m_bIsTester, 0);
            return;
        }
        Log.Error("没找到章节id chapterList.Count =" + book.m_listChapter.Count);
        Refuse();
    }

    /// <param name="republished">The chapter has been published anew since this device last opened it: the lists are read again first.</param>
    public void OpenBookReqFinished(string script, bool republished = false)
    {
        UI.Instance.ShowWindow<UIBookFloatingWindow>();
        m_sScriptContent = script;
        if (republished && !relisted)
        {
            relisted = true;
            FileSystemMgr.Instance.FetchMissingLists(LoadConfig, EDownloadFailure.Unlisted);
        }
        else
            LoadConfig();
    }

    /// <summary>The chapter cannot be opened: says so, then goes back.</summary>
    public void Refuse() => UIAlertWindow.Tip("^text_open_book_failed", GoBack, GoBack);

    /// <summary>Back to the screen that the opening began from.</summary>
    public void GoBack()
    {
        Hide();
        UI.Instance.FindWindow<UIBookEndingWindow>()?.Return();
    }

    public void OnFeedback() => UIFeedbackWindow.Open();

    public override void Show()
    {
        base.Show();
        (m_fBeginTime, m_fProgress, slider.Value, relisted) = (Clock.Now, 0, 0, false);
    }

    public override void Hide()
    {
        base.Hide();
        StopDownloads();
        StopTasks();
        UI.Instance.RemoveWindow(this);
    }

    protected override void OnDestroy() => StopDownloads();

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (m_bStartSyncProgress)
            SyncProgress();
    }

    void LoadConfig()
    {
        tables = new();
        tables.AddBookFolder(m_curBookInfo.m_sGlobalName, EResSubDir.config);
        tables.DownloadStart(() => UnlessFailed(tables, LoadAsset));
    }

    /// <summary>
    /// A chapter without all of its files would open on an empty stage: instead the reader learns why, and may try again. Only the
    /// downloads are tried again; the chapter stays open on the server.
    /// </summary>
    void UnlessFailed(ResDownloadList downloads, Action then)
    {
        if (downloads.Failure == EDownloadFailure.None)
        {
            then();
            return;
        }
        m_bStartSyncProgress = false;
        var failure = downloads.Failure;
        // The book may have been published again since the lists were read: with fresh ones, its new version is taken unasked.
        if (failure == EDownloadFailure.Unlisted && !relisted)
        {
            relisted = true;
            TryAgain(failure);
            return;
        }
        UIAlertWindow.Tip(failure.Explained("open_book"), () => TryAgain(failure), GoBack);
    }

    void TryAgain(EDownloadFailure failure)
    {
        (mDownloadList, slider.Value, textPercent.Text) = (new(), 0, "0%");
        FileSystemMgr.Instance.FetchMissingLists(LoadConfig, failure);
    }

    void LoadAsset()
    {
        var book = m_curBookInfo;
        book.m_iInitSourceStartTime = Clock.Now;
        mDownloadList.AddBookFolder(book.m_sGlobalName, EResSubDir.script);
        mDownloadList.AddBookFolder(book.m_sGlobalName, EResSubDir.item);
        mDownloadList.AddBookFolder("common", EResSubDir.config);

        var loader = new BookResLoader();
        loader.SetProperty(book.m_sGlobalName, m_sScriptContent);
        loader.LoadChapterRes(book.GetCurChapterOrderNum(), mDownloadList);
        var downloads = mDownloadList;
        downloads.DownloadStart(() => UnlessFailed(downloads, OnFirstChapterLoadFinished));
        m_bStartSyncProgress = true;
    }

    void OnFirstChapterLoadFinished() => StartTask(EnterReader());

    IEnumerable<Wait> EnterReader()
    {
        SyncProgress();
        yield return Wait.EndOfFrame;

        var book = m_curBookInfo;
        DataCenter.Instance.m_openingBookName = book.m_sGlobalName;
        var seconds = (int)(Clock.Now - book.m_iInitSourceStartTime);
        var reported = seconds is >= 0 and <= LongestReportedLoad ? seconds : 0;
        HttpMsgReq.SendOpenOfficalBookFinishReq(book.m_iId, book.GetCurChapterId(), book.m_iInitSource, reported);
        book.m_iInitSource = 0;

        if (LevelStartor.Instance.domain == LevelStartor.EDomain.BookReader)
            (operation = ResLoader.LoadSceneAsync("BookReader")).MayBegin = false;
        else
            ResLoader.LoadScene("BookReader");
    }

    void SyncProgress()
    {
        slider.Value = m_fProgress = mDownloadList.GetProgress();
        textPercent.Text = $"{(int)(m_fProgress * 100)}%";
        // The new scene takes this window away with the old one.
        if (m_fProgress == 1 && Clock.Now - m_fBeginTime >= LeastShowTime)
            operation?.MayBegin = true;
    }

    void StopDownloads()
    {
        tables?.StopDownLoad();
        mDownloadList.StopDownLoad();
    }
}
