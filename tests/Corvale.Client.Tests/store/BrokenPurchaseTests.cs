using static Corvale.Protocol.HttpMsgId;

namespace Corvale.Client.Tests;

public class BrokenPurchaseTests
{
    [Theory]
    [InlineData("unknown product")]
    [InlineData("unknown state")]
    [InlineData("unreadable poll answer")]
    [InlineData("poll given up")]
    [InlineData("paid but refused")]
    public void A_purchase_that_cannot_go_on_ends_as_failed_and_stays_in_the_store(string trouble)
    {
        using var server = new ScriptedServer();
        server.Next(HANDLE_CREATE_ORDER, new { centerOrderNo = "../7" }).Next(HANDLE_SUBMIT_GP_RECEIPT, new { centerOrderNo = "../7" });
        server.Next(HANDLE_CHECK_INFULL, trouble switch
        {
            "unknown state" => new { iInfullState = 3 },
            "paid but refused" => new { code = 98, iInfullState = 1, iTotalInfullNum = 1 },
            "poll given up" => "",
            _ => RawServer.Ok("garbage"),
        });
        using var app = server.Boot();
        Config.Instance.tencent_infull_config.values.Add(new() { payId = 9, googlePlayItemId = "gone", awardType = Products.Diamonds });
        List<int> results = [];

        PayManager.StartPay(9, results.Add, "", 0, default);
        app.Tap("accept");
        if (trouble == "unknown product")
            Products.Find(9)!.googlePlayItemId = "renamed";
        app.Window<UIAlertWindow>(within: 70);
        app.Back();
        app.Wait(1);

        Assert.Equal([0], results);
        Assert.False(PayManager.s_bPaying || PayManager.s_bPayQuery || app.IsShown<UICheckInfullWaitWindow>());
        Assert.Single(Directory.GetFiles(Path.Combine(app.DataFolder, "purchases")));
    }
}
