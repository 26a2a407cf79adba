/*
 * Lists the user's comments in a New tab, fetched in one request, and a History tab, fetched by
 * pages. SelectTab swaps the scrollers, whose fill methods go through ReloadOr: what the store
 * holds is drawn at once, and the server is asked just when that is nothing. The store's ClearAll
 * leaves these two lists alone, and they have their own objects for a comment, so changes made in
 * a thread come back through ReturnFormReply and are matched by id.
 */
namespace Corvale.Client;

/// <summary>The user's own comments: those with new replies, and all of them.</summary>
public partial class UICommentMyWindow : UIWindow
{
    const int NEW_OPTION_INDEX = 0, HISTORY_OPTION_INDEX = 1;
    const int MY_COMMENT_NEW_MAX = 30;

    int m_iCurOptionIndex, m_iHistoryCurrentPage = Constant.COMMENT_START_PAGE;

    static DataCenterComment Store => DataCenter.Comments;

    bool IsOnNew => m_iCurOptionIndex == NEW_OPTION_INDEX;
    UICommentScrollerControl TabControl => IsOnNew ? controlNew : controlHistory;
    List<DataComment> TabComments => IsOnNew ? Store.m_listMyNewComments : Store.m_listMyHistoryComments;

    public void ShowWindow()
    {
        Show();
        // No tab has this index, so OnClickNew is not ignored when New was the tab last time.
        m_iCurOptionIndex = -1;
        OnClickNew();
    }

    public void OnClickNew() => SelectTab(NEW_OPTION_INDEX);

    public void OnClickHistory() => SelectTab(HISTORY_OPTION_INDEX);

    public void OnClickIgnoreAll()
    {
        if (Store.m_listMyNewComments.Count > 0)
            HttpMsgReq.SendCommentIgnoreAllReplyReq();
    }

    /// <summary>
    /// Redraws the New tab from the store's list without changing that list, so the store has to be
    /// brought up to date first.
    /// </summary>
    public void IgnoreAllNewReplyFinished()
    {
        controlNew.ResetCurIndex();
        controlNew.ClearData();
        RefreshNewList(0);
    }

    /// <summary>Catches up with what was read and deleted in the thread of one of the user's comments, opened from either tab.</summary>
    public void ReturnFormReply(int replyId, List<DataComment> deleteComments)
    {
        // Reading comes first and sets the comment's unread count to 0, so deleting it afterwards
        // does not take the same replies off the user's total again: a total of 5 with 3 unread
        // here goes to 2 and stays there.
        Store.ReadThread(replyId);
        deleteComments.ForEach(Store.RemoveMyComment);
        ReloadTab();
    }

    protected override void OnWake()
    {
        base.OnWake();
        controlNew.InitScrollerCtrl(ShowNewList, null, OnDeleteComment, null);
        controlHistory.InitScrollerCtrl(ShowHistoryList, HistoryPullUp, OnDeleteComment, null);
    }

    void SelectTab(int index)
    {
        if (index == m_iCurOptionIndex)
            return;
        m_iCurOptionIndex = index;
        (imgNewBg.IsChosen, imgHistoryBg.IsChosen, ignoreBar.Active, objNull.Active) = (IsOnNew, !IsOnNew, IsOnNew, false);
        (IsOnNew ? controlHistory : controlNew).HideScroller();
        TabControl.ShowScroller();
    }

    void ShowNewList() =>
        ReloadOr(() => Store.SendGetMineCommentListReq(ECommentMineType.New, Constant.COMMENT_START_PAGE,
            MY_COMMENT_NEW_MAX, RefreshNewList));

    void ShowHistoryList() => ReloadOr(() => AskHistory(Constant.COMMENT_START_PAGE));

    /// <summary>
    /// The marker stays hidden while the request is under way, since an empty store does not yet
    /// mean that the user has no comments.
    /// </summary>
    void ReloadOr(Action ask)
    {
        TabControl.ReLoadData(TabComments);
        if (TabComments.Count == 0)
            ask();
        else
            ShowMarker();
    }

    /// <summary>
    /// A deletion can make the page short again. Were a page 10 comments, 19 left at page 2 gives
    /// 1, so page 2 is asked for again, and entries known already are not added twice.
    /// </summary>
    void HistoryPullUp() => AskHistory(DataCenterComment.NextPage(m_iHistoryCurrentPage, Store.m_listMyHistoryComments));

    void AskHistory(int page) =>
        Store.SendGetMineCommentListReq(ECommentMineType.History, m_iHistoryCurrentPage = page, Constant.COMMENT_PAGE_COUNT,
            RefreshHistoryList);

    void RefreshNewList(int addCommentCount)
    {
        controlNew.LoadData(Store.m_listMyNewComments, addCommentCount);
        ShowMarker();
    }

    void RefreshHistoryList(int addCommentCount)
    {
        controlHistory.LoadData(Store.m_listMyHistoryComments, addCommentCount);
        ShowMarker();
    }

    void ReloadTab()
    {
        TabControl.ReLoadData(TabComments);
        ShowMarker();
    }

    void ShowMarker()
    {
        (objNull.Active, btnIgnoreAll.Interactable) = (TabComments.Count == 0, Store.m_listMyNewComments.Count > 0);
        mulTextNull.Text = Language.Text(IsOnNew ? "^text_my_new_comment_null" : "^text_my_history_comment_null");
    }

    void OnDeleteComment(DataComment comment)
    {
        Store.RemoveMyComment(comment);
        ReloadTab();
    }
}
