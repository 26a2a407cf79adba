namespace Corvale.Client;

/// <summary>What a comment is about. Only comments on books are kept.</summary>
public enum ECommentModuleType { BookComment = 1, NewsComment }

/// <summary>How a list is ordered: the New tab asks by date, the Hot tab by likes and replies.</summary>
public enum ECommentOrderType { ByDate = 1, ByReply, ByLike, ByLikeAndReply }

/// <summary>The user's comments that have new replies, or all of them.</summary>
public enum ECommentMineType { New = 1, History }

/// <summary>The opinion that a request gives or takes back.</summary>
public enum ECommentLikeType { Like = 1, Dislike }

/// <summary>The languages that a list is asked in.</summary>
public enum ECommentLanguageRange { All, Current }

/// <summary>A main comment, or a reply under one.</summary>
public enum ECommentType { Comment = 1, Reply }

/// <summary>Where a book's comments were opened from.</summary>
public enum ECommentFromType { BookDetails, ChapterEnd, MyComments }
