/*
 * Holds the SQL that builds the database, in the two parts that Database.Create takes: Tables
 * makes version 1 in an empty file, and Upgrades brings it on from there. Create skips as many
 * steps as the stored version less one, so a file at version 3 runs the last step alone, and a new
 * file runs them all after its seed. A step's place in the list therefore has to match the version
 * it sets. Rows and Put match columns to public fields by name, so a field added to Account or
 * Reading needs a column here, which is NULL in older rows.
 */
namespace Corvale.Server;

/// <summary>The tables of the database. Times are seconds since 1970; chapters are numbered from 1.</summary>
static class Schema
{
    /// <summary>
    /// What each later version adds, in order, to the tables as the first one made them; a database that an earlier version wrote
    /// takes on those it lacks. Each ends by setting the version it brings the database to.
    /// </summary>
    public static IReadOnlyList<FormattableString> Upgrades =>
    [
        $"""
        -- Expired rows are found by their time, and a sender's rows of the day by sender and time.
        CREATE INDEX TokenByTime ON Token (At);
        CREATE INDEX TokenByUser ON Token (UserId, At);
        CREATE INDEX AnswerByTime ON Answer (At);
        CREATE INDEX TelemetryByTime ON Telemetry (At);
        CREATE INDEX TelemetryBySender ON Telemetry (UserId, At);
        CREATE INDEX FeedbackBySender ON Feedback (UserId, At);
        CREATE INDEX ReportBySender ON Report (UserId, At);
        -- Wrong gift codes in a row, and when the last was typed.
        CREATE TABLE CodeGuess (UserId INTEGER PRIMARY KEY, Wrong INT, At INT);
        PRAGMA user_version = 2;
        """,
        $"""
        -- Whose change an answer kept for a resend was, so that each user keeps only their latest; a user's orders by time.
        ALTER TABLE Answer ADD COLUMN UserId INT;
        CREATE INDEX AnswerByUser ON Answer (UserId, At);
        CREATE INDEX PurchaseByUser ON Purchase (UserId, At);
        PRAGMA user_version = 3;
        """,
        $"""
        -- What the chapter before began from, read again from there should the reading's own chapter be taken out.
        ALTER TABLE Reading ADD COLUMN SaveBefore TEXT;
        PRAGMA user_version = 4;
        """,
    ];

    /// <summary>
    /// Create runs this only at version 0, so a change made here does not reach a database that
    /// exists; it belongs in a new upgrade, and a column put in both would make ALTER TABLE fail on
    /// a new file. The primary keys decide which row Database.Put replaces. In CommentView, a reply
    /// to main comment 10 has ThreadId 10 and ParentId 10, and so subReplyId 0, while one to reply
    /// 12 in that thread has subReplyId 12. The join drops a comment whose account is gone, whereas
    /// a missing parent's account only leaves replyNickName NULL.
    /// </summary>
    public static FormattableString Tables => $"""
        CREATE TABLE Account (
            Id INTEGER PRIMARY KEY, NickName TEXT, RegisteredAt INT, LastLoginAt INT, LoginDays INT, Language INT,
            Notify INT, Remind INT, Stars INT, Diamonds INT, Tickets INT, TicketClock INT, VipUntil INT, VipRewardAt INT,
            SignInDays INT, SignInAt INT, Videos INT, VideosSince INT, VideoAt INT, VideoTickets INT, VideoTicketsSince INT,
            VideoOfferAt INT, VideoOfferUntil INT, OpenStory INT, OpenChapterId INT, ChaptersCompleted INT,
            CalendarSeenAt INT, CommentAt INT);
        CREATE TABLE Login (Provider INT, Name TEXT, Password TEXT, UserId INT, PRIMARY KEY (Provider, Name));
        CREATE TABLE Token (Digest TEXT PRIMARY KEY, UserId INT, At INT);
        CREATE TABLE Answer (Digest TEXT PRIMARY KEY, Answer TEXT, At INT);
        CREATE TABLE Claim (UserId INT, What TEXT, PRIMARY KEY (UserId, What));

        CREATE TABLE Reading (
            UserId INT, StoryId INT, Chapter INT, IsComplete INT, Furthest INT, Language INT, Progress TEXT, Save TEXT, SaveAtStart TEXT,
            Stamp INT, Reward INT, FirstReadAt INT, LastReadAt INT, FirstFinishedAt INT, LastFinishedAt INT, PRIMARY KEY (UserId, StoryId));
        CREATE TABLE Bought (UserId INT, StoryId INT, Chapter INT, Name TEXT, PRIMARY KEY (UserId, StoryId, Chapter, Name));
        CREATE TABLE Favourite (UserId INT, StoryId INT, At INT, PRIMARY KEY (UserId, StoryId));
        CREATE TABLE Pass (UserId INT, StoryId INT, Until INT, PRIMARY KEY (UserId, StoryId));

        -- ThreadId is 0 for a main comment; ParentId and ParentUserId name the comment or reply that a reply answers.
        CREATE TABLE Comment (
            Id INTEGER PRIMARY KEY AUTOINCREMENT, UserId INT, Module INT, SubjectId INT, Language INT, Content TEXT, At INT,
            ThreadId INT, ParentId INT, ParentUserId INT, IsUnread INT);
        CREATE INDEX CommentBySubject ON Comment (Module, SubjectId, ThreadId);
        CREATE INDEX CommentByThread ON Comment (ThreadId);
        CREATE INDEX CommentByParent ON Comment (ParentId);
        CREATE TABLE Opinion (CommentId INT, UserId INT, Value INT, PRIMARY KEY (CommentId, UserId));
        CREATE TABLE Report (UserId INT, CommentId INT, Issue INT, Note TEXT, Photos TEXT, At INT);
        CREATE TABLE Feedback (
            Id INTEGER PRIMARY KEY, UserId INT, Issue INT, Email TEXT, Message TEXT, Photos TEXT, Device TEXT, At INT,
            Reply TEXT DEFAULT '', RepliedAt INT DEFAULT 0);

        -- A comment under the names that it has on the wire.
        CREATE VIEW CommentView AS SELECT c.*, a.NickName, c.At AS createDate, c.Language AS languageId, c.Module AS commentType,
            c.ThreadId AS replyId, IIF(c.ParentId = c.ThreadId, 0, c.ParentId) AS subReplyId, c.ParentUserId AS replyUserId,
            (SELECT NickName FROM Account WHERE Id = c.ParentUserId) AS replyNickName,
            IIF(c.Module = 1, c.SubjectId, 0) AS bookId, IIF(c.Module = 2, c.SubjectId, 0) AS newsId,
            (SELECT COUNT(*) FROM Opinion WHERE CommentId = c.Id AND Value > 0) AS likeCount,
            (SELECT COUNT(*) FROM Opinion WHERE CommentId = c.Id AND Value < 0) AS disLikeCount,
            (SELECT COUNT(*) FROM Comment WHERE ThreadId = c.Id) AS replyCount,
            (SELECT COUNT(*) FROM Comment WHERE ParentId = c.Id AND IsUnread) AS newReplyCount
            FROM Comment c JOIN Account a ON a.Id = c.UserId;

        CREATE TABLE Purchase (
            OrderNo TEXT PRIMARY KEY, UserId INT, PayId INT, StoryId INT, State INT, HasReceipt INT, SettlesAt INT, Declined INT, At INT);
        CREATE TABLE Telemetry (Digest TEXT PRIMARY KEY, UserId INT, Message INT, Record TEXT, At INT);
        PRAGMA user_version = 1;
        """;
}
