namespace Corvale.Client;

/// <summary>The comments seen so far, and the four lists that the comment windows show.</summary>
public partial class DataCenterComment
{
    // The map and the Hot and New lists are those of the book whose comments are open.
    public readonly Dictionary<int, DataComment> m_dicBookComments = [];
    public readonly List<DataComment> m_listHotBookComments = [], m_listNewBookComments = [];
    public readonly List<DataComment> m_listMyNewComments = [], m_listMyHistoryComments = [];

    /// <summary>In server seconds.</summary>
    public int m_iLastWriteTime;

    /// <summary>The Hot list holds all of the book's comments.</summary>
    public bool m_bIsReachHotCommentMaxPage;

    int userId;

    /// <summary>The page to ask for next: a short page is asked for again until it has filled.</summary>
    public static int NextPage(int page, List<DataComment> loaded) => loaded.Count / Constant.COMMENT_PAGE_COUNT >= page ? page + 1 : page;

    /// <summary>Forgets everything when the account is another than before.</summary>
    public void SetUser(int id)
    {
        if (id == userId)
            return;
        (userId, m_iLastWriteTime) = (id, 0);
        m_listMyNewComments.Clear();
        m_listMyHistoryComments.Clear();
        ClearAll();
    }

    public DataComment? GetCommentById(int id) => m_dicBookComments.GetValueOrDefault(id);
    public DataComment? GetHotCommentById(int id) => Find(m_listHotBookComments, id);
    public DataComment? GetNewCommentById(int id) => Find(m_listNewBookComments, id);
    public DataComment? GetMyNewCommentById(int id) => Find(m_listMyNewComments, id);
    public DataComment? GetMyHistoryCommentById(int id) => Find(m_listMyHistoryComments, id);

    /// <summary>A comment that is known already is left as it is.</summary>
    public DataComment GetCommentOrCreateCommentByRes(CommentInfoRes res) =>
        GetCommentById(res.id) ?? (m_dicBookComments[res.id] = new DataComment().Fill(res));

    public void AddComment(ECommentModuleType moduleType, DataComment newComment, bool isAdd)
    {
        if (moduleType == ECommentModuleType.BookComment)
            AddCommentToBookComments(newComment, isAdd);
    }

    /// <summary>Puts the user's new comment into each list that is loaded as far as its place.</summary>
    public void AddCommentToBookComments(DataComment newComment, bool isAdd)
    {
        if (isAdd || m_listNewBookComments.Count > 0)
            m_listNewBookComments.Insert(0, newComment);
        if (!m_bIsReachHotCommentMaxPage && !IsExistZeroComment())
            return;
        m_listHotBookComments.Add(newComment);
        HotBookCommentsSort();
    }

    public bool IsExistZeroComment() => m_listHotBookComments.Exists(comment => comment is { m_iLikeCount: 0, m_iReplyCount: 0 });

    public void HotBookCommentsSort() => m_listHotBookComments.Sort((a, b) =>
        (b.m_iLikeCount + b.m_iReplyCount, b.m_iCreateDate).CompareTo((a.m_iLikeCount + a.m_iReplyCount, a.m_iCreateDate)));

    public void RemoveComment(DataComment deleteComment)
    {
        m_dicBookComments.Remove(deleteComment.m_iId);
        m_listHotBookComments.Remove(deleteComment);
        m_listNewBookComments.Remove(deleteComment);
        ForgetDeleted(deleteComment);
    }

    public void HandleReplyDelete(DataComment deleteComment)
    {
        GetCommentById(deleteComment.m_iReplyId)?.RemoveReply(deleteComment);
        ForgetDeleted(deleteComment);
    }

    /// <summary>
    /// A comment deleted in a book's list. The user's own lists hold only the pages loaded so far, and without this comment among
    /// them its unread replies are unknown here: the server, which has just dropped them, gives its figure again.
    /// </summary>
    void ForgetDeleted(DataComment deleteComment)
    {
        if (!ForgetUnread(Deleted(deleteComment)))
            HttpMsgReq.SendHeartBeart();
    }

    /// <summary>By id, since each list has an object of its own for a comment.</summary>
    public void RemoveMyComment(DataComment deleteComment)
    {
        var deleted = Deleted(deleteComment);
        ForgetUnread(deleted);
        m_listMyNewComments.RemoveAll(deleted);
        m_listMyHistoryComments.RemoveAll(deleted);
    }

    /// <summary>The thread of one of the user's comments has been opened, which reads its new replies on the server.</summary>
    public void ReadThread(int commentId)
    {
        bool IsIt(DataComment comment) => comment.m_iId == commentId;
        ForgetUnread(IsIt);
        m_listMyNewComments.RemoveAll(IsIt);
    }

    /// <summary>
    /// Takes these comments' unread replies off the user's count, as the server does once they are read or deleted. Each list has an
    /// object of its own for a comment, and a count only grows until it is read, so the larger figure is the one that counts.
    /// Whether the lists held any of them.
    /// </summary>
    bool ForgetUnread(Predicate<DataComment> which)
    {
        var unread = 0;
        var ids = m_listMyNewComments.Concat(m_listMyHistoryComments).Where(comment => which(comment)).Select(comment => comment.m_iId);
        var known = ids.Distinct().ToList();
        foreach (var id in known)
        {
            unread += Math.Max(GetMyNewCommentById(id)?.m_iNewReplyCount ?? 0, GetMyHistoryCommentById(id)?.m_iNewReplyCount ?? 0);
            GetMyNewCommentById(id)?.m_iNewReplyCount = 0;
            GetMyHistoryCommentById(id)?.m_iNewReplyCount = 0;
        }
        if (unread > 0)
        {
            var user = DataCenter.User;
            user.m_iCommentPoint = Math.Max(0, user.m_iCommentPoint - unread);
            LogicMgr.Instance.m_RedDotLogic.RefreshLobbyWindowRedDot();
        }
        return known.Count > 0;
    }

    // A main comment goes with its whole thread, and so with the user's replies in it.
    static Predicate<DataComment> Deleted(DataComment deleteComment) => deleteComment.m_iReplyId == 0
        ? comment => comment.m_iId == deleteComment.m_iId || comment.m_iReplyId == deleteComment.m_iId
        : comment => comment.m_iId == deleteComment.m_iId;

    /// <summary>Drops the open book's comments; the user's own lists stay.</summary>
    public void ClearAll()
    {
        m_dicBookComments.Clear();
        m_listHotBookComments.Clear();
        m_listNewBookComments.Clear();
        ForgetUnanswered();
        m_bIsReachHotCommentMaxPage = false;
    }

    static DataComment? Find(List<DataComment> list, int id) => list.Find(comment => comment.m_iId == id);
}
