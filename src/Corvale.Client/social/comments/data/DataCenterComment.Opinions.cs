namespace Corvale.Client;

// Likes and dislikes are shown before the server has them, and taken back if it never does.
public partial class DataCenterComment
{
    sealed record Unanswered(DataComment Comment, int Before, Action<int>? Call);

    // In the order sent. An answer is paired with its comment's oldest request, since one that goes astray must not shift the rest.
    readonly List<Unanswered> unanswered = [];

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

    /// <summary>Ends a comment's oldest like or cancel request, however it went; with no comment known, the oldest of all.</summary>
    public void HandleCommentGiveLikeFinished(int? commentId, int result)
    {
        var index = commentId is { } id ? unanswered.FindIndex(entry => entry.Comment.m_iId == id) : unanswered.Count > 0 ? 0 : -1;
        if (index < 0)
            return;
        var (comment, before, call) = unanswered[index];
        unanswered.RemoveAt(index);
        if (result != HttpResultCode.SUCCESS)
            Undo(comment, before);
        call?.Invoke(result);
    }

    /// <summary>The comments are gone, and with them what an answer would take back.</summary>
    void ForgetUnanswered() => unanswered.Clear();

    void AwaitAnswer(DataComment comment, Action<int>? call)
    {
        unanswered.Add(new(comment, comment.HasUnsentOpinion ? comment.m_iBeforeLike : comment.m_iLike, call));
        comment.m_iBeforeLike = Constant.LIKE_BEFORE_STATE_DEFAULT;
    }

    void Undo(DataComment comment, int before)
    {
        // A later change of mind stays shown, and now starts from what the server really has.
        if (unanswered.FindIndex(later => later.Comment == comment) is >= 0 and var next)
            unanswered[next] = unanswered[next] with { Before = before };
        else if (comment.HasUnsentOpinion)
            comment.m_iBeforeLike = before;
        else
        {
            comment.SetOpinion(before);
            OpinionUndone?.Invoke(comment);
        }
    }
}
