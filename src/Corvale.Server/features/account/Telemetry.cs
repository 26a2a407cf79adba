namespace Corvale.Server;

/// <summary>Reports that need no answer, kept for a while for whoever runs the server.</summary>
static class Telemetry
{
    public const int Lifetime = 7 * Call.Day;
    const int LongestRecord = 4000;

    public static ResHeadDef Record(Call call, ReqHeadDef report)
    {
        report.token = "";
        var record = WireJson.Write(report);
        call.Db.Run($"""
            INSERT OR IGNORE INTO Telemetry
            VALUES ({Digest.Of(record)}, {call.UserId}, {report.msgType}, SUBSTR({record}, 1, {LongestRecord}), {call.Now})
            """);
        return new();
    }
}
