/*
 * Sends the requests for comments, feedback, mail, news and app ratings. Reading lists, writing,
 * reporting and deleting go through Ask and hold the waiting window; comment likes, ignoring
 * replies and the star rating go through Tell. Feedback calls HttpSendMsg itself because it goes
 * by POST, where Ask and Tell keep the default GET. The mail sender uses its page argument only to
 * pick the message type and the window lock: 2 asks for notifications without a window, yet the
 * record still says page 1 with a count of 5.
 */
using static Corvale.Protocol.HttpMsgId;

namespace Corvale.Client;

public static partial class HttpMsgReq
{
    /// <summary>
    /// The caller picks only the page; its size is COMMENT_PAGE_COUNT and the language range is
    /// Current. SendCommentGetReplyListReq uses the same two values, so a change to the paging of
    /// one probably concerns the other.
    /// </summary>
    public static void SendCommentGetListReq(int moduleType, int bookId, int orderType, int page) =>
        Ask(COMMENT_GET_LIST, new CommentGetListReqDef
        {
            commentType = moduleType,
            bookId = bookId,
            orderType = orderType,
            page = page,
            languageRange = (int)ECommentLanguageRange.Current,
            count = Constant.COMMENT_PAGE_COUNT,
        });

    /// <summary>
    /// Reply lists have a message id of their own, so this can be pending together with the comment
    /// list; the waiting window closes only when no locking request is left in the table.
    /// </summary>
    public static void SendCommentGetReplyListReq(int moduleType, int bookId, int commentId, int page) =>
        Ask(COMMENT_GET_REPLY_LIST, new CommentGetReplyListReqDef
        {
            commentType = moduleType,
            bookId = bookId,
            commentId = commentId,
            page = page,
            languageRange = (int)ECommentLanguageRange.Current,
            count = Constant.COMMENT_PAGE_COUNT,
        });

    /// <summary>
    /// While one comment is unanswered a second is dropped, whatever its text or book, because the
    /// pending check sees only the message id.
    /// </summary>
    public static void SendCommentWriteReq(int moduleType, int bookId, string content, int replyId, int subReplyId) =>
        Ask(COMMENT_SEND, new CommentSendReqDef
        {
            commentType = moduleType,
            bookId = bookId,
            content = content,
            replyId = replyId,
            subReplyId = subReplyId,
        });

    /// <summary>
    /// Likes on several comments may overlap: after quick likes on comments 7 and 9 both requests
    /// go out, and the table holds the record for 9. Likes on books differ, as they go through Ask.
    /// </summary>
    public static void SendCommentGiveLikeReq(int moduleType, int bookId, int commentId, int oppType) =>
        Tell(COMMENT_GIVE_LIKE, new CommentGiveLikeReqDef
        {
            commentType = moduleType,
            bookId = bookId,
            commentId = commentId,
            oppType = oppType,
        });

    /// <summary>
    /// Has its own message id, so it is neither held back by a pending like nor replaces its entry.
    /// </summary>
    public static void SendCommentCancelLikeReq(int moduleType, int bookId, int commentId, int oppType) =>
        Tell(COMMENT_CANCEL_LIKE, new CommentCancelLikeReqDef
        {
            commentType = moduleType,
            bookId = bookId,
            commentId = commentId,
            oppType = oppType,
        });

    public static void SendCommentReportReq(int moduleType, int bookId, int commentId, int issueType, string reportNote,
        string[] detailImage) =>
        Ask(COMMENT_REPORT, new CommentReportReqDef
        {
            commentType = moduleType,
            bookId = bookId,
            commentId = commentId,
            issueType = issueType,
            reportNote = reportNote,
            detailImage = detailImage,
        });

    public static void SendCommentDeleteReq(int moduleType, int bookId, int commentId) =>
        Ask(COMMENT_DELETE, new CommentDeleteReqDef { commentType = moduleType, bookId = bookId, commentId = commentId });

    public static void SendCommentGetMineReq(int type, int page, int count) =>
        Ask(COMMENT_GET_MINE, new CommentGetMineReqDef { type = type, page = page, count = count });

    public static void SendCommentIgnoreAllReplyReq() => Tell(COMMENT_IGNORE_ALL_REPLY, new CommentIgnoreAllReplyReqDef());

    public static void SendCommentLookReply(int bookId, int commentId, int count) =>
        Ask(COMMENT_LOOK_REPLY, new CommentLookReplyReqDef { bookId = bookId, commentId = commentId, count = count });

    /// <summary>
    /// The record takes both numbers as text, so page 2 goes out as "2".
    /// </summary>
    public static void SendGetFeedbackListReq(int page, int count) =>
        Ask(GET_FEEDBACK_LIST, new GetFeedbackListReqDef { page = $"{page}", count = $"{count}" });

    /// <summary>
    /// The caller gives only the message itself; nickname, agent id and device details are read
    /// from the shared data at the moment of sending. phoneSystem joins platform and version with
    /// nothing between them.
    /// </summary>
    public static void SendFeedbackRes(int issueType, string emailAddr, string messageContent, string[] detailImage) =>
        HttpSendMsg(SEND_FEEDBACK, new SendFeedbackReqDef
        {
            issueType = issueType,
            emailAddr = emailAddr,
            messageContent = messageContent,
            detailImage = detailImage,
            nickName = User.m_sNickName,
            clientVersion = Phone.versionName,
            phoneModel = Phone.model,
            phoneSystem = Phone.platform + Phone.systemVersion,
            agentId = User.m_iAgentId,
        }, lockWindow: true, ConnectionType.POST);

    /// <param name="page">The page that is shown: 1 the mail, which the reader waits for, or 2 the notifications.</param>
    public static void SendGetMailListReq(int page = 1) => HttpSendMsg(HANDLE_GET_SYSTEM_LETTER, new GetMailListReqDef
    {
        gameMessageType = page == 1 ? GetMailListReqDef.MailPageOnly : GetMailListReqDef.NotificationPageOnly,
        page = 1,
        count = 5,
        v = 1,
    }, lockWindow: page == 1);

    /// <summary>
    /// A second reward asked for while the first is unanswered is dropped even if its id differs,
    /// so mails have to be claimed one after another.
    /// </summary>
    public static void SendGetMailRewardReq(int id) => Ask(HANDLE_GET_SYSTEM_LETTER_AWARD, new GetMaillRewardReqDef { id = id });

    public static void SendGetNewsInfoReq(int id) => Ask(GET_NEWS_INFO, new GetNewsInfoReqDef { gnId = id });

    public static void SendAllowRatedAppReq() => Ask(ALLOW_RATE_APP, new AllowRatedAppReqDef());

    /// <summary>
    /// Unlike SendAllowRatedAppReq, whose answer the user waits for, the stars are sent in the
    /// background.
    /// </summary>
    public static void SendRatedAppReq(int starLevel) => Tell(RATED_APP, new RatedAppReqDef { starLevel = starLevel });
}
