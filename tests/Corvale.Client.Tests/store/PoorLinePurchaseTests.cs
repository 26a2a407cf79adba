/*
 * Buys through a DamagingServer and disturbs the line at a chosen step of the purchase. Buy opens
 * the order and waits for the sandbox's sheet, the test then sets the trouble, and the payment or
 * an App Store receipt is sent into it. Where the trouble is set decides which request it meets,
 * so that order must be kept. At the end the callback's results, the balances and the purchase
 * files left on disk are compared; a file stays there for as long as its purchase is not settled.
 */
using Corvale.Desktop;
using static Corvale.Protocol.HttpMsgId;

namespace Corvale.Client.Tests;

/// <summary>
/// Purchases on a line that drops, loses answers or damages what it carries. A new guest has 60 diamonds and 4 tickets; product 201
/// gives 40 the first time. Whatever the line does, the goods arrive once, and the balances end as the server's.
/// </summary>
public sealed class PoorLinePurchaseTests : IDisposable
{
    readonly DamagingServer server = new(1);
    readonly Driver app;
    readonly List<int> results = [];

    public PoorLinePurchaseTests()
    {
        app = server.Start();
        app.UntilScene("Lobby");
        app.DismissPopups();
    }

    public void Dispose()
    {
        // The client goes first, while the server it talks to is still there.
        app.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// One file for each purchase not yet settled; a folder that was never made counts as none.
    /// </summary>
    string[] Unconsumed => Path.Combine(app.DataFolder, "purchases") is var folder && Directory.Exists(folder)
        ? Directory.GetFiles(folder)
        : [];

    [Theory]
    [MemberData(nameof(DamagingServer.Outages), MemberType = typeof(DamagingServer))]
    public void A_line_that_drops_for_some_seconds_as_the_receipt_goes_is_ridden_out(string trouble, int seconds)
    {
        // The order is opened on a whole line, so the outage meets only what follows the payment.
        Buy();
        server.Drop(trouble, seconds);
        app.Pay();

        AssertPaidOnce();
        app.AssertHoldsWhatTheServerHolds(server);
    }

    /// <summary>The opening of the order, and the App Store's receipt, each on a line that fails in every way of the outages.</summary>
    public static TheoryData<int, string, int> Steps
    {
        get
        {
            var rows = new TheoryData<int, string, int>();
            foreach (var step in (int[])[HANDLE_CREATE_ORDER, HANDLE_IOS_SUBMIT_RECEIPT])
            {
                // Crosses both steps with each outage. The outage rows are untyped, hence the
                // casts.
                foreach (var outage in DamagingServer.Outages)
                    rows.Add(step, (string)outage[0], (int)outage[1]);
            }
            return rows;
        }
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void An_order_opened_or_an_app_store_receipt_handed_in_on_a_line_that_drops_is_paid_once(int step, string trouble,
        int seconds)
    {
        // Dropped before Buy, the line fails as the order is opened; dropped after it, the order
        // exists already and the receipt meets the outage.
        if (step == HANDLE_CREATE_ORDER)
            server.Drop(trouble, seconds);
        Buy();
        if (step == HANDLE_IOS_SUBMIT_RECEIPT)
        {
            server.Drop(trouble, seconds);
            HandInAppleReceipt();
        }
        else
            app.Tap("accept");
        app.Acknowledge(StoreFlow.Success);

        // Ridden out: the only word is that it was paid.
        Assert.False(app.IsShown<UIAlertWindow>());
        AssertPaidOnce();
        app.AssertHoldsWhatTheServerHolds(server);
    }

    [Theory]
    [MemberData(nameof(DamagingServer.Outages), MemberType = typeof(DamagingServer))]
    public void A_vip_card_bought_on_a_line_that_drops_is_paid_and_granted_once(string trouble, int seconds)
    {
        UI.Instance.GetWindow<UIVipPassWindow>()!.ShowWindow(UIVipPassWindow.Plain, null);
        app.Tap("btnBuy");
        app.Window<SandboxSheet>();
        server.Drop(trouble, seconds);
        app.Pay();

        Assert.Equal((110, 4), app.Balances());
        var vipUntil = app.Server.GetAccount(DataCenter.User.m_iUserID).VipUntil;
        // Asks for more than 28 days, which leaves room for the time the test itself takes.
        Assert.True(vipUntil > UtilTime.GetServerTime() + 28 * UtilTime.DAY_SECOND);
        Assert.Equal(vipUntil, DataCenter.User.m_iMonthCardOver);
        Assert.Empty(Unconsumed);
        app.AssertHoldsWhatTheServerHolds(server);
    }

    [Theory]
    [InlineData(HANDLE_SUBMIT_GP_RECEIPT)]
    [InlineData(HANDLE_CHECK_INFULL)]
    [InlineData(HANDLE_IOS_SUBMIT_RECEIPT)]
    public void A_purchase_whose_answers_stay_lost_is_asked_after_once_the_line_is_back(int id)
    {
        Buy();
        // The first sending and all its resends lose their answer, so the dispatcher runs out of
        // tries and the alert appears.
        server.Lose(id, times: 1 + HttpDispatcher.Resends);
        if (id == HANDLE_IOS_SUBMIT_RECEIPT)
            HandInAppleReceipt();
        else
            app.Tap("accept");
        app.Window<UIAlertWindow>();
        // Only the answers were lost: the server has already credited the 40, although the client
        // does not know it yet.
        Assert.Equal((100, 4), app.ServerBalances());
        app.Tap("^text_dialog_ok");

        // Nothing is tapped to ask again; the client follows up the order by itself and reports
        // the one success.
        app.Acknowledge(StoreFlow.Success);
        AssertPaidOnce();
    }

    // The goods are the server's as soon as the order is paid, and the client's once the alert is closed.
    [Theory]
    [InlineData(201, 100)]
    [InlineData(Products.VipCard, 110)]
    public void A_record_read_while_the_success_is_told_counts_the_goods_once(int payId, int diamonds)
    {
        PayManager.StartPay(payId, result =>
        {
            results.Add(result);
            // The VIP card's time is granted by the caller's callback, so this one does what the
            // card's window would do.
            if (result == 1 && payId == Products.VipCard)
                Passes.GrantVip(default);
        }, "", 0, default);
        app.Window<SandboxSheet>();
        app.Tap("accept");
        app.UntilSeen(StoreFlow.Success);
        // Makes the client fetch its record from the server while the success alert is still open.
        HttpMediator.DoubtBalances();
        app.Settle();
        // Still the old balance. Were the server's 100 taken over now, closing the alert would add
        // the same 40 again and show 140.
        Assert.Equal((60, 4), (DataCenter.User.GetDiamond(), DataCenter.User.GetTicket()));

        app.Acknowledge(StoreFlow.Success);
        Assert.Equal([1], results);
        Assert.Equal((diamonds, 4), app.Balances());
    }

    [Fact]
    public void A_purchase_on_a_line_that_stays_down_is_settled_when_it_comes_back()
    {
        Buy();
        server.Cut(TimeSpan.FromMinutes(1));
        app.Tap("accept");
        app.Window<UIAlertWindow>();
        app.Tap("^text_dialog_ok");
        // Thirty seconds stay inside the minute's cut, so the goods cannot have come and the
        // purchase must still be on disk.
        app.Wait(30);
        Assert.Equal((60, 4), app.Balances());
        Assert.Single(Unconsumed);

        app.Acknowledge(StoreFlow.Success);
        AssertPaidOnce();
    }

    [Fact]
    public void A_receipt_damaged_on_its_way_is_sent_again()
    {
        Buy();
        // Spoils one sending only; the resend goes through and the reader sees an ordinary
        // success.
        server.Garble(HANDLE_SUBMIT_GP_RECEIPT);
        app.Pay();

        Assert.Equal((100, 4), app.Balances());
        Assert.Empty(Unconsumed);
    }

    [Fact]
    public void A_receipt_that_never_arrives_readable_is_kept_and_credited_at_the_next_start()
    {
        Buy();
        // Spoils the first sending and all its resends, so no readable receipt reaches the server
        // in this session.
        server.Garble(HANDLE_SUBMIT_GP_RECEIPT, times: 1 + HttpDispatcher.Resends);
        app.Tap("accept");
        app.Acknowledge($"System error,code={HttpResultCode.UNREADABLE}");
        // The caller is told 0 although the payment was accepted; the file left on disk is what
        // lets the next start claim the goods.
        Assert.Equal([0], results);
        Assert.Equal((60, 4), app.Balances());
        Assert.Single(Unconsumed);

        app.RestartToLobby();
        app.Acknowledge(StoreFlow.Success);
        Assert.Equal((100, 4), app.Balances());
        Assert.Empty(Unconsumed);
    }

    [Fact]
    public void A_purchase_kept_from_before_the_servers_database_was_begun_again_is_credited_once()
    {
        // What the store kept of a paid purchase whose order only the old database knew.
        const string order = "opened-before";
        var sku = Products.Find(201)!.googlePlayItemId;
        var (receipt, signature) = app.Server.Sandbox.Sign(new(order, sku));
        var folder = Directory.CreateDirectory(Path.Combine(app.DataFolder, "purchases")).FullName;
        // The name is the MD5 of the order number and the fields follow the receiver's own layout,
        // so the next start reads the file as one it had kept itself. The server's sandbox signed
        // the receipt, so only the order is unknown to it.
        File.WriteAllText(Path.Combine(folder, Util.CalcFileMd5(System.Text.Encoding.UTF8.GetBytes(order)) + ".purchase"),
            string.Join(NativeReceiver.FieldSeparator, "0", receipt, signature, order, sku, ""));

        app.RestartToLobby();
        app.Acknowledge(StoreFlow.Success);
        Assert.Equal(((100, 4), (100, 4)), (app.Balances(), app.ServerBalances()));
        Assert.Empty(Unconsumed);

        // A second start finds no file and must neither tell of the purchase nor credit it again.
        app.RestartToLobby();
        app.Settle();
        Assert.False(app.IsShown<UIAlertWindow>());
        Assert.Equal(((100, 4), (100, 4)), (app.Balances(), app.ServerBalances()));
    }

    void AssertPaidOnce()
    {
        // A single 1 means the callback ran once, with success; a repeated call would make the
        // list longer even if the balance were right.
        Assert.Equal([1], results);
        Assert.Equal((100, 4), app.Balances());
        Assert.Empty(Unconsumed);
    }

    // The App Store's receipt for the order under way, in place of the sandbox's sheet.
    void HandInAppleReceipt()
    {
        const string product = "ios.corvale.diamonds20";
        // The sheet would otherwise stay open as a second way to answer the same order.
        UI.Instance.RemoveWindow<SandboxSheet>();
        var order = PayManager.s_sOrderNumber;
        // Four fields parted by "#": the message's kind, the order, the product and the signed
        // receipt.
        IOSReceiver.Instance.handleMsg($"receipt#{order}#{product}#{app.Server.Sandbox.SignAsOne(new(order, product))}");
    }

    void Buy()
    {
        PayManager.StartPay(201, results.Add, "", 0, default);
        // The sheet appears only after the order is opened, so trouble set after Buy cannot touch
        // the opening.
        app.Window<SandboxSheet>();
    }
}
