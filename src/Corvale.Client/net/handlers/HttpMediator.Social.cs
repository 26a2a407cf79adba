/*
 * Passes the answers about comments, feedback, mail, news and app rating on to the shared comment
 * data, the feedback logic or the window concerned. HandlerOf routes them here, most through
 * OnSuccess, so those handlers run only on SUCCESS; the two like handlers also get refusals and
 * hand the code on. Where the window is not found, the null-conditional call drops that part of
 * the answer.
 */
namespace Corvale.Client;

public partial class HttpMediator
{
    static DataCenterComment Comments => DataCenter.Comments;

    static void HandleCommentReport(CommentReportResDef res)
    {
        User.m_iCommentReportCount++;
        UIAlertWindow.Tip("^text_comment_report_submitted");
    }

    /// <summary>
    /// The list and the count are cleared whether or not the window is showing; only the window's
    /// own update depends on it.
    /// </summary>
    static void HandleCommentIgnoreAllReply(CommentIgnoreAllReplyResDef res)
    {
        Comments.m_listMyNewComments.Clear();
        Shown<UICommentMyWindow>()?.IgnoreAllNewReplyFinished();
        User.m_iCommentPoint = 0;
        Logic.m_RedDotLogic.RefreshLobbyWindowRedDot();
    }

    static void HandleGetMailListRes(GetMailListResDef res)
    {
        const int Mail = 1, Notification = 2;
        if (Window<UIMessageWindow>() is not { } window)
            return;
        // Sorting comes first because ToLookup keeps the source order within each group. Ids 5 and
        // 7 of type 1 and 9 of type 2 give mails 7, 5 and notification 9. A type with no entries
        // gives an empty list, and other types are left out.
        var newestFirst = res.mailList.OrderByDescending(mail => mail.id).ToLookup(mail => mail.msgType);
        (window.mailList, window.notificationList) = ([.. newestFirst[Mail]], [.. newestFirst[Notification]]);
        window.LoadMessage();
    }

    static void HandleCommentGetList(CommentGetListResDef res, CommentGetListReqDef req) =>
        Comments.HandleCommentGetListResFinished(res, req);

    static void HandleCommentGetReplyList(CommentGetReplyListResDef res, CommentGetReplyListReqDef req) =>
        Comments.HandleCommentGetReplyListFinished(res.replyList, req);

    static void HandleCommentSend(CommentSendResDef res, CommentSendReqDef req) => Comments.HandleCommentWriteFinished(res, req);

    static void HandleCommentGiveLike(CommentGiveLikeResDef res, ReqHeadDef req) =>
        Comments.HandleCommentGiveLikeFinished(CommentOf(req), res.code);

    /// <summary>
    /// Ends in the same method as a like: the comment's id and the code are what it is given.
    /// </summary>
    static void HandleCommentCancelLike(CommentCancelLikeResDef res, ReqHeadDef req) =>
        Comments.HandleCommentGiveLikeFinished(CommentOf(req), res.code);

    /// <summary>
    /// Abandon calls this too, with a request that may be null or of another kind; the id is then
    /// null.
    /// </summary>
    static int? CommentOf(ReqHeadDef? request) => request switch
    {
        CommentGiveLikeReqDef like => like.commentId,
        CommentCancelLikeReqDef cancel => cancel.commentId,
        _ => null,
    };

    static void HandleCommentDelete(CommentDeleteResDef res, CommentDeleteReqDef req) =>
        Comments.HandleCommentDeleteFinished(res.code, req);

    static void HandleCommentGetMine(CommentGetMineResDef res, CommentGetMineReqDef req) =>
        Comments.HandleGetMineCommentListFinished(res.commentList, req);

    static void HandleCommentLookReply(CommentLookReplyResDef res, CommentLookReplyReqDef req) =>
        Comments.HandleCommentLookReplyFinished(res, req);

    static void HandleGetFeedbackListRes(GetFeedbackListResDef res) => Logic.m_FeedbackLogic.OnGetFeedbackListRes(res);

    static void HandleSendFeedbackRes(SendFeedbackResDef res) => Logic.m_FeedbackLogic.OnSendFeedbackRes(res);

    static void HandleGetMailRewardRes(GetMaillRewardResDef res) => Window<UIMessageWindow>()?.m_UIMessageMailsPanel.GetMailRewardRes();

    static void HandleGetNewsInfoRes(GetNewsInfoResDef res) => UI.Get()?.GetWindow<UINewsWindow>()?.ShowWindow(res);

    static void HandleAllowRatedAppRes(AllowRatedAppResDef res) => Window<UIBookEndingWindow>()?.AllowRatedAppRes(res.allowShow);
}
