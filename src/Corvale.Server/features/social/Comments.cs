/*
 * Stores comments, votes and reports, and counts them for other features. Threads have two levels:
 * ThreadId is 0 on a main comment and the main comment's id on each reply, while ParentId keeps
 * the comment that was directly answered. The request handlers make their checks first and throw a
 * Refusal, so a refused request writes nothing. Post and Seed both store through Insert, which
 * alone works out the thread and the unread mark.
 */
namespace Corvale.Server;

/// <summary>A stored comment or reply. Its subject is a story, whichever edition it was written under, or a news article.</summary>
sealed class Comment
{
    public int Id, UserId, Module, SubjectId, Language, ThreadId;

    /// <summary>
    /// If comment 10 has reply 11, an answer to 11 also gets ThreadId 10, and MainId is 10 for all
    /// three.
    /// </summary>
    public int MainId => ThreadId > 0 ? ThreadId : Id;
}

/// <summary>Writing, liking, reporting and deleting comments.</summary>
static class Comments
{
    public const int BookModule = 1, NewsModule = 2;
    const int Dislike = 2, HeaviestComment = 600, LightestNote = 15, HeaviestNote = 300;

    /// <summary>A thread is counted, replies and all, in the language of its main comment, which is where it is listed.</summary>
    public static Dictionary<int, int> CountsByStory(Call call) => call.Db.Map($"""
        SELECT c.SubjectId, COUNT(*) FROM Comment c JOIN Comment main ON main.Id = IIF(c.ThreadId > 0, c.ThreadId, c.Id)
        WHERE c.Module = {BookModule} AND main.Language = {call.Language} GROUP BY 1
        """);

    /// <summary>
    /// The join needs the answered comment to exist, so answers to a reply that has since been
    /// deleted drop out of the count. A user's answers to themselves are stored as read by Insert.
    /// </summary>
    public static int UnreadReplies(Call call) => call.Db.Value<int>($"""
        SELECT COUNT(*) FROM Comment mine JOIN Comment reply ON reply.ParentId = mine.Id
        WHERE mine.UserId = {call.UserId} AND reply.IsUnread
        """);

    public static int ReportsToday(Call call) =>
        call.Db.Value<int>($"SELECT COUNT(*) FROM Report WHERE UserId = {call.UserId} AND At >= {call.Today}");

    public static Comment Find(Call call, int id) =>
        call.Db.Row<Comment>($"SELECT * FROM Comment WHERE Id = {id}") ?? throw Refusal.Shown("^no_such_comment");

    /// <summary>
    /// Turns the id a client sends into the stored subject. Book ids become their story's id, so
    /// that editions share comments; a news id stays as it is but must belong to a current article.
    /// </summary>
    public static int Subject(Call call, int module, int id) => module switch
    {
        BookModule => call.Content.Book(id).Story.Id,
        NewsModule when call.Programme.News.Exists(article => article.Id == id) => id,
        _ => throw Refusal.BadRequest(),
    };

    public static CommentSendResDef Post(Call call, CommentSendReqDef request)
    {
        var subject = Subject(call, request.commentType, request.bookId);
        if (!call.Programme.GuestsMayComment && Accounts.IsGuest(call))
            throw Refusal.Shown("^sign_in_first");
        if (string.IsNullOrWhiteSpace(request.content) || Weight(request.content) > HeaviestComment)
            throw Refusal.Shown("^text_length");
        // A comment is accepted from the very second the wait ends: after one at 1000 with a wait
        // of 30, 1029 is refused and 1030 passes.
        if (call.Now < call.Account.CommentAt + call.Programme.SecondsBetweenComments)
            throw Refusal.Shown("^too_soon");
        // The narrower subReplyId wins when both ids are given, and it is ignored unless replyId
        // is set too.
        var parent = request.replyId > 0 ? Find(call, request.subReplyId > 0 ? request.subReplyId : request.replyId) : null;
        // A reply is stored under the request's subject but in its parent's thread, so the two
        // must agree or a thread would span subjects.
        if (parent is not null && (parent.Module, parent.SubjectId) != (request.commentType, subject))
            throw Refusal.BadRequest();

        // Set only after the last check, so a refused attempt does not restart the wait.
        call.Account.CommentAt = call.Now;
        var comment = new Comment { UserId = call.UserId, Module = request.commentType, SubjectId = subject, Language = call.Language };
        return new() { commentId = Insert(call.Db, comment, request.content, call.Now, parent).Id };
    }

    public static CommentGiveLikeResDef Like(Call call, CommentGiveLikeReqDef request)
    {
        // Any oppType other than Dislike counts as a like.
        SetOpinion(call.Db, Find(call, request.commentId), call.UserId, request.oppType == Dislike ? -1 : 1);
        return new();
    }

