namespace Corvale.Server;

/// <summary>
/// The photos that come with feedback and with reports of comments, in Base64. A reader's own are JPEGs of at most 1024 pixels a side,
/// some hundreds of kilobytes; what the server keeps of one user is bounded a message and a day.
/// </summary>
static class Photos
{
    public const int PerMessage = 4, LargestPhoto = 2 << 20, PerDay = 10 << 20;

    /// <summary>The photos as they are stored, unless they pass a bound, which the user is told.</summary>
    public static string Stored(Call call, string[] photos)
    {
        // A list may hold nulls, which no client of ours sends.
        if (photos.Any(photo => photo is null))
            throw Refusal.BadRequest();
        if (photos.Length > PerMessage || photos.Any(photo => photo.Length > LargestPhoto))
            throw Refusal.Shown("^photos_too_large");
        var stored = WireJson.Write(photos);
        if (photos.Length > 0 && SentToday(call) + stored.Length > PerDay)
            throw Refusal.Shown("^photos_today");
        return stored;
    }

    // Each list is counted as it is stored, and an empty one not at all.
    static long SentToday(Call call) => call.Db.Value<long>($"""
        SELECT (SELECT IFNULL(SUM(LENGTH(Photos)), 0) FROM Feedback WHERE UserId = {call.UserId} AND At >= {call.Today} AND Photos != '[]')
             + (SELECT IFNULL(SUM(LENGTH(Photos)), 0) FROM Report WHERE UserId = {call.UserId} AND At >= {call.Today} AND Photos != '[]')
        """);
}
