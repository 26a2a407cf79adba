namespace Corvale.Server;

/// <summary>The stories that a user likes, whichever edition was tapped.</summary>
static class Favourites
{
    /// <summary>When each story became a favourite.</summary>
    public static Dictionary<int, int> Of(Call call) => call.Db.Map($"SELECT StoryId, At FROM Favourite WHERE UserId = {call.UserId}");

    public static void Add(Call call, Story story) =>
        call.Db.Run($"INSERT OR IGNORE INTO Favourite VALUES ({call.UserId}, {story.Id}, {call.Now})");

    public static BookGiveLikeResDef Add(Call call, BookGiveLikeReqDef request)
    {
        Add(call, StoryOf(call, request.bookId));
        return new();
    }

    public static BookCancelLikeResDef Remove(Call call, BookCancelLikeReqDef request)
    {
        call.Db.Run($"DELETE FROM Favourite WHERE UserId = {call.UserId} AND StoryId = {StoryOf(call, request.bookId).Id}");
        return new();
    }

    // A silent code: the client's handler must run, to take its heart back.
    static Story StoryOf(Call call, int bookId) => call.Content.FindBook(bookId)?.Story ?? throw Refusal.BadRequest();
}
