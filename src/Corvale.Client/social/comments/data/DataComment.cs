namespace Corvale.Client;

/// <summary>One comment or reply.</summary>
public class DataComment
{
    public const int Liked = 1, Disliked = -1;

    public int m_iId, m_iUserId;
    public string m_sNickName = "", m_sContent = "";
    public int m_iCreateDate, m_iLikeCount, m_iDislikeCount, m_iReplyCount;
    public string m_sFaceImg = "";
    public ELanguageType m_iLanguageId;

    /// <summary>The user's opinion: <see cref="Liked"/>, <see cref="Disliked"/> or 0.</summary>
    public int m_iLike;

    /// <summary>The main comment that a reply is under, and the reply that it answers, if it answers one.</summary>
    public int m_iReplyId, m_iSubReplyId;
    public int m_iReplyUserId;
    public string m_sReplyNickName = "";
    public int m_iNewReplyCount;
    public string m_sGlobalName = "";

    /// <summary>The book or article that it belongs to.</summary>
    public int m_iAscriptionId;
    public ECommentModuleType m_moduleType;
    public ECommentType m_commentType;

    /// <summary>The opinion before a run of taps that has not been sent yet.</summary>
    public int m_iBeforeLike = Constant.LIKE_BEFORE_STATE_DEFAULT;
    public readonly List<DataComment> m_listReply = [];

    public bool HasUnsentOpinion => m_iBeforeLike != Constant.LIKE_BEFORE_STATE_DEFAULT;

    public DataComment Fill(CommentInfoRes res)
    {
        (m_iId, m_iUserId, m_sNickName, m_sContent, m_iCreateDate) = (res.id, res.userId, res.nickName, res.content, res.createDate);
        (m_sFaceImg, m_iLanguageId) = (res.faceImg, (ELanguageType)res.languageId);
        FillOpinions(res.like, res.likeCount, res.disLikeCount);
        if (res is ReplyCommentInfoRes reply)
            (m_iSubReplyId, m_iReplyUserId, m_sReplyNickName) = (reply.subReplyId, reply.replyUserId, reply.replyNickName);
        else
            m_iReplyCount = res.replyCount;
        return this;
    }

    public DataComment Fill(MyCommentInfoRes res)
    {
        (m_iId, m_iUserId, m_sNickName, m_sContent, m_iCreateDate) = (res.id, res.userId, res.nickName, res.content, res.createDate);
        (m_iReplyId, m_iReplyUserId, m_sReplyNickName, m_iNewReplyCount) =
            (res.replyId, res.replyUserId, res.replyNickName, res.newReplyCount);
        // Replies that have been read count too, or an answered comment would show none once they were.
        m_iReplyCount = res.replyCount;
        (m_sFaceImg, m_iLanguageId, m_sGlobalName) = (res.faceImg, (ELanguageType)res.languageId, res.BookResource);
        m_moduleType = (ECommentModuleType)res.commentType;
        m_iAscriptionId = m_moduleType == ECommentModuleType.BookComment ? res.bookId : res.newsId;
        FillOpinions(res.like, res.likeCount, res.disLikeCount);
        return this;
    }

    /// <summary>Changes the user's opinion, and the two counts with it.</summary>
    public void SetOpinion(int opinion)
    {
        m_iLikeCount += Change(Liked);
        m_iDislikeCount += Change(Disliked);
        m_iLike = opinion;

        int Change(int counted) => (opinion == counted ? 1 : 0) - (m_iLike == counted ? 1 : 0);
    }

    /// <summary>Changes the number of comments that the catalogue shows for its book, in every edition.</summary>
    public void AddToBookCount(int change)
    {
        if (m_moduleType != ECommentModuleType.BookComment
            || DataCenter.Books.GetBookDataById(m_iAscriptionId, isCloseLog: true) is not { } book)
            return;
        book.m_iCommentCount = Math.Max(0, book.m_iCommentCount + change);
        book.SyncCommonData();
    }

    public DataComment? GetReplyCommentById(int commentId) => m_listReply.Find(reply => reply.m_iId == commentId);

    public void AddReplyData(DataComment comment)
    {
        m_listReply.Insert(0, comment);
        m_iReplyCount++;
    }

    public void RemoveReply(DataComment comment)
    {
        if (m_listReply.Remove(comment))
            m_iReplyCount = Math.Max(0, m_iReplyCount - 1);
    }

    void FillOpinions(int like, int likes, int dislikes)
    {
        if (!HasUnsentOpinion)
            (m_iLike, m_iLikeCount, m_iDislikeCount) = (like, likes, dislikes);
    }
}
