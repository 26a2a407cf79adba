/*
 * Shows a book's comments in two tabs, Hot and New, and sends what the user writes. ShowWindow
 * empties the store's book lists and selects Hot; SelectTab hides one scroller and shows the
 * other, whose fill method, given in OnWake, draws the stored list or asks for the first page.
 * Answers come back through Append. The tab index decides which control and list the shared
 * helpers work on, so it is set before they are called. The reply layer shares the input box and
 * OnClickSend; m_iMainCommentId is 0 for the tabs.
 */
namespace Corvale.Client;

/// <summary>A book's comments: the Hot and New tabs, the replies to one comment, and the bar for writing.</summary>
public partial class UICommentBookWindow : UIWindow
{
    const int NoTab = -1, HotTab = 0, NewTab = 1;
    const ECommentModuleType Module = ECommentModuleType.BookComment;

    ECommentFromType m_fromType;
    int m_iCurOptionIndex = NoTab;
    int m_iCurBookId, m_iCurCommentId;
    int m_iHotCurrentPage, m_iNewCurrentPage;
    /// <summary>
    /// True while a like is on its way; the New list puts off its first request meanwhile.
    /// </summary>
    bool m_bIsWaitLikeReq;
    Action? m_likeReqEndCall;

    static DataCenterComment Store => DataCenter.Comments;

    UICommentScrollerControl TabControl => m_iCurOptionIndex == NewTab ? controlNew : controlHot;
    List<DataComment> TabComments => m_iCurOptionIndex == NewTab ? Store.m_listNewBookComments : Store.m_listHotBookComments;

    /// <summary>With a comment's id it opens on the thread that holds that comment.</summary>
    public void ShowWindow(int bookId, ECommentFromType fromType, int commentId)
    {
        Show();
        (m_iCurBookId, m_iCurCommentId, m_fromType) = (bookId, commentId, fromType);
        if (commentId > 0)
        {
            ShowReplyCommentsUI();
            return;
        }
        // The user's own lists leave entries in the store that lack their reply counts.
        Store.ClearAll();
        m_iHotCurrentPage = m_iNewCurrentPage = Constant.COMMENT_START_PAGE;
        if (DataCenter.Books.GetBookDataById(bookId) is { } book)
            rImgCover.SetPropertyCurLanguage(book.m_sGlobalName, EBookResUrlType.endCover);
        // NoTab keeps the empty marker hidden in ShowTabsPanel and lets OnClickHot through, which
        // SelectTab would ignore if Hot were still the index from last time.
        m_iCurOptionIndex = NoTab;
        ShowTabsPanel();
        OnClickHot();
    }

    public void OnClickHot() => SelectTab(HotTab);

    public void OnClickNew() => SelectTab(NewTab);

    public void OnClickBack()
    {
        if (GetIsReply())
            LeaveReplies();
        else
            Hide();
    }

    public override void OnBackKey() => OnClickBack();

    public void OnClickSend()
    {
        const int LinkedAccountsOnly = 2;
        var user = DataCenter.User;
        // Seconds still to wait. With an interval of 30, a last write at 1000 and a server time of
        // 1010, 20 remain and the send is refused; at 1030 the result is 0 and it goes out.
        var remaining = user.m_iCommentSpaceTimeLen + Store.m_iLastWriteTime - UtilTime.GetServerTime();
        if (user is { m_iOpenCommentUser: LinkedAccountsOnly, m_iLoginType: ELoginType.Guest })
            UIAlertWindow.Tip("^text_login_comment");
        else if (InputComment.Text == "")
            UIAlertWindow.Tip("^text_comment_input_null");
        else if (remaining > 0)
            UIAlertWindow.Tip($"{Language.Text("^text_comment_interval").TrimEnd()} {Language.Text("^text_seconds", remaining)}.");
        else
            Store.SendCommentWriteReq(Module, m_iCurBookId, InputComment.Text, m_iMainCommentId, m_iSubReplyId, OnWriteComment);
    }

    protected override void OnWake()
    {
        base.OnWake();
        controlHot.InitScrollerCtrl(ShowHotCommentList, HotListPullUp, OnCommentDelete, OnLikeChange);
        controlNew.InitScrollerCtrl(ShowNewCommentList, NewListPullUp, OnCommentDelete, OnLikeChange);
        controlReply.InitScrollerCtrl(null, ReplyListPullUp, OnReplyCommentDelete, null);
    }

    /// <summary>
    /// ClearAll makes the store forget unanswered opinions, so their callbacks will not run; the
    /// waiting flag and the deferred request have to be dropped by hand.
    /// </summary>
    protected override void OnHideFinished()
    {
        (m_bIsWaitLikeReq, m_likeReqEndCall) = (false, null);
        foreach (var control in (UICommentScrollerControl[])[controlHot, controlNew, controlReply])
        {
            control.ClearData();
            control.ResetCurIndex();
        }
        Store.ClearAll();
    }

