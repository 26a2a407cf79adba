/*
 * Plays the store's offers, passes and reward videos through a booted client, by taps on its
 * controls, and then compares the balances and the windows on show. A test instance owns one
 * Driver, booted and cleared of popups before the test and disposed after it, so tests share no
 * account. Most steps depend on the ones before: a window must be open before its control is
 * tapped, and the clock is moved only once the state to be aged exists.
 */
using Corvale.Desktop;

namespace Corvale.Client.Tests;

/// <summary>The offers, passes and videos, by tapping. A new guest has 60 diamonds and 4 tickets.</summary>
public sealed class OfferTests : IDisposable
{
    readonly Driver app = Driver.Boot().DismissPopups();

    static ShopLogic Shop => LogicMgr.Instance.m_ShopLogic;

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData(true, 30)]
    [InlineData(false, 40)]
    public void A_reader_short_of_diamonds_buys_them_and_takes_the_choice(bool takesTheOffer, int bought)
    {
        // With no diamonds at all, any option that costs something is out of reach, so the tap on
        // it has to lead to the offer instead of the next line of the story.
        app.RestartWith(account => account.Diamonds = 0);
        app.OpenBook();
        var block = (BookScriptCmd_SwitchModule)app.ReadUntil(cmd => cmd is BookScriptCmd_SwitchModule choice
            && choice.GetButtonCmdList().Exists(option => option is BookScriptCmd_SelectBranchOption_Button && option.GetCost() > 0));
        var paid = block.GetButtonCmdList().First(option => option.GetCost() > 0);
        var button = app.Window<UIBookOptionWindow>().FindOption(paid.option)!;

        app.Tap(button);
        var offer = app.Window<UIInfullPackageWindow>();
        app.Tap(takesTheOffer ? "$0.99" : "x", offer);
        // Closing the offer leads on to the shop, where product201 gives 40 for the first
        // purchase; the offer itself gives 30.
        if (!takesTheOffer)
            app.Tap("product201");
        app.Pay();
        if (!takesTheOffer)
            app.Tap("btn_back");
        app.Step();

        Assert.Equal($"{bought}", Scenes.All<UIPayFrameWindow>().Single().label.Text);
        Assert.False(app.IsShown<UILobbyWindow>() || app.IsShown<UIShopWindow>());
        Assert.True(app.IsShown<UIBookFloatingWindow>());
        // The purchase must not have taken the choice by itself: the same button is tapped again,
        // and only then does the runner leave the block and the cost come off. An option costing
        // 12 would leave 30 - 12 = 18 after the offer.
        app.Tap(button);
        app.Until(() => ReadingFlow.Runner.GetCurCmd() != block);
        Assert.Equal(bought - paid.GetCost(), app.Balances().Diamonds);
    }

    [Fact]
    public void The_offers_come_in_order_and_the_store_is_what_is_left()
    {
        // Asking for tickets shows the cheaper offer first and, once that is bought, the dearer
        // one.
        foreach (var price in (string[])["$0.99", "$4.99"])
        {
            Shop.OpenPurchaseWindow(EPropId.Ticket);
            app.Tap(price, app.Window<UIInfullPackageWindow>());
            app.Pay();
        }

        // The two offers together add 130 diamonds and 13 tickets to the guest's 60 and 4.
        Assert.Equal((190, 17), app.Balances());
        app.OpenDetails(ReadingFlow.LastLamp);
        // With both offers bought, the same request falls through to the shop, which holds one
        // banner.
        Shop.OpenPurchaseWindow(EPropId.Ticket);
        app.Tap("$19.99", app.Window<UIShopWindow>().GetAll<Banner>().Single());
        app.Tap("cancel");
        app.Tap("btn_back");

        // A request for diamonds still has the VIP card to propose first; closing it must bring up
        // the shop.
        Shop.OpenPurchaseWindow(EPropId.Diamond);
        app.Tap("x", app.Window<UIVipPassWindow>());
        app.Window<UIShopWindow>();
    }

    [Fact]
    public void The_vip_card_pays_at_once_and_then_once_a_day()
    {
        app.OpenStore();
        app.Tap("btnVip");
        app.Tap("btnBuy");
        app.Pay();
        // The card pays 50 at once: 60 + 50 = 110.
        Assert.Equal((110, 4), app.Balances());
        Assert.Equal(app.App.Server!.GetAccount(DataCenter.User.m_iUserID).VipUntil, DataCenter.User.m_iMonthCardOver);
        Assert.True(app.Sees("29 days"));

        // The day turns at the reader's own midnight, for both sides: here nine hours before it does in UTC.
        app.Time.Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(9), null, null);
        // The four hours have to cross midnight in the shifted zone, or no daily reward would be
        // due.
        app.Time.Advance(TimeSpan.FromHours(4));
        app.RestartToLobby();
        app.Tap("x", app.Window<UISignInWindow>());
        app.Tap("^text_collect", app.Window<UIVipPassRewardWindow>());
        app.Wait(2);
        // The sign-in window was closed without collecting, so the rise from 110 to 120 is the
        // card's daily 10.
        Assert.Equal((120, 4), app.Balances());

        // Entering the lobby again on the same day must not offer the reward a second time.
        Scenes.Load("Lobby");
        app.Wait(1);
        app.DismissPopups();
        Assert.Null(UI.Instance.FindWindow<UIVipPassRewardWindow>());

        // Thirty days outlast what was left of the card, so the window now proposes to continue
        // it.
        app.Time.Advance(TimeSpan.FromDays(30));
        UI.Instance.GetWindow<UIVipPassRewardWindow>()!.ShowWindow(null);
        app.UntilSeen("^text_vip_continue");
    }

    [Fact]
    public void A_day_pass_runs_for_a_day_on_both_sides()
    {
        app.OpenDetails(ReadingFlow.LastLamp);
        app.Tap("^text_details_day_pass");
        app.Tap("purchaseBtn");
        app.Pay();
        Assert.False(app.IsShown<UIDayPassWindow>());
        Assert.True(DataCenter.Books.GetBookDataByBigId(ReadingFlow.LastLamp)!.HasDayPass());

        // The account is left as it is; the restart makes the client start over, so the pass shown
        // next no longer rests on the state held since the purchase.
        app.RestartWith(_ => { });
        UI.Instance.GetWindow<UIDayPassWindow>()!.ShowWindow(DataCenter.Books.GetBookDataByBigId(ReadingFlow.LastLamp)!);
        // Only hours and minutes are matched, so the check holds throughout the first minute of
        // the countdown.
        app.UntilSeen("23:59:");
        Assert.Null(app.Find("purchaseBtn"));
        app.Time.Advance(TimeSpan.FromDays(1));
        app.Until(() => app.Find("purchaseBtn") is not null);
    }

    [Fact]
    public void The_daily_videos_are_taken_in_order_after_their_waits_and_begin_again_the_next_day()
    {
        app.Tap("btnEvents");
        app.Tap("entryVideos");
        app.Tap("^text_collect");
        app.Tap("^text_watch_ad");
        // A video given up earns nothing and does not use up its turn: the same button is tapped
        // again.
        app.Tap("cancel");
        app.Tap("^text_watch_ad");
        app.WatchVideo();
        Assert.Equal((63, 4), app.Balances());

        // Matches a five-minute countdown during its first ten seconds, 04:59 to 04:50.
        Assert.True(app.Sees("04:5"));
        // The third video is out of turn, so its button must open no sheet; the short wait gives a
        // wrong one time to appear.
        app.Tap("btnGet", app.Find("video3"));
        app.Wait(0.5f);
        Assert.False(app.IsShown<SandboxSheet>());
        app.Time.Advance(TimeSpan.FromMinutes(5));
        app.Tap("^text_watch_ad");
        app.WatchVideo();

        app.Time.Advance(TimeSpan.FromDays(1));
        app.Tap("^text_collect");
        app.Wait(2);
        // The second video and the new day's collect bring 63 to 66.
        Assert.Equal((66, 4), app.Balances());
        app.Back();
        app.UntilSeen(Language.Text("^text_ad_reward_count", 4));
        app.Tap("btn_close");
        app.Tap("btnMenu");
    }

    [Fact]
    public void The_big_video_pays_once_and_leaves_the_list()
    {
        // Keeps the offer open for ten minutes from now, counted in seconds on the server's clock.
        app.RestartWith(account => account.VideoOfferUntil = UtilTime.GetServerTime() + 600);
        app.Tap("btnEvents");
        app.Tap("entryBigVideo");
        app.Tap("^text_watch_ad");
        app.WatchVideo();

        Assert.Equal((70, 5), app.Balances());
        Assert.False(app.IsShown<UIVideoBigRewardWindow>());
        Assert.Null(app.Find("entryBigVideo"));
    }

    [Fact]
    public void The_ticket_popup_reports_each_of_its_endings()
    {
        List<int> results = [];
        foreach (var control in (string[])["x", "^text_watch_ad", "^text_video_ticket_buy"])
        {
            // The callback appends one number for each ending, so a doubled or missing call would
            // show in the list: 0 for closing, 1 for a watched video, 2 for choosing to buy.
            UI.Instance.GetWindow<UIVideoTicketWindow>()!.ShowWindow(results.Add);
            app.Tap(control);
            if (control == "^text_watch_ad")
                app.WatchVideo();
            app.Wait(0.5f);
        }

        Assert.Equal([0, 1, 2], results);
        Assert.True(app.IsShown<UIInfullPackageWindow>());
    }
}
