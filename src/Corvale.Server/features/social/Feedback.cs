/*
 * Takes messages from users and lists a user's own messages with any answers. Send makes its
 * checks before the single insert, so a refused message is neither stored nor counted towards the
 * day's limit. List renames the columns in SQL to the field names of the answer.
 */
namespace Corvale.Server;

/// <summary>What users write to the operator, who answers by filling a row's <c>Reply</c> and <c>RepliedAt</c>.</summary>
static class Feedback
{
    public const int PerDay = 5;
    const int Shortest = 15, Longest = 300, LongestAddress = 254, LongestDevice = 200;

    public static SendFeedbackResDef Send(Call call, SendFeedbackReqDef request)
    {
        // Plain length in UTF-16 units, unlike the weighted length that Comments uses.
        if (request.messageContent.Length is < Shortest or > Longest)
            throw Refusal.Shown("^text_length");
        if (request.emailAddr.Length > LongestAddress)
            throw Refusal.BadRequest();
        if (call.Db.Value<int>($"SELECT COUNT(*) FROM Feedback WHERE UserId = {call.UserId} AND At >= {call.Today}") >= PerDay)
            throw Refusal.Shown("^too_much_feedback");
        // Throws when the photos pass a bound, so it has to come before the insert.
        var photos = Photos.Stored(call, request.detailImage);
        var device = $"{request.phoneModel}, {request.phoneSystem}, {request.clientVersion}";
        // An overlong device description is cut to its first 200 characters, whereas an overlong
        // address is refused above.
        call.Db.Run($"""
            INSERT INTO Feedback (UserId, Issue, Email, Message, Photos, Device, At) VALUES ({call.UserId}, {request.issueType},
                {request.emailAddr}, {request.messageContent}, {photos}, SUBSTR({device}, 1, {LongestDevice}), {call.Now})
            """);
        return new();
    }

    public static GetFeedbackListResDef List(Call call, GetFeedbackListReqDef request)
    {
        // Page and count arrive as text in this request, and one that is not a whole number is
        // refused.
        if (!int.TryParse(request.page, out var number) || !int.TryParse(request.count, out var size))
            throw Refusal.BadRequest();
        var page = new Page(number, size);
        return new()
        {
            fbList = call.Db.Rows<FeedbackJson>($"""
                SELECT Issue AS issueType, Message AS messageContent, At AS messageDate, Reply AS replyContent, RepliedAt AS replyDate
                FROM Feedback WHERE UserId = {call.UserId} ORDER BY Id DESC LIMIT {page.Limit} OFFSET {page.Offset}
                """),
        };
    }
}
