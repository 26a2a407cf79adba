/*
 * Checks that failures reach the game server as error reports, a repeated one just once, and that
 * a flood of them opens no alert before the reader.
 */
namespace Corvale.Client.Tests;

public class FailureReportTests
{
    [Fact]
    public void A_content_server_that_cannot_be_reached_is_reported_to_the_game_server_once()
    {
        const string Url = "http://127.0.0.1:1/update/lost.txt";
        using var server = new ScriptedServer();
        using var app = server.Boot();

        // The second request starts only after the first has ended, so the single report below
        // shows a repeat held back.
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

    [Fact]
    public void Failures_past_the_servers_bound_of_a_day_are_refused_without_troubling_the_reader()
    {
        using var app = Driver.Boot().DismissPopups();
        // A content server that fails for every file of a book reports each of them once.
        for (var file = 0; file <= 100; file++)
        {
            // The loop sends 101 reports, 0 to 100, each with its own text, so none passes for a
            // repeat.
            HttpMsgReq.SendClientErrorReq($"file {file} failed", "net", "", "", 8);
            app.Settle();
        }
        Assert.False(app.IsShown<UIAlertWindow>());
    }
}
