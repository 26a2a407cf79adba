/*
 * Checks what becomes of a purchase when a step after the order goes wrong. A ScriptedServer is
 * given its answers before the client boots, PayManager runs the payment, and the result callback,
 * its paying flags and the files in the purchases folder are examined. A failed purchase reports 0
 * once and normally leaves one file behind; the second test also shows that the next start
 * delivers the kept receipt again.
 */
using static Corvale.Protocol.HttpMsgId;

namespace Corvale.Client.Tests;

public class BrokenPurchaseTests
{
    [Theory]
    [InlineData("unknown product")]
    [InlineData("unknown state")]
    [InlineData("unreadable poll answer")]
    [InlineData("paid but refused")]
    public void A_purchase_that_cannot_go_on_ends_as_failed_and_stays_in_the_store(string trouble)
    {
        using var server = new ScriptedServer();
        // The order number contains a path step. The file count at the end looks only directly
        // inside the purchases folder, so a file placed by following that step would be missed and
        // fail the test.
        server.Next(HANDLE_CREATE_ORDER, new { centerOrderNo = "../7" }).Next(HANDLE_SUBMIT_GP_RECEIPT, new { centerOrderNo = "../7" });
        server.Next(HANDLE_CHECK_INFULL, trouble switch
        {
            "unknown state" => new { iInfullState = 3 },
            "paid but refused" => new { code = 98, iInfullState = 1, iTotalInfullNum = 1 },
            _ => RawServer.Ok("garbage"),
        });
        using var app = server.Boot();
        // The test brings its own product, which it can rename below.
        Config.Instance.tencent_infull_config.values.Add(new() { payId = 9, googlePlayItemId = "gone", awardType = Products.Diamonds });
        List<int> results = [];

        PayManager.StartPay(9, results.Add, "", 0, default);
        app.Tap("accept");
        // The rename comes after the sheet was accepted: payment starts with a known product, and
        // its store id stops matching while the purchase is under way.
        if (trouble == "unknown product")
            Products.Find(9)!.googlePlayItemId = "renamed";
        app.Window<UIAlertWindow>(within: 70);
        app.Back();
        app.Wait(1);

        // One entry means that the callback ran once; a second report of the same failure would
        // make the list longer.
        Assert.Equal([0], results);
        Assert.False(PayManager.s_bPaying || PayManager.s_bPayQuery || app.IsShown<UICheckInfullWaitWindow>());
        Assert.Single(Directory.GetFiles(Path.Combine(app.DataFolder, "purchases")));
    }

    [Theory]
    [InlineData("server fault")]
    [InlineData("general code")]
    [InlineData("bent answer")]
    [InlineData("cut answer")]
    [InlineData("unknown order")]
    [InlineData("unreadable request")]
    [InlineData("judged false")]
    public void A_receipt_is_kept_and_delivered_again_at_the_next_start_unless_the_server_judged_it_false(string trouble)
    {
        using var server = new ScriptedServer();
        server.Next(HANDLE_CREATE_ORDER, new { centerOrderNo = "o1" });
        // A request that the server could not read is sent again, the very same, while sends remain.
        server.Next(HANDLE_SUBMIT_GP_RECEIPT, trouble switch
        {
            "server fault" => [new { code = 99 }],
            "general code" => [new { code = 98, errorMsg = "Try later" }],
            "bent answer" => [new { code = -1, centerOrderNo = "o1" }],
            "unknown order" => [new { code = HttpResultCode.PARAM_ERROR }],
            "unreadable request" => [.. Enumerable.Repeat(new { code = HttpResultCode.UNREADABLE }, 1 + HttpDispatcher.Resends)],
            "judged false" => [new { code = HttpResultCode.RECEIPT_REFUSED }],
            _ => [RawServer.Ok("garbage")],
        });
        using var app = server.Boot();
        List<int> results = [];

        PayManager.StartPay(201, results.Add, "", 0, default);
        app.Tap("accept");
        app.Window<UIAlertWindow>(within: 70);
        app.Back();
        app.Wait(1);

        Assert.Equal([0], results);
        Assert.False(PayManager.s_bPaying);
        var kept = Directory.GetFiles(Path.Combine(app.DataFolder, "purchases"));
        // Only a receipt that the server has judged false is removed. In the other cases the
        // server has given no final word, so the file must stay.
        if (trouble == "judged false")
        {
            Assert.Empty(kept);
            return;
        }
        Assert.Single(kept);
        var sent = server.Sent(HANDLE_SUBMIT_GP_RECEIPT).Length;
        app.Restart();
        app.UntilScene("Lobby");
        // No button is tapped after the restart, so a higher count means that the client sent the
        // receipt by itself.
        app.Until(() => server.Sent(HANDLE_SUBMIT_GP_RECEIPT).Length > sent);
    }
}
