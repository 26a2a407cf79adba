namespace Corvale.Client.Tests;

public class FailureReportTests
{
    [Fact]
    public void A_content_server_that_cannot_be_reached_is_reported_to_the_game_server_once()
    {
        const string Url = "http://127.0.0.1:1/update/lost.txt";
        using var server = new ScriptedServer();
        using var app = server.Boot();

        for (var attempt = 0; attempt < 2; attempt++)
        {
            var request = new CdnFetchManager(Url).send();
            app.Until(() => request.requestDone);
        }
        app.Settle();

        var reports = server.Sent<ClientErrorReqDef>(HttpMsgId.HANDLE_REPORT_CLIENT_ERROR);
        var report = Assert.Single(reports, report => report.errorMsg.Contains(Url));
        Assert.Equal(("net", 8), (report.modelName, report.errorLevel));
    }
}
