/*
 * Takes purchases from the opened order to the granted goods, with endings such as refusal, slow
 * payment, a killed client and receipts that do not fit their order. Start begins a purchase and
 * taps its way through the sandbox's sheet; Order stops at the sheet and hands back the order
 * number, for tests that deliver a receipt themselves. The callback adds 1 to results for a paid
 * purchase and 0 for one that ended otherwise. A paid purchase also leaves a file on disk until it
 * is settled, and Relaunch kills the client to show that this file and the server are enough to
 * finish it.
 */
using Corvale.Desktop;
using Corvale.Server;

namespace Corvale.Client.Tests;

/// <summary>Purchases against the real server. A new guest has 60 diamonds and 4 tickets; product 201 gives 20, doubled at first.</summary>
public sealed class PurchaseTests : IDisposable
{
    const string TimedOut = "Your purchase open score timeout,try again?", Unfinished = "You have unfinished order";

    readonly Driver app = Driver.Boot().DismissPopups();
    readonly List<int> results = [];

    /// <summary>
    /// The folder may not exist before the first paid purchase; that counts as nothing left.
    /// </summary>
    string[] Unconsumed => Directory.Exists(PurchaseFolder) ? Directory.GetFiles(PurchaseFolder) : [];
    string PurchaseFolder => Path.Combine(app.DataFolder, "purchases");

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData(201, 40, 20)] // doubled the first time
    [InlineData(203, 300, 120)] // one rebate, which uses up the doubling too
    [InlineData(205, 1300, 1300, 650)] // doubled twice by an event
    public void A_shelf_shows_what_both_sides_then_grant(int payId, params int[] grants)
    {
        var (item, diamonds) = (app.OpenStore().GetAll<UIShopItem>().Single(item => item.Name == $"product{payId}"), 60);
        foreach (var grant in grants)
        {
            // The shelf is read before each purchase, so it must already show the next grant: x40
            // and then x20 for product 201.
            Assert.Contains(item.GetAll<Label>(), label => label.Text == $"x{grant}");
            app.Tap(item);
            app.Pay();
            // Adds the grant to the running total within the check: 60, then 100, then 120 for
            // product 201.
            Assert.Equal((diamonds += grant, 4), app.Balances());
        }

        Assert.Empty(Unconsumed);
    }

    [Theory]
    [InlineData(null, "cancel")]
    [InlineData("GooglePay Failed", "fail")]
    [InlineData("System error,code=0", "^text_sandbox_declined", "accept")]
    public void A_purchase_that_is_not_paid_grants_nothing_and_lets_the_next_begin(string? alert, params string[] taps)
    {
        Start(201, taps);
        // Cancelling raises no alert, so there is none to close.
        if (alert is not null)
            app.Acknowledge(alert);
        app.Wait(0.5f);
        Assert.Equal((60, 4), app.Balances());
        Assert.Empty(Unconsumed);

        // Product 251 gives 10 tickets, 4 + 10 = 14. It can begin only if the failed purchase has
        // let go of the flow.
        Start(251);
        app.Pay();
        Assert.Equal([0, 1], results);
        Assert.Equal((60, 14), app.Balances());
    }

    [Fact]
    public void A_purchase_past_the_days_bound_of_orders_is_told_as_such_and_lets_the_reader_go_on()
    {
        // The server opens fifty orders a day for a user.
        const int OrdersADay = 50;
        for (var i = 0; i < OrdersADay; i++)
        {
            // A cancelled order counts towards the day's bound just like a paid one.
            Start(201, "cancel");
            app.Wait(0.5f);
        }

        Start(201);
        app.Acknowledge("You have started too many purchases today. Please try again tomorrow.");
        // The refusal must not pass for a broken connection, nor open a sheet for an order that
        // does not exist.
        Assert.False(app.Sees("^text_connect_error_desc"));
        Assert.False(app.IsShown<SandboxSheet>());
        Assert.Equal((60, 4), app.Balances());
        // The refused purchase calls back as well: fifty cancelled and one refused make 51 zeros.
        Assert.Equal(Enumerable.Repeat(0, OrdersADay + 1), results);
    }

    [Fact]
    public void A_slow_payment_asks_after_twenty_polls_and_arrives_when_asked_again()
    {
        Start(201, "^text_sandbox_slow", "accept");
        // Asked for while the first is under way, this purchase must leave no trace: results ends
        // with a single 1 and the balance with product 201's goods only.
        PayManager.StartPay(202, results.Add, "", 0, default);
        app.UntilSeen(TimedOut);
        // The counter stands one past the twenty polls when the question appears.
        Assert.Equal(21, PayManager.s_iCounter);
        // Confirming starts the asking again for the same order, which by now is paid.
        app.Tap("btnConfirm");
        app.Acknowledge(StoreFlow.Success);

        Assert.Equal([1], results);
        Assert.Equal((100, 4), app.Balances());
    }

    [Fact]
    public void Purchases_that_were_given_up_all_arrive_at_the_next_start()
    {
        foreach (var payId in (int[])[201, Products.VipCard, Products.DayPass])
        {
            Start(payId, "^text_sandbox_slow", "accept");
            app.UntilSeen(TimedOut);
            // Giving up ends the purchase for the caller with 0, but its record stays for the next
            // start.
            app.Tap("btnCancel");
            app.Acknowledge("Your purchase was failed");
        }

        Assert.Equal([0, 0, 0], results);
        app.Time.Advance(TimeSpan.FromMinutes(1));
        Relaunch();
        // Each of the three purchases is told by an alert of its own.
        for (var i = 0; i < 3; i++)
            app.Acknowledge(StoreFlow.Success);

        // 40 from product 201 and 50 from the VIP card; the day pass adds no diamonds and is
        // checked by its book below.
        Assert.Equal((60 + 40 + 50, 4), app.Balances());
        Assert.True(DataCenter.User.IsVip());
        Assert.True(DataCenter.Books.GetBookDataByBigId(ReadingFlow.LastLamp)!.HasDayPass());
        Assert.Empty(Unconsumed);
    }

    [Theory]
    [InlineData(Products.VipCard)]
    [InlineData(Products.DayPass)]
    public void A_pass_bought_again_while_the_first_is_pending_runs_on_from_it_on_both_sides(int payId)
    {
        Start(payId, "^text_sandbox_slow", "accept");
        app.UntilSeen(TimedOut);
        app.Tap("btnCancel");
        app.Acknowledge("Your purchase was failed");
        // The second pass is bought through its own window, so the grant is the one the window
        // makes, not the bare callback of Start.
        if (payId == Products.VipCard)
        {
            UI.Instance.GetWindow<UIVipPassWindow>()!.ShowWindow(UIVipPassWindow.Plain, null);
            app.Tap("btnBuy");
        }
        else
        {
            app.OpenDetails(ReadingFlow.LastLamp);
            app.Tap("^text_details_day_pass");
            app.Tap("purchaseBtn");
        }
        app.Pay();

        app.Time.Advance(TimeSpan.FromMinutes(1));
        Relaunch();
        app.Acknowledge(StoreFlow.Success);
        var shown = End();
        // Two passes must add up. Two VIP cards reach beyond 58 days, and two day passes beyond
        // one day even after the minute that was skipped; a single pass would fall short.
        Assert.True(shown > UtilTime.GetServerTime() + (payId == Products.VipCard ? 58 : 1) * UtilTime.DAY_SECOND);
        app.RestartWith(_ => { });
        // After a restart the client has the end from the server again, so an equal value means
        // that both sides counted alike.
        Assert.Equal(shown, End());

        int End() => payId == Products.VipCard
            ? DataCenter.User.m_iMonthCardOver
            : DataCenter.Books.GetBookDataByBigId(ReadingFlow.LastLamp)!.m_iDayPassTime;
    }

    [Theory]
    [InlineData("ordered", 60, null)]
    [InlineData("sold", 100, StoreFlow.Success)]
    [InlineData("pending", 100, StoreFlow.Success)]
    [InlineData("credited", 100, Unfinished)]
    [InlineData("consumed", 100, null)]
    public void Killed_after_any_step_the_goods_arrive_exactly_once(string step, int diamonds, string? alert)
    {
        Start(201);
        app.Window<SandboxSheet>();
        // For "ordered" the client is killed with the sheet still open: nothing was paid, so the
        // balance stays at 60.
        if (step != "ordered")
        {
            app.Tap(step == "pending" ? "^text_sandbox_slow" : "^text_sandbox_approved");
            app.Tap("accept");
            // Waits for the sign that the step is reached: a file on disk when sold, a few polls
            // when pending, the order query when credited, the success alert when consumed.
            app.Until(() => step switch
            {
                "sold" => Unconsumed is not [],
                "pending" => PayManager.s_iCounter > 2,
                "credited" => PayManager.s_bPayQuery,
                _ => app.Sees(StoreFlow.Success),
            });
        }

        app.Time.Advance(TimeSpan.FromMinutes(1));
        // A marker that an orderly exit would have saved. Its absence after the relaunch shows
        // that the client was really cut off.
        Prefs.SetInt("unsaved", 1);
        Relaunch();
        Assert.False(Prefs.Has("unsaved"), "A kill leaves no time to save.");
        if (alert is not null)
            app.Acknowledge(alert);
        app.Wait(1);
        Assert.Equal((diamonds, 4), app.Balances());
        // The count of purchases must agree with the goods, since it decides whether the next one
        // is doubled.
        Assert.Equal(diamonds > 60 ? 1 : 0, DataCenter.User.GetPayIdBuyCount(201));
        Assert.Empty(Unconsumed);

        // Another start must find nothing left to credit or tell.
        Relaunch();
        app.Wait(1);
        Assert.False(app.IsShown<UIAlertWindow>());
        Assert.Equal((diamonds, 4), app.Balances());
    }

    [Fact]
    public void Killed_in_a_story_the_goods_arrive_although_the_next_start_goes_straight_back_into_it()
    {
        app.OpenBook();
        Start(201, "accept");
        // The kill has to come after the purchase is on disk, or the next start would have nothing
        // to pick up.
        app.Until(() => Unconsumed is not []);

        Relaunch();
        app.UntilScene("BookReader");
        // The file goes away once the purchase is settled, which is a surer sign than the alert.
        app.Until(() => Unconsumed is []);

        // The alert comes before or after the change of scene, as the answers fall.
        if (app.IsShown<UIAlertWindow>())
            app.Tap("btnConfirm");
        app.Wait(3);
        Assert.Equal(100, app.Balances().Diamonds);
    }

    [Fact]
    public void An_alert_that_is_pushed_aside_still_ends_its_purchase()
    {
        Start(201, "accept");
        app.UntilSeen(StoreFlow.Success);
        // Another tip takes the place of the success alert, which the reader therefore never
        // closes; the goods must be granted all the same.
        UIAlertWindow.Tip("Something else");
        app.Acknowledge("Something else");
        Assert.Equal((100, 4), app.Balances());

        Start(201, "accept");
        app.UntilSeen(StoreFlow.Success);
        // Here the change of scene removes the alert. The second purchase is no longer doubled:
        // 100 + 20 = 120.
        Scenes.Load("Lobby");
        app.Wait(3);
        Assert.Equal((120, 4), app.DismissPopups().Balances());

        Start(202, "^text_sandbox_slow", "accept");
        app.UntilSeen(TimedOut);
        UIAlertWindow.Tip("Something else");
        app.Acknowledge("Something else");
        // A timeout question that is pushed aside counts as given up: the caller gets 0, the flow
        // is free again and the record is kept for later.
        Assert.Equal([1, 1, 0], results);
        Assert.False(PayManager.s_bPaying);
        Assert.Single(Unconsumed);
    }

    [Fact]
    public void Forged_and_replayed_receipts_grant_nothing()
    {
        var paid = Order(201);
        app.Pay();
        // The receipt of an order already settled, delivered once more, passes without an alert or
        // a second grant.
        Deliver(app.App.Server!.Sandbox, paid, paid);
        app.Wait(3);
        Assert.False(app.IsShown<UIAlertWindow>());

        // Three misfits in turn: a receipt signed with another key, one made out for an order
        // already paid, and one for the cheapest product handed in for a dearer one.
        Refused(201, order => Deliver(new Sandbox("somebody else's key"), order, order));
        Refused(201, order => Deliver(app.App.Server.Sandbox, paid, order));
        Refused(206, order => Deliver(app.App.Server.Sandbox, order, order, claimed: "corvale.diamonds1400"));
        Assert.Equal((100, 4), app.Balances());

        void Refused(int payId, Action<string> cheat)
        {
            var order = Order(payId);
            // The order stays open while its sheet is removed, so the delivered receipt is the
            // only answer it gets.
            UI.Instance.RemoveWindow<SandboxSheet>();
            cheat(order);
            app.Acknowledge("System error");
        }

        // Every receipt is for the cheapest product.
        static void Deliver(Sandbox signer, string signedOrder, string order, string claimed = "corvale.diamonds20")
        {
            var (receipt, signature) = signer.Sign(new(signedOrder, "corvale.diamonds20"));
            NativeReceiver.Instance.GooglePayResult(string.Join(NativeReceiver.FieldSeparator, "0", receipt, signature, order, claimed));
        }
    }

    [Fact]
    public void An_apple_receipt_joins_the_same_flow()
    {
        const string Product = "ios.corvale.diamonds20";
        var order = Order(201);
        UI.Instance.RemoveWindow<SandboxSheet>();
        var (host, receipt) = (IOSReceiver.Instance, app.App.Server!.Sandbox.SignAsOne(new(order, Product)));

        host.handleMsg("notifyPayStart");
        // Messages with too few fields, an empty receipt, an unknown product or an unknown kind
        // must change nothing: the waiting window stays up.
        foreach (var unusable in (string[])["receipt", $"receipt#{order}#{Product}#", $"receipt#{order}#unknown#{receipt}", "no_order"])
            host.handleMsg(unusable);
        app.Wait(1);
        Assert.True(app.IsShown<UICheckInfullWaitWindow>());
        // Code 2 closes the waiting window without a word, whereas code 5 further down tells of a
        // failure.
        host.handleMsg("notifyPayEnd#2");
        Assert.False(app.IsShown<UICheckInfullWaitWindow>() || app.IsShown<UIAlertWindow>());

        // While an order is being polled, a receipt is not taken.
        PayManager.s_bPayQuery = true;
        host.handleMsg($"receipt#{order}#{Product}#{receipt}");
        app.Wait(3);
        Assert.False(app.IsShown<UIAlertWindow>());
        PayManager.s_bPayQuery = false;

        // The same receipt is taken now that the flag is down, so the earlier attempt did not use
        // it up.
        host.handleMsg($"receipt#{order}#{Product}#{receipt}");
        app.Acknowledge(StoreFlow.Success);
        Assert.Equal([1], results);
        Assert.Equal((100, 4), app.Balances());
        // The receipt's text must not turn up in the logged errors, not even from the messages
        // that were turned away.
        Assert.DoesNotContain(app.Errors, error => error.Contains(receipt));

        host.handleMsg("notifyPayEnd#5");
        app.UntilSeen("Your purchase was failed!");
    }

    [Fact]
    public void A_refused_apple_receipt_ends_its_purchase_and_the_next_one_begins()
    {
        const string Product = "ios.corvale.diamonds20";
        var order = Order(201);
        UI.Instance.RemoveWindow<SandboxSheet>();
        // The message is well formed and names the right order; only the key of the signature is
        // wrong.
        IOSReceiver.Instance.handleMsg($"receipt#{order}#{Product}#{new Sandbox("somebody else's key").SignAsOne(new(order, Product))}");
        app.Acknowledge("System error");
        Assert.Equal([0], results);

        Start(251);
        app.Pay();
        Assert.Equal([0, 1], results);
        Assert.Equal((60, 14), app.Balances());
    }

    void Start(int payId, params string[] taps)
    {
        // Only the day pass belongs to a book; the other products are bought with 0 in its place.
        PayManager.StartPay(payId, results.Add, "", payId == Products.DayPass ? ReadingFlow.LastLamp : 0, default);
        foreach (var control in taps)
            app.Tap(control);
    }

    string Order(int payId)
    {
        Start(payId);
        // The order number is read only once the sheet is up, because by then the server has
        // opened the order.
        app.Window<SandboxSheet>();
        return PayManager.s_sOrderNumber;
    }

    void Relaunch()
    {
        // A kill gives the client no chance to save, so only what it had already written survives.
        app.RestartToLobby(kill: true);
    }
}