    void ShowTabsPanel()
    {
        (m_iMainCommentId, panelReply.Active, panelBook.Active, writingBar.Active) = (0, false, true, true);
        objNull.Active = m_iCurOptionIndex != NoTab && TabControl.m_data.Count == 0;
        AnswerTo(0, Language.Text("^text_comment_write"));
    }

    /// <summary>
    /// The old tab is hidden before the new one is shown, so that a like sent by the hiding is
    /// already pending when ShowNewCommentList decides whether to wait. A request deferred on an
    /// earlier visit to New is dropped.
    /// </summary>
    void SelectTab(int index)
    {
        if (index == m_iCurOptionIndex)
            return;
        (m_iCurOptionIndex, m_likeReqEndCall) = (index, null);
        (imgHotBg.IsChosen, imgNewBg.IsChosen) = (index == HotTab, index == NewTab);
        // Hiding its rows sends the opinions that wait in them.
        (index == HotTab ? controlNew : controlHot).HideScroller();
        TabControl.ShowScroller();
    }

    void ShowHotCommentList()
    {
        if (Store.m_listHotBookComments.Count > 0)
            ReloadTab();
        else
        {
            controlHot.ClearData();
            AskHot(Constant.COMMENT_START_PAGE);
        }
    }

    void ShowNewCommentList()
    {
        if (Store.m_listNewBookComments.Count > 0)
        {
            ReloadTab();
            return;
        }
        controlNew.ClearData();
        // The page is to count the like that is on its way.
        if (m_bIsWaitLikeReq)
            m_likeReqEndCall = () => AskNew(Constant.COMMENT_START_PAGE);
        else
            AskNew(Constant.COMMENT_START_PAGE);
    }

    void HotListPullUp() => AskHot(DataCenterComment.NextPage(m_iHotCurrentPage, Store.m_listHotBookComments));

    void NewListPullUp() => AskNew(DataCenterComment.NextPage(m_iNewCurrentPage, Store.m_listNewBookComments));

    /// <summary>
    /// The page is noted on sending. If no answer comes, the list stays too short for NextPage to
    /// move on: were a page 10 comments, 20 loaded with page 3 noted gives 2, less than 3, so the
    /// next pull asks for 3 again.
    /// </summary>
    void AskHot(int page) =>
        Store.SendCommentGetListReq(Module, m_iCurBookId, ECommentOrderType.ByLikeAndReply, m_iHotCurrentPage = page,
            RefreshHotCommentsList);

    void AskNew(int page) =>
        Store.SendCommentGetListReq(Module, m_iCurBookId, ECommentOrderType.ByDate, m_iNewCurrentPage = page, RefreshNewCommentsList);

    void RefreshHotCommentsList(int addComment) => Append(controlHot, Store.m_listHotBookComments, addComment, objNull);

    void RefreshNewCommentsList(int addComment) => Append(controlNew, Store.m_listNewBookComments, addComment, objNull);

    /// <summary>
    /// The marker goes by the whole list, not by added, so a pull that brings nothing leaves it
    /// hidden while there are rows.
    /// </summary>
    static void Append(UICommentScrollerControl control, List<DataComment> comments, int added, Node marker)
    {
        control.LoadData(comments, added);
        marker.Active = comments.Count == 0;
    }

    void ReloadTab()
    {
        TabControl.ReLoadData(TabComments);
        objNull.Active = TabComments.Count == 0;
    }

    void OnWriteComment(DataComment newComment, int resultCode)
    {
        InputComment.Text = "";
        if (GetIsReply())
        {
            OnWriteReply(newComment);
            return;
        }
        // On New the comment goes in even when the list is empty. From Hot it joins New just if
        // that list has entries, since a lone one would make ShowNewCommentList take the list as
        // loaded and not ask for it.
        Store.AddComment(Module, newComment, isAdd: m_iCurOptionIndex == NewTab);
        // Hot may not be loaded as far as the comment's place; IndexOf then gives -1 and the index
        // becomes 0.
        TabControl.m_iCurIndex = Math.Max(0, TabComments.IndexOf(newComment));
        ReloadTab();
    }

    void OnCommentDelete(DataComment comment)
    {
        Store.RemoveComment(comment);
        ReloadTab();
    }

    void OnLikeChange(int state)
    {
        m_bIsWaitLikeReq = state == UICommentItem.LikePending;
        if (m_bIsWaitLikeReq)
            return;
        (var deferred, m_likeReqEndCall) = (m_likeReqEndCall, null);
        deferred?.Invoke();
    }
}
