namespace Corvale.Protocol;

/// <summary>A comment; <c>like</c> is 1 when the user likes it.</summary>
public class CommentInfoRes
{
    public int id, userId;
    public string nickName = "", content = "";
    public int createDate, likeCount, disLikeCount, replyCount;
    public string faceImg = "";
    public int languageId, like, plateId;
}

/// <summary>A reply, to a comment or to another reply under it.</summary>
public class ReplyCommentInfoRes : CommentInfoRes
{
    public int subReplyId, replyUserId;
    public string replyNickName = "";
}

/// <summary>An entry of the user's own comment lists.</summary>
public class MyCommentInfoRes
{
    public int id, userId;
    public string nickName = "", content = "";
    public int createDate, likeCount, disLikeCount, replyCount;
    public string faceImg = "";
    public int languageId, like, replyId, newReplyCount, replyUserId;
    public string replyNickName = "";
    public int commentType, bookId, newsId;
    public string BookResource = "", BookCover = "";
}

/// <summary>Asks for a page of a book's comments.</summary>
public class CommentGetListReqDef : ReqHeadDef
{
    public int commentType, bookId, languageRange, orderType, page, count;
}

public class CommentGetListResDef : ResHeadDef
{
    public List<CommentInfoRes> commentList = [];
}

/// <summary>Asks for a page of a comment's replies.</summary>
public class CommentGetReplyListReqDef : ReqHeadDef
{
    public int commentType, bookId, commentId, languageRange, page, count;
}

public class CommentGetReplyListResDef : ResHeadDef
{
    public List<ReplyCommentInfoRes> replyList = [];
}

/// <summary>Posts a comment, or a reply when <c>replyId</c> is set.</summary>
public class CommentSendReqDef : ReqHeadDef
{
    public int commentType, bookId, replyId, subReplyId;
    public string content = "";
}

public class CommentSendResDef : ResHeadDef
{
    public int commentId;
}

/// <summary>Likes a comment.</summary>
public class CommentGiveLikeReqDef : ReqHeadDef
{
    public int commentType, bookId, commentId, oppType;
}

public class CommentGiveLikeResDef : ResHeadDef;

/// <summary>Takes a like back.</summary>
public class CommentCancelLikeReqDef : ReqHeadDef
{
    public int commentType, bookId, commentId, oppType;
}

public class CommentCancelLikeResDef : ResHeadDef;

/// <summary>Reports a comment, with photos in Base64.</summary>
public class CommentReportReqDef : ReqHeadDef
{
    public int commentType, bookId, commentId, issueType;
    public string reportNote = "";
    public string[] detailImage = [];
}

public class CommentReportResDef : ResHeadDef;

/// <summary>Deletes one of the user's comments.</summary>
public class CommentDeleteReqDef : ReqHeadDef
{
    public int commentType, bookId, commentId;
}

public class CommentDeleteResDef : ResHeadDef;

/// <summary>Asks for a page of the user's comments, or of the new replies to them.</summary>
public class CommentGetMineReqDef : ReqHeadDef
{
    public int type, page, count, languageRange;
}

public class CommentGetMineResDef : ResHeadDef
{
    public List<MyCommentInfoRes> commentList = [];
}

/// <summary>Marks every reply to the user as read.</summary>
public class CommentIgnoreAllReplyReqDef : ReqHeadDef;

public class CommentIgnoreAllReplyResDef : ResHeadDef;

/// <summary>Asks for the page of a thread that holds a comment.</summary>
public class CommentLookReplyReqDef : ReqHeadDef
{
    public int bookId, commentId, count;
}

public class CommentLookReplyResDef : ResHeadDef
{
    public CommentInfoRes? mainComment;
    public List<ReplyCommentInfoRes> replyList = [];
    public int page;
}
