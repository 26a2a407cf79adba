/*
 * Runs the thread view inside the book window: opening it, paging its replies, writing and
 * deleting in it, and going back. ShowReplyCommentsUI resets the layer and gets the main comment,
 * from the server when the user's own comments led here and otherwise from the store's map.
 * ShowMainItem fills the top row, and the replies go through Append into controlReply. Two flags
 * and a list remember what was written or deleted, and LeaveReplies reads them to bring the screen
 * behind up to date.
 */
namespace Corvale.Client;

// The reply layer: one main comment above its replies.
public partial class UICommentBookWindow
{
    /// <summary>0 while the tabs show.</summary>
    public int m_iMainCommentId;

    /// <summary>
    /// Kept until a thread is opened again, because LeaveReplies hands it to the user's own window
    /// after hiding this one.
    /// </summary>
    readonly List<DataComment> m_listDeleteComments = [];
    DataComment m_mainLayerComment = new();

    /// <summary>The reply that the next write answers; 0 answers the main comment.</summary>
    int m_iSubReplyId;
    int m_iReplyCurrentPage;
    bool m_bIsDeleteMainLayer, m_bIsNewReply;

    bool IsFromMyComments => m_fromType == ECommentFromType.MyComments;

    public bool GetIsReply() => panelReply.Active;

    public void OpenReplyCommentsUI(int commentId)
    {
        m_iMainCommentId = commentId;
        ShowReplyCommentsUI();
    }

    public void ShowReplyCommentsUI()
    {
        (panelBook.Active, panelReply.Active, m_iReplyCurrentPage) = (false, true, Constant.COMMENT_START_PAGE);
        (m_bIsDeleteMainLayer, m_bIsNewReply) = (false, false);
        m_listDeleteComments.Clear();
        controlReply.ClearData();
        controlReply.ResetCurIndex();
        AnswerMainComment();
        // There is nothing to answer until the main comment is known.
        m_mainLayerItem.Active = replyRoom.Active = writingBar.Active = noReplies.Active = false;
        if (IsFromMyComments)
            Store.SendCommentLookReplyReq(m_iCurBookId, m_iCurCommentId, Constant.COMMENT_PAGE_COUNT, GetMainLayerDataFinished);
        else if (Store.GetCommentById(m_iMainCommentId) is { } main)
        {
            // Paging starts over, and MergeReplies reports just the replies it appends; old ones
            // left in the list would be reported as 0 added.
            main.m_listReply.Clear();
            ShowMainItem(main);
            AskReplies(Constant.COMMENT_START_PAGE);
        }
    }

    public void InputFocus(string replyNickName, int replyId)
    {
        if (replyId == m_iMainCommentId)
            AnswerMainComment();
        else
            AnswerTo(replyId, Language.Text("^text_comment_reply_to", TextDirection.Isolate(replyNickName)));
        InputComment.Focus();
    }

    void AnswerMainComment() => AnswerTo(0, Language.Text("^text_comment_write_reply"));

    void AnswerTo(int replyId, string prompt) => (m_iSubReplyId, InputComment.Placeholder) = (replyId, prompt);

    /// <summary>
    /// The store has merged the replies into main before this runs, so the whole list is loaded and
    /// addComment is not needed.
    /// </summary>
    void GetMainLayerDataFinished(DataComment main, int page, int addComment)
    {
        m_iReplyCurrentPage = Math.Max(page, Constant.COMMENT_START_PAGE);
        ShowMainItem(main);
        ReloadReplies();
    }

    void ShowMainItem(DataComment main)
    {
        (m_mainLayerComment, m_iMainCommentId, m_mainLayerItem.Active) = (main, main.m_iId, true);
        // Id 0 stands for a deleted thread: the row shows its null state, and the reply list and
        // writing bar stay hidden.
        replyRoom.Active = writingBar.Active = main.m_iId != 0;
        if (main.m_iId == 0)
            m_mainLayerItem.SetNullState();
        else
            m_mainLayerItem.SetData(new(main), OnMainLayerDelete, null, isCalculateLayout: true);
    }

    void ReplyListPullUp() => AskReplies(DataCenterComment.NextPage(m_iReplyCurrentPage, m_mainLayerComment.m_listReply));

    void AskReplies(int page) =>
        Store.SendCommentGetReplyList(Module, m_iCurBookId, m_iMainCommentId, m_iReplyCurrentPage = page, RefreshReplyCommentsList);

    void RefreshReplyCommentsList(int addComment) => Append(controlReply, m_mainLayerComment.m_listReply, addComment, noReplies);

    void ReloadReplies()
    {
        controlReply.ClearData();
        RefreshReplyCommentsList(m_mainLayerComment.m_listReply.Count);
        m_mainLayerItem.RefreshReplyCount();
    }

    void OnWriteReply(DataComment reply)
    {
        m_mainLayerComment.AddReplyData(reply);
        m_bIsNewReply = true;
        controlReply.ResetCurIndex();
        ReloadReplies();
        AnswerMainComment();
    }

    void OnReplyCommentDelete(DataComment reply)
    {
        Store.HandleReplyDelete(reply);
        m_listDeleteComments.Add(reply);
        ReloadReplies();
        // The next write must not name a reply that is gone, so the target falls back to the main
        // comment.
        if (reply.m_iId == m_iSubReplyId)
            AnswerMainComment();
    }

    void OnMainLayerDelete(DataComment main)
    {
        Store.RemoveComment(main);
        m_listDeleteComments.Add(main);
        m_bIsDeleteMainLayer = true;
        LeaveReplies();
    }

    void LeaveReplies()
    {
        if (IsFromMyComments)
        {
            Hide();
            UI.Instance.FindVisibleWindow<UICommentMyWindow>()?.ReturnFormReply(m_iCurCommentId, m_listDeleteComments);
            return;
        }
        // Without the main comment the tab has lost a row and needs a full reload; a changed
        // thread needs just the active rows drawn again. Either comes before ShowTabsPanel, which
        // reads the control's data to set the empty marker.
        if (m_bIsDeleteMainLayer)
            ReloadTab();
        else if (m_bIsNewReply || m_listDeleteComments.Count > 0)
            TabControl.RefreshActiveCellViews();
        ShowTabsPanel();
    }
}
