/*
 * Plays the films that earn rewards (daily, big, chapter end and chapter restart) through the
 * client's own buttons and compares balances before and after. An account is prepared on the
 * server and the client restarted, so that it loads the new state before the events are opened.
 * Tests of a failed request start from DamagingServer and call Refuse just before the film, so
 * that the loading before it is not hit. They then ask again and expect the reward without
 * SandboxSheet, which is where a film plays.
 */
using Corvale.Desktop;
using static Corvale.Protocol.HttpMsgId;

namespace Corvale.Client.Tests;

/// <summary>A film watched to its end is paid for, also when its offer or period ends meanwhile or its request fails.</summary>
public class VideoRewardTests
{
    /// <summary>
    /// In seconds, and read anew at each use, so a test that moves the clock must not expect two
    /// readings to agree.
    /// </summary>
    static int Now => UtilTime.GetServerTime();

    [Fact]
    public void A_big_video_begun_while_the_offer_ran_is_paid_when_it_ends_after_the_offer()
    {
        using var app = Driver.Boot().DismissPopups();
        app.RestartWith(account => account.VideoOfferUntil = Now + 600);
        app.Tap("btnEvents");
        app.Tap("entryBigVideo");
        app.Tap("^text_watch_ad");
        app.Wait(1);
        // The film is already running. Eleven minutes are 660 seconds, which takes the clock past
        // the 600 of the offer before WatchVideo ends the film.
        app.Time.Advance(TimeSpan.FromMinutes(11));
        app.WatchVideo();

        // Ten diamonds and one ticket above the (60, 4) that a new account holds.
        Assert.Equal((70, 5), app.Balances());
        Assert.False(app.IsShown<UIAlertWindow>());
    }

    [Fact]
    public void A_double_click_on_watch_video_plays_the_film_and_a_later_click_above_the_sheet_stops_it_unpaid()
    {
        using var app = Driver.Boot().DismissPopups();
        // One video already counted in a period that begins now, the last one an hour ago, so the
        // film on offer is the second step.
        app.RestartWith(account => (account.Videos, account.VideosSince, account.VideoAt) = (1, Now, Now - 3600));
        var before = app.Balances();
        app.Tap("btnEvents");
        app.Tap("entryVideos");
        app.Tap("^text_watch_ad");
        // Kept as a point, because the second tap has to land on the same spot after the sheet has
        // opened, when a tap by name would look for the button itself.
        var watch = app.Find("^text_watch_ad")!.WorldBounds.Center;
        app.TapAt(watch);
        app.Wait(0.5f);
        Assert.True(app.IsShown<SandboxSheet>());

        // A point 60 units below the top edge, as heights count from the middle of the screen: at
        // a height of 960 this is y = 420.
        app.TapAt(new(0, Screen.Size.Y / 2 - 60));
        app.Wait(1);
        Assert.False(app.IsShown<SandboxSheet>());
        Assert.Equal(before, app.Balances());
        // The same double click again, now with the film watched to its end. The changed balance
        // shows that the stopped film did not use up the step.
        app.Tap("^text_watch_ad");
        app.TapAt(watch);
        app.WatchVideo();
        Assert.NotEqual(before, app.Balances());
    }

    [Fact]
    public void A_daily_film_watched_across_the_end_of_its_period_counts_in_the_period_it_began_in()
    {
        using var app = Driver.Boot().DismissPopups();
        // The period began a day less 600 seconds ago, so it has 600 seconds left when the film
        // starts, and the 660 added below end it in the middle of the film.
        app.RestartWith(account => (account.Videos, account.VideosSince, account.VideoAt) = (1, Now - UtilTime.DAY_SECOND + 600, Now - 3600));
        app.Tap("btnEvents");
        app.Tap("entryVideos");
        app.Tap("^text_watch_ad");
        app.Wait(1);
        app.Time.Advance(TimeSpan.FromMinutes(11));
        app.WatchVideo();

        // Two diamonds for the second step. Had the film counted in a new period, it would have
        // paid as a first step, which gives one.
        Assert.Equal((62, 4), app.Balances());
        var kept = app.Server.GetAccount(DataCenter.User.m_iUserID);
        // Client and server must hold the same count and the same start of the period, or the next
        // step offered would differ from the one paid.
        Assert.Equal((kept.Videos, kept.VideosSince), (DataCenter.User.m_iVideoRewardGetCount, DataCenter.User.m_iVideoRewardStartDate));
        app.Tap("^text_collect");
        app.Wait(2);
        // The single diamond of a first step: the old period is over, and the count has begun
        // again.
        Assert.Equal((63, 4), app.Balances());
    }

