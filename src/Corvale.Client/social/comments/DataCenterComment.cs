// UNFINISHED
namespace Corvale.Client;

/// <summary>The comment store.</summary>
public class DataCenterComment
{
    /// <summary>
    /// The reference is fixed but the contents are not, so a holder of this list sees later changes
    /// to it.
    /// </summary>
    public readonly List<object> m_listMyNewComments = [];
    public void HandleCommentGetListResFinished(CommentGetListResDef resDef, CommentGetListReqDef reqDef) { }
    public void HandleCommentGetReplyListFinished(List<ReplyCommentInfoRes> replyList, CommentGetReplyListReqDef reqDef) { }
    public void HandleCommentWriteFinished(CommentSendResDef resDef, CommentSendReqDef reqDef) { }
    /// <summary>
    /// Only the result arrives, without the request, so the arguments alone do not tell which
    /// comment was liked.
    /// </summary>
    public void HandleCommentGiveLikeFinished(int result) { }
    public void HandleCommentDeleteFinished(int result, CommentDeleteReqDef reqDef) { }
    public void HandleGetMineCommentListFinished(List<MyCommentInfoRes> myCommentList, CommentGetMineReqDef reqDef) { }
    public void HandleCommentLookReplyFinished(CommentLookReplyResDef res, CommentLookReplyReqDef req) { }
}
