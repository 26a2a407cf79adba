namespace Corvale.Server;

/// <summary>
/// Reports that need no answer, kept for a while for whoever runs the server. Each sender has a day's bound, and all who send
/// before signing in count as one sender.
/// </summary>
static class Telemetry
{
    public const int Lifetime = 7 * Call.Day, PerDay = 2000, ErrorsPerDay = 100;
    const int LongestRecord = 4000;

    public static ResHeadDef Record(Call call, ReqHeadDef report)
    {
        report.token = "";
        var record = WireJson.Write(report);
        var digest = Digest.Of(record);
        // A report sent again is kept once, and is not refused for the reports that came after it.
        if (call.Db.Value<bool>($"SELECT 1 FROM Telemetry WHERE Digest = {digest}"))
            return new();
        var isError = report.msgType == HttpMsgId.HANDLE_REPORT_CLIENT_ERROR;
        if (SentToday(call) >= PerDay || (isError && SentToday(call, report.msgType) >= ErrorsPerDay))
            throw Refusal.Quiet("^too_many_reports");
        call.Db.Run($"""
            INSERT INTO Telemetry
            VALUES ({digest}, {call.UserId}, {report.msgType}, SUBSTR({record}, 1, {LongestRecord}), {call.Now})
            """);
        return new();
    }

    /// <summary>The sender's reports of the day, of one message or, by default, of all.</summary>
    static int SentToday(Call call, int message = 0) => call.Db.Value<int>($"""
        SELECT COUNT(*) FROM Telemetry WHERE UserId = {call.UserId} AND At >= {call.Today} AND {message} IN (0, Message)
        """);
}