    [Theory]
    [InlineData(GET_VIDEO_REWARD)]
    [InlineData(GET_VIDEO_BIG_REWARD)]
    public void A_watched_film_whose_reward_failed_is_asked_for_again_without_playing_it_again(int id)
    {
        using var server = new DamagingServer(1);
        using var app = server.Start();
        app.UntilScene("Lobby");
        app.DismissPopups();
        // Both kinds of film are made available at once, so that one preparation serves both
        // cases. The client knows nothing of the edit until the restart below.
        app.Server.EditAccount(DataCenter.User.m_iUserID, account => (account.VideoOfferUntil, account.Videos, account.VideosSince,
            account.VideoAt) = (Now + 600, 1, Now, Now - 3600));
        app.RestartToLobby().DismissPopups();
        var before = app.Balances();
        app.Tap("btnEvents");
        app.Tap(id == GET_VIDEO_REWARD ? "entryVideos" : "entryBigVideo");

        // Refused only now, after the lobby has loaded and the balance has been noted.
        server.Refuse(id);
        Watch();
        app.WatchVideo();
        Assert.Equal(before, app.Balances());
        // Not every failure need raise an alert, but one that is open has to go before the next
        // tap.
        if (app.IsShown<UIAlertWindow>())
            app.Tap("^text_dialog_ok");

        // No WatchVideo follows this one: the reward owed must be paid by the request alone.
        Watch();
        app.Wait(2);
        Assert.False(app.IsShown<SandboxSheet>());
        Assert.NotEqual(before, app.Balances());

        // The daily button changes its label from watching to collecting once the film is owed,
        // while the big video's button keeps its name. The step asked about is 2 because the
        // account starts with one video counted.
        void Watch()
        {
            if (id == GET_VIDEO_REWARD)
                app.Tap(VideoManager.Instance.IsOwed(UIVideoItem.PurposeOf(2)) ? "^text_collect" : "^text_watch_ad");
            else
                app.Tap("btnWatch");
        }
    }

    /// <summary>
    /// Runs once with the client left open and once with it restarted, since the debt has to
    /// outlive the process's memory as well as the offer.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_big_video_whose_reward_failed_stays_in_the_events_after_the_offer_ends_until_it_is_paid(bool restarted)
    {
        using var server = new DamagingServer(1);
        using var app = server.Start();
        app.UntilScene("Lobby");
        app.DismissPopups();
        app.RestartWith(account => account.VideoOfferUntil = Now + 600);
        app.Tap("btnEvents");
        app.Tap("entryBigVideo");

        server.Refuse(GET_VIDEO_BIG_REWARD);
        app.Tap("btnWatch");
        app.WatchVideo();
        if (app.IsShown<UIAlertWindow>())
            app.Tap("^text_dialog_ok");
        app.Tap("closeButton");
        // 660 seconds against an offer of 600: from here on, only the unpaid reward can keep the
        // entry among the events.
        app.Time.Advance(TimeSpan.FromMinutes(11));
        app.Wait(2);
        // A restart closes the events window, so it is opened again; otherwise it is still there
        // beneath the window just closed.
        if (restarted)
        {
            app.RestartToLobby().DismissPopups();
            app.Tap("btnEvents");
        }

        app.Tap("entryBigVideo");
        app.Tap("btnWatch");
        app.Wait(2);
        Assert.False(app.IsShown<SandboxSheet>());
        Assert.Equal((70, 5), app.Balances());
        app.Wait(2);
        // Once paid, nothing holds the entry any longer, and it leaves the list.
        Assert.Null(app.Find("entryBigVideo"));
    }