    public static CommentCancelLikeResDef Unlike(Call call, CommentCancelLikeReqDef request)
    {
        call.Db.Run($"DELETE FROM Opinion WHERE CommentId = {request.commentId} AND UserId = {call.UserId}");
        return new();
    }

    public static CommentReportResDef Report(Call call, CommentReportReqDef request)
    {
        var comment = Find(call, request.commentId);
        if (Accounts.IsGuest(call))
            throw Refusal.Shown("^sign_in_first");
        // Both bounds are allowed. Seven non-ASCII characters of one unit weigh 14 and are
        // refused, eight weigh 16 and pass.
        if (Weight(request.reportNote) is < LightestNote or > HeaviestNote)
            throw Refusal.Shown("^text_length");
        if (ReportsToday(call) >= call.Programme.ReportsPerDay)
            throw Refusal.Shown("^too_many_reports");
        var photos = Photos.Stored(call, request.detailImage);
        call.Db.Run($"""
            INSERT INTO Report VALUES ({call.UserId}, {comment.Id}, {request.issueType}, {request.reportNote}, {photos}, {call.Now})
            """);
        return new();
    }

    /// <summary>A main comment takes its replies with it.</summary>
    public static CommentDeleteResDef Delete(Call call, CommentDeleteReqDef request)
    {
        var comment = Find(call, request.commentId);
        if (comment.UserId != call.UserId)
            throw Refusal.Shown("^foreign_comment");
        // Votes go first, because their subquery finds the thread through the Comment rows that
        // the second statement removes. For a reply only the Id condition matches, so answers to
        // it stay in the thread.
        call.Db.Run($"""
            DELETE FROM Opinion WHERE CommentId IN (SELECT Id FROM Comment WHERE Id = {comment.Id} OR ThreadId = {comment.Id});
            DELETE FROM Comment WHERE Id = {comment.Id} OR ThreadId = {comment.Id}
            """);
        return new();
    }

    public static CommentIgnoreAllReplyResDef IgnoreReplies(Call call, CommentIgnoreAllReplyReqDef _)
    {
        call.Db.Run($"UPDATE Comment SET IsUnread = 0 WHERE ParentUserId = {call.UserId}");
        return new();
    }

    /// <summary>Writes the catalogue's sample comments, as readers who have an account but no way to sign in.</summary>
    public static void Seed(Call call)
    {
        Dictionary<string, int> readers = [];
        foreach (var story in call.Content.Catalogue.Stories)
            story.Comments.ForEach(sample => Write(story, sample, null));

        void Write(Story story, SampleComment sample, Comment? parent)
        {
            // The value is worked out before the name is added, so the first reader gets 1, and
            // afterwards Count equals the id just given. A name seen before adds no account.
            if (readers.TryAdd(sample.By, readers.Count + 1))
                call.Db.Put(new Account { Id = readers.Count, NickName = sample.By });
            var comment = new Comment
            {
                UserId = readers[sample.By], Module = BookModule, SubjectId = story.Id, Language = sample.Language,
            };
            Insert(call.Db, comment, sample.Text, call.Now - sample.HoursAgo * Call.Hour, parent);
            // Likes come from made-up user ids -1, -2 and so on, which cannot meet the positive
            // ids of the readers.
            for (var admirer = 1; admirer <= sample.Likes; admirer++)
                SetOpinion(call.Db, comment, -admirer, 1);
            // Replies follow their parent's Insert because they need the Id it fills in.
            sample.Replies?.ForEach(reply => Write(story, reply, comment));
        }
    }

    /// <summary>
    /// Fills in ThreadId and Id on the comment passed in and returns that same object. The VALUES
    /// list names no columns, so its order must match the table's. The last value is the unread
    /// mark, set only when the parent belongs to somebody else.
    /// </summary>
    static Comment Insert(Database db, Comment comment, string text, int at, Comment? parent)
    {
        comment.ThreadId = parent?.MainId ?? 0;
        comment.Id = db.Value<int>($"""
            INSERT INTO Comment VALUES (NULL, {comment.UserId}, {comment.Module}, {comment.SubjectId}, {comment.Language}, {text}, {at},
                {comment.ThreadId}, {parent?.Id ?? 0}, {parent?.UserId ?? 0}, {parent is not null && parent.UserId != comment.UserId})
            RETURNING Id
            """);
        return comment;
    }

    static void SetOpinion(Database db, Comment comment, int userId, int value) =>
        db.Run($"INSERT OR REPLACE INTO Opinion VALUES ({comment.Id}, {userId}, {value})");

    /// <summary>
    /// Counts UTF-16 units, 1 for ASCII and 2 for others, so an emoji made of a surrogate pair
    /// weighs 4. The limit of 600 is thus 600 ASCII letters or 300 units of other scripts.
    /// </summary>
    static int Weight(string text) => text.Sum(unit => char.IsAscii(unit) ? 1 : 2);
}
