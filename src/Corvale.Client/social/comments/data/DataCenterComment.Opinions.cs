namespace Corvale.Client;

// Likes and dislikes are shown before the server has them, and taken back if it never does.
public partial class DataCenterComment
{
    // Answers come in the order of their requests.
    readonly List<(DataComment Comment, int Before)> unanswered = [];
    Action<int>? m_CommentLikeCall;

    public event Action<DataComment>? OpinionUndone;

    public void SendCommentGiveLikeReq(DataComment comment, ECommentModuleType moduleType, ECommentLikeType oppType, Action<int>? call)
    {
        AwaitAnswer(comment, call);
        HttpMsgReq.SendCommentGiveLikeReq((int)moduleType, comment.m_iAscriptionId, comment.m_iId, (int)oppType);
    }

    public void SendCommentCancelLikeReq(DataComment comment, ECommentModuleType moduleType, ECommentLikeType oppType, Action<int>? call)
    {
        AwaitAnswer(comment, call);
        HttpMsgReq.SendCommentCancelLikeReq((int)moduleType, comment.m_iAscriptionId, comment.m_iId, (int)oppType);
    }

    /// <summary>Ends the oldest like or cancel request, however it went.</summary>
    public void HandleCommentGiveLikeFinished(int result)
    {
        if (unanswered is [var (comment, before), ..])
        {
            unanswered.RemoveAt(0);
            if (result != HttpResultCode.SUCCESS)
                Undo(comment, before);
        }
        m_CommentLikeCall?.Invoke(result);
    }

    void AwaitAnswer(DataComment comment, Action<int>? call)
    {
        unanswered.Add((comment, comment.HasUnsentOpinion ? comment.m_iBeforeLike : comment.m_iLike));
        (m_CommentLikeCall, comment.m_iBeforeLike) = (call, Constant.LIKE_BEFORE_STATE_DEFAULT);
    }

    void Undo(DataComment comment, int before)
    {
        // A later change of mind stays shown, and now starts from what the server really has.
        if (unanswered.FindIndex(later => later.Comment == comment) is >= 0 and var next)
            unanswered[next] = (comment, before);
        else if (comment.HasUnsentOpinion)
            comment.m_iBeforeLike = before;
        else
        {
            comment.SetOpinion(before);
            OpinionUndone?.Invoke(comment);
        }
    }
}
