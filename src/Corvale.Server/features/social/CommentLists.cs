/*
 * Answers the requests that read comments. Each list turns the request's page and count into a
 * Page, reads CommentView within its limit and offset, and then fills in the caller's own vote
 * with one Opinion query per row. Replies and Thread both work from a comment's MainId, so the id
 * of a reply leads to the whole thread it stands in. Reading changes nothing except in Thread,
 * which also clears unread marks.
 */
namespace Corvale.Server;

/// <summary>Reading comments: a book's, a thread's and the user's own. Replies are newest first, in every language.</summary>
static class CommentLists
{
    const int ByReply = 2, ByLike = 3, ByLikeAndReply = 4, CurrentLanguage = 1, WithNewReplies = 1;

    public static CommentGetListResDef OfBook(Call call, CommentGetListReqDef request)
    {
        var page = new Page(request.page, request.count);
        // The two flags count as 1 or 0 in the ORDER BY. Under ByLikeAndReply a comment with 3
        // likes and 2 replies ranks as 5; an order type that sets neither flag gives each row 0,
        // which leaves newest first.
        var (likesCount, repliesCount) = (request.orderType is ByLike or ByLikeAndReply, request.orderType is ByReply or ByLikeAndReply);
        var comments = call.Db.Rows<CommentInfoRes>($"""
            SELECT * FROM CommentView
            WHERE Module = {request.commentType} AND SubjectId = {Comments.Subject(call, request.commentType, request.bookId)}
                AND ThreadId = 0
                AND (Language = {call.Language} OR {request.languageRange != CurrentLanguage})
            ORDER BY likeCount * {likesCount} + replyCount * {repliesCount} DESC, At DESC, Id DESC LIMIT {page.Limit} OFFSET {page.Offset}
            """);
        comments.ForEach(comment => comment.like = Opinion(call, comment.id));
        return new() { commentList = comments };
    }

    public static CommentGetReplyListResDef Replies(Call call, CommentGetReplyListReqDef request) =>
        new() { replyList = RepliesOf(call, Comments.Find(call, request.commentId).MainId, new Page(request.page, request.count)) };

    /// <summary>The thread of a comment or reply, from its top through the page that holds it. Its new replies are read by this.</summary>
    public static CommentLookReplyResDef Thread(Call call, CommentLookReplyReqDef request)
    {
        // The client shows a main comment without an id as one that has been deleted.
        if (call.Db.Row<Comment>($"SELECT * FROM Comment WHERE Id = {request.commentId}") is not { } asked)
            return new() { mainComment = new() };
        // Matches rows only when the caller wrote the comment asked for, so another reader who
        // opens the thread leaves its marks alone.
        call.Db.Run($"UPDATE Comment SET IsUnread = 0 WHERE ParentId = {asked.Id} AND ParentUserId = {call.UserId}");
        var main = call.Db.Row<CommentInfoRes>($"SELECT * FROM CommentView WHERE Id = {asked.MainId}")!;
        main.like = Opinion(call, main.id);
        // The lower bound also keeps the division below from meeting a zero.
        var size = Math.Clamp(request.count, 1, 100);
        var newer = asked.ThreadId == 0
            ? 0
            : call.Db.Value<int>($"SELECT COUNT(*) FROM Comment WHERE ThreadId = {main.id} AND Id > {asked.Id}");
        // With a size of 20 and 45 newer replies this gives 3 pages, and the list asks for 60 rows
        // from the top, the 46th being the reply asked for. With exactly 20 newer ones the reply
        // is 21st, hence the added page.
        var pages = newer / size + 1;
        return new() { mainComment = main, page = pages, replyList = RepliesOf(call, main.id, new Page(1, pages * size)) };
    }

    public static CommentGetMineResDef Mine(Call call, CommentGetMineReqDef request)
    {
        var page = new Page(request.page, request.count);
        var comments = call.Db.Rows<MyCommentInfoRes>($"""
            SELECT * FROM CommentView WHERE UserId = {call.UserId} AND (newReplyCount > 0 OR {request.type != WithNewReplies})
            ORDER BY Id DESC LIMIT {page.Limit} OFFSET {page.Offset}
            """);
        foreach (var comment in comments)
        {
            (comment.like, comment.BookResource) = (Opinion(call, comment.id), call.Content.FindBook(comment.bookId)?.Story.Folder ?? "");
            // A reply's own answers live in its main comment's thread.
            if (comment.replyId > 0)
                comment.replyCount = call.Db.Value<int>($"SELECT COUNT(*) FROM Comment WHERE ParentId = {comment.id}");
        }
        return new() { commentList = comments };
    }

    static List<ReplyCommentInfoRes> RepliesOf(Call call, int mainId, Page page)
    {
        var replies = call.Db.Rows<ReplyCommentInfoRes>(
            $"SELECT * FROM CommentView WHERE ThreadId = {mainId} ORDER BY Id DESC LIMIT {page.Limit} OFFSET {page.Offset}");
        replies.ForEach(reply => reply.like = Opinion(call, reply.id));
        return replies;
    }

    static int Opinion(Call call, int commentId) =>
        call.Db.Value<int>($"SELECT Value FROM Opinion WHERE CommentId = {commentId} AND UserId = {call.UserId}");
}