    [Fact]
    public void A_chapter_video_whose_report_failed_keeps_the_first_reward_and_is_asked_for_again_without_the_film()
    {
        using var server = new DamagingServer(1);
        using var app = AtChapterEnd(server);
        var popup = app.Window<UIBookEndingRewardWindow>();
        var single = Config.Instance.world_param.GetParamValue("complete_chapter_reward_diamonds", -1);
        // The first reward is credited as soon as the popup opens, before any button is tapped.
        Assert.Equal(60 + single, app.Balances().Diamonds);

        server.Refuse(HANDLE_COMPLETE_CHAPTER);
        app.Tap("^text_ending_watch");
        app.WatchVideo();
        if (app.IsShown<UIAlertWindow>())
            app.Tap("^text_dialog_ok");
        // The refused report takes nothing back and leaves the popup open, so that the reader can
        // ask again.
        Assert.Equal((60 + single, true), (app.Balances().Diamonds, popup.IsVisible()));

        app.Tap("^text_ending_watch");
        app.Wait(2);
        Assert.False(app.IsShown<SandboxSheet>());
        Assert.Equal(60 + 2 * single, app.Balances().Diamonds);
        // Claiming after the film only closes the matter: the total stays at the start of 60 plus
        // two rewards, not three.
        app.Tap("^text_ending_claim");
        app.Wait(1);
        Assert.Equal(60 + 2 * single, app.Balances().Diamonds);
    }

    /// <summary>
    /// With no tickets the restart must not demand one, and with two it must not take one.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_chapter_restarted_for_a_film_spends_a_film_s_ticket_and_keeps_the_reader_s_tickets(int tickets)
    {
        using var app = Driver.Boot().DismissPopups();
        app.OpenBook();
        app.PlayScript("end");
        app.ReadToEnd();
        app.NextChapter();
        app.Give(app.Balances().Diamonds, tickets);

        var edition = BookReaderMgr.CurrentEdition!;
        DataCenter.Books.RestartChapter(edition.m_iId, edition.GetCurChapterId(), ETicketType.Video, null);
        app.Wait(2);

        Assert.Equal(tickets, app.Balances().Tickets);
        var kept = app.Server.GetAccount(DataCenter.User.m_iUserID);
        // Server and client each count the one film's ticket, apart from the reader's balance.
        Assert.Equal((1, 1), (kept.VideoTickets, DataCenter.User.GetRealVideoTicketGetCount()));
    }

    [Fact]
    public void A_film_watched_for_a_restart_that_failed_pays_the_next_restart_without_playing_again()
    {
        using var server = new DamagingServer(1);
        using var app = AtChapterEnd(server);
        app.NextChapter();
        // Without tickets, only the film can pay for the restart.
        app.Give(app.Balances().Diamonds, 0);
        var edition = BookReaderMgr.CurrentEdition!;

        server.Refuse(HANDLE_RESET_CHAPTER);
        Restart();
        app.WatchVideo();
        if (app.IsShown<UIAlertWindow>())
            app.Tap("^text_dialog_ok");
        // A refused restart leaves the server's count at zero, so the film is still unspent.
        Assert.Equal(0, app.Server.GetAccount(DataCenter.User.m_iUserID).VideoTickets);

        Restart();
        app.Wait(2);
        Assert.False(app.IsShown<SandboxSheet>());
        Assert.Equal(0, app.Balances().Tickets);
        Assert.Equal((1, 1), (app.Server.GetAccount(DataCenter.User.m_iUserID).VideoTickets, DataCenter.User.GetRealVideoTicketGetCount()));
        // The debt is settled by the restart that succeeded; if it stayed, one film would pay for
        // restarts without end.
        Assert.False(VideoManager.Instance.IsOwed(UIVideoTicketWindow.Purpose));

        // Only the result Watched leads to a restart. It is also reported when the film is owed
        // from before, which is how the second call succeeds without a sheet.
        void Restart()
        {
            UI.Instance.GetWindow<UIVideoTicketWindow>()!.ShowWindow(result =>
            {
                if (result == UIVideoTicketWindow.Watched)
                    DataCenter.Books.RestartChapter(edition.m_iId, edition.GetCurChapterId(), ETicketType.Video, null);
            });
            app.Tap("^text_watch_ad");
        }
    }

    // At the end of the first chapter, whose reward popup is open.
    static Driver AtChapterEnd(DamagingServer server)
    {
        var app = server.Start();
        app.UntilScene("Lobby");
        app.DismissPopups();
        app.OpenBook();
        app.PlayScript("end");
        app.ReadToEnd();
        return app;
    }
}
