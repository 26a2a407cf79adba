/*
 * Puts a DamagingServer between the client and its requests and checks that balances and offers
 * end up right. Boot brings the client to a quiet lobby; a test then notes the balances, sets the
 * damage and performs the action. Claims share three helpers that go by the claim's name: IdOf
 * gives the request to damage, Claim carries out the taps and IsTaken tells whether the offer is
 * gone. Further tests cover chapter rewards and restarts, the free ticket and account linking,
 * where the exact amounts show a double payment or charge.
 */
using Corvale.Desktop;
using static Corvale.Protocol.HttpMsgId;

namespace Corvale.Client.Tests;

/// <summary>
/// Claims and rewards on a line that drops (no request arrives) or loses answers (the server acts, the client never reads it): the
/// balances, and what is still offered, must end as the server has them.
/// </summary>
public class LostAnswerTests
{
    /// <summary>
    /// These names are the keys for IdOf, Claim and IsTaken. Each of the three treats a name it
    /// does not know as the daily step, so a new claim needs an arm in all of them.
    /// </summary>
    static readonly string[] ClaimNames = ["sign-in", "mail", "gift code", "daily step", "big video", "VIP award"];

    public static TheoryData<string> Claims => new(ClaimNames);

    /// <summary>Each claim, on a line that is cut (no request arrives) or loses every answer (the server acts) for a while.</summary>
    public static TheoryData<string, string, int> Outages
    {
        get
        {
            var rows = new TheoryData<string, string, int>();
            // Every claim is paired with every outage. The outage rows are untyped, with the kind
            // of trouble first and the seconds second, hence the casts.
            foreach (var (claim, outage) in from claim in ClaimNames from outage in DamagingServer.Outages select (claim, outage))
                rows.Add(claim, (string)outage[0], (int)outage[1]);
            return rows;
        }
    }

    [Theory]
    [MemberData(nameof(Claims))]
    public void A_claim_whose_answer_is_lost_learns_it_from_the_same_request_sent_again(string claim)
    {
        using var server = new DamagingServer(1);
        using var app = Boot(server);
        var before = app.Balances();

        // Only the first answer is spoilt, so the repeated request gets through and the reader
        // must see no alert.
        server.Empty(IdOf(claim));
        Claim(app, claim);

        Assert.NotEqual(before, app.Balances());
        Assert.False(app.IsShown<UIAlertWindow>());
        Assert.True(IsTaken(app, claim), $"The {claim} is still offered.");
    }

    [Theory]
    [MemberData(nameof(Claims))]
    public void A_claim_that_never_gets_an_answer_reads_the_balances_again_and_is_not_offered_twice(string claim)
    {
        using var server = new DamagingServer(1);
        using var app = Boot(server);
        var before = app.Balances();

        // With so high a count the resends go unanswered too, and the client has to give up and
        // tell the reader.
        server.Empty(IdOf(claim), times: 100);
        Claim(app, claim);

        // The sends are spread over some seconds before the reader is told.
        app.Window<UIAlertWindow>();
        app.Tap("^text_dialog_ok");
        app.Wait(1);
        // No answer ever brought the reward, so the changed balance can only come from reading the
        // record again.
        Assert.NotEqual(before, app.Balances());
        Assert.True(IsTaken(app, claim), $"The {claim} is still offered.");
    }

    [Theory]
    [MemberData(nameof(Outages))]
    public void A_claim_rides_out_a_line_that_drops_for_some_seconds(string claim, string trouble, int seconds)
    {
        using var server = new DamagingServer(1);
        using var app = Boot(server);
        var before = app.Balances();

        // The outage is passed in so that it starts right before the sending tap. Started earlier,
        // it would also hit the requests that open the window.
        Claim(app, claim, () => server.Drop(trouble, seconds));
        app.Settle();
        // A gift code's popup can arrive after Claim has already looked for it, so it is collected
        // here once the line has recovered.
        Collect(app);

        Assert.False(app.IsShown<UIAlertWindow>());
        Assert.NotEqual(before, app.Balances());
        Assert.True(IsTaken(app, claim), $"The {claim} is still offered.");
        app.AssertHoldsWhatTheServerHolds(server);
    }

    [Theory]
    [MemberData(nameof(Claims))]
    public void A_claim_whose_answers_stay_lost_is_put_right_once_the_line_is_back(string claim)
    {
        using var server = new DamagingServer(1);
        using var app = Boot(server);
        var before = app.Balances();

        Claim(app, claim, () => server.LoseAnswers(TimeSpan.FromSeconds(40)));
        app.Window<UIAlertWindow>();
        app.Tap("^text_dialog_ok");
        // The answers stay lost for 40 seconds from the tap. This wait reaches past that, leaving
        // time for the balances to be read on a working line.
        app.Wait(60);

        Assert.NotEqual(before, app.Balances());
        Assert.True(IsTaken(app, claim), $"The {claim} is still offered.");
    }

    [Fact]
    public void A_record_read_again_while_a_reward_flies_counts_the_reward_once()
    {
        using var server = new DamagingServer(1);
        using var app = Boot(server);
        var before = app.Balances();

        // One loss for the first send and one for each resend uses up all attempts, so the alert
        // is certain. The next request of this kind would be answered again.
        server.Lose(GET_VIDEO_REWARD, times: 1 + HttpDispatcher.Resends);
        server.Lose(HANDLE_USER_INFO, times: 1 + HttpDispatcher.Resends);
        Claim(app, "daily step");
        app.Window<UIAlertWindow>();
        app.Tap("^text_dialog_ok");
        // The sign-in waits behind the record, which is lost once more; its answer has the record read at once, as its reward flies.
        Claim(app, "sign-in");
        app.Wait(20);
        app.Settle();
        app.Wait(3);

        Assert.NotEqual(before, app.Balances());
        // A day counted both from the record and from the sign-in's own answer would show as 2.
        Assert.Equal(1, DataCenter.User.m_iSignDays);
    }

    [Fact]
    public void A_record_asked_again_in_the_background_that_hangs_troubles_nobody_and_is_asked_once_more()
    {
        using var server = new DamagingServer(1);
        using var app = Boot(server);
        var before = app.Balances();

        server.Lose(GET_VIDEO_REWARD, times: 1 + HttpDispatcher.Resends);
        server.Hang(HANDLE_USER_INFO);
        Claim(app, "daily step");
        app.Window<UIAlertWindow>();
        // The driver would otherwise wait for the hanging request at each step. It is switched
        // back on before Settle, which relies on it.
        app.WaitsForRequests = false;
        app.Tap("^text_dialog_ok");
        app.Until(() => !app.IsShown<UIAlertWindow>());
        // The record's ask times out after a minute, and is asked again a few seconds later.
        app.Wait(HttpDispatcher.TimeOutSeconds + 2 * Recheck.PauseSeconds);
        Assert.False(app.IsShown<UIAlertWindow>());
        app.WaitsForRequests = true;
        app.Settle();

        Assert.NotEqual(before, app.Balances());
        Assert.True(IsTaken(app, "daily step"));
    }

    [Fact]
    public void A_mail_claimed_while_the_line_is_gone_stays_with_its_reward_and_the_count()
    {
        using var server = new DamagingServer(1);
        using var app = Boot(server);
        var (before, count) = (app.Balances(), DataCenter.User.m_iMailsCount);

        // Here the request never arrives, so the server has paid nothing, and the mail must stay
        // as it was.
        Claim(app, "mail", () => server.Cut(TimeSpan.FromSeconds(40)));
        app.Window<UIAlertWindow>();
        app.Tap("^text_dialog_ok");
        var window = UI.Instance.FindWindow<UIMessageWindow>()!;
        Assert.Equal((1, count), (window.mailList.Count, DataCenter.User.m_iMailsCount));
        Assert.NotNull(app.Find("Welcome to Corvale"));
        app.Wait(60);
        // The line has been back for some 20 seconds and still nothing has changed: the failed
        // claim is not sent again without the reader.
        Assert.Equal((before, 1, count), (app.Balances(), window.mailList.Count, DataCenter.User.m_iMailsCount));

        app.Tap("Welcome to Corvale");
        app.Tap("^text_collect");
        app.Wait(3);
        // Claiming by hand pays the mail's 15 diamonds and 1 ticket once, and only now does the
        // mail leave the list and the count.
        Assert.Equal((before.Diamonds + 15, before.Tickets + 1), app.Balances());
        Assert.Equal((0, count - 1), (window.mailList.Count, DataCenter.User.m_iMailsCount));
    }

    /// <summary>
    /// The extra row loses answers for 40 seconds, in addition to the shared outages.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagingServer.Outages), MemberType = typeof(DamagingServer))]
    [InlineData("lost", 40)]
    public void A_chapter_reward_on_a_line_that_drops_is_shown_as_the_server_paid_it(string trouble, int seconds)
    {
        using var server = new DamagingServer(1);
        using var app = Boot(server);
        app.OpenBook();
        app.PlayScript("end");
        server.Drop(trouble, seconds);
        app.ReadToEnd();
        app.Wait(60);
        // Whether the alert comes up depends on how long the outage lasts, so it is closed only if
        // it is there.
        if (app.IsShown<UIAlertWindow>())
            app.Tap("^text_dialog_ok");

        Assert.Equal(app.ServerBalances(), app.Balances());
        // Matching balances alone would also pass if the reward had been paid on neither side.
        Assert.NotEqual(60, app.Balances().Diamonds);
        app.AssertHoldsWhatTheServerHolds(server);
    }

    [Fact]
    public void A_chapter_restart_whose_answer_is_lost_costs_one_ticket()
    {
        using var server = new DamagingServer(1);
        using var app = Boot(server);
        app.OpenBook();
        app.PlayScript("end");
        app.ReadToEnd();
        app.NextChapter();
        var before = app.Balances();

        server.Empty(HANDLE_RESET_CHAPTER);
        // The restart asks for confirmation first; the tap on the dialog is what lets the request
        // go.
        LogicMgr.Instance.m_LobbyBookInfoLogic.RestartChapter(BookReaderMgr.CurrentEdition!, () => { });
        app.Tap("^text_dialog_ok");
        app.Wait(2);

        // The server has already charged for the request whose answer was emptied, so the repeat
        // must not take a second ticket.
        Assert.Equal((before.Diamonds, before.Tickets - 1), app.Balances());
        Assert.False(app.IsShown<UIAlertWindow>());
    }

    [Theory]
    [InlineData(HANDLE_RESET_CHAPTER)]
    [InlineData(HANDLE_OPEN_BOOK)]
    public void A_chapter_paid_for_that_never_gets_an_answer_reads_the_balances_again(int id)
    {
        using var server = new DamagingServer(1);
        using var app = Boot(server);
        app.OpenBook();
        app.PlayScript("end");
        app.ReadToEnd();
        // A restart needs a chapter that is already open, so the next one is entered first.
        // Opening needs the reader to stand at the end of a chapter with its reward claimed.
        if (id == HANDLE_RESET_CHAPTER)
            app.NextChapter();
        else
            app.ClaimReward();
        var before = app.Balances();

        server.Empty(id, times: 100);
        if (id == HANDLE_RESET_CHAPTER)
        {
            LogicMgr.Instance.m_LobbyBookInfoLogic.RestartChapter(BookReaderMgr.CurrentEdition!, () => { });
            app.Tap("^text_dialog_ok");
        }
        else
            app.Tap("^text_next_chapter");
        // The sends are spread over some seconds before the reader is told.
        app.Wait(2);
        // The waiting window stays up while the request is being repeated, so its closing marks
        // the end of the attempts.
        app.Until(() => !app.IsShown<UIWaittingWindow>());
        if (app.IsShown<UIAlertWindow>())
            app.Tap("^text_dialog_ok");
        app.Wait(1);

        Assert.Equal((before.Diamonds, before.Tickets - 1), app.Balances());
    }

    [Theory]
    [MemberData(nameof(DamagingServer.Outages), MemberType = typeof(DamagingServer))]
    public void A_ticket_due_on_a_line_that_drops_is_counted_once_as_the_server_has_it(string trouble, int seconds)
    {
        using var server = new DamagingServer(1);
        using var app = Boot(server);
        app.Give(diamonds: 60, tickets: 1);
        // Going back one full recovery time makes a ticket due at this moment: with a recovery
        // time of 7200 and a server time of 100000, the clock is set to 92800. Server and client
        // get the same value, or they would disagree before the line drops.
        var due = UtilTime.GetServerTime() - DataCenter.User.GetRecoverTimeUtil();
        app.Server.EditAccount(DataCenter.User.m_iUserID, account => account.TicketClock = due);
        DataCenter.User.m_iLastFreeTicketTime = due;

        server.Drop(trouble, seconds);
        // The wait covers the outage, the lobby's pause before it asks again, and five seconds for
        // the answer.
        app.Wait(seconds + UILobbyWindow.RecoverPause + 5);
        if (app.IsShown<UIAlertWindow>())
            app.Tap("^text_dialog_ok");
        app.Wait(1);

        // The one ticket given plus the one due makes 2; a ticket counted by both client and
        // server would make 3.
        Assert.Equal((60, 2), app.Balances());
        Assert.Equal(app.Server.GetAccount(DataCenter.User.m_iUserID).TicketClock, DataCenter.User.m_iLastFreeTicketTime);
        app.AssertHoldsWhatTheServerHolds(server);
    }

    [Theory]
    [MemberData(nameof(DamagingServer.Outages), MemberType = typeof(DamagingServer))]
    [InlineData("every answer lost", 0)]
    public void A_link_on_a_line_that_drops_pays_its_award_once_as_the_server_has_it(string trouble, int seconds)
    {
        using var server = new DamagingServer(1);
        using var app = Boot(server);

        // Zero seconds in the extra row means that no timed outage is used; the losses are counted
        // per send instead.
        if (trouble == "every answer lost")
            server.Lose(HANDLE_BIND_GOOGLE, times: 1 + HttpDispatcher.Resends);
        else
            server.Drop(trouble, seconds);
        LoginTests.Link(app, "^text_login_google", "accept");
        app.Wait(seconds + 1);
        // The request leaves the pending list when it is answered or given up, so the alert can be
        // looked for only after that.
        app.Until(() => HttpMsgReq.GetMsgReq(HANDLE_BIND_GOOGLE) is null);
        app.Wait(1);
        if (app.IsShown<UIAlertWindow>())
            app.Tap("^text_dialog_ok");
        if (trouble == "every answer lost")
        {
            // The reader was told; the award that the server paid is read back, and the next start finds the same account.
            app.Wait(2);
            Assert.Equal((80, 4), app.Balances());
            app.RestartToLobby();
        }
        else
        {
            // With an answer the award waits in a popup, and collecting it leads on to the lobby.
            // In the other branch there is no popup, and the award shows up in the balances alone.
            app.Tap("^text_collect");
            app.UntilScene("Lobby");
            Assert.Equal(ELoginType.Google, StoredLogin.ChosenType);
        }
        app.Wait(3);

        // Both branches must end on the same amounts. After the restart this also shows that the
        // award was not paid a second time.
        Assert.Equal((80, 4), app.Balances());
        app.AssertHoldsWhatTheServerHolds(server);
    }

    /// <summary>
    /// Leaves the popups closed and the lobby open, so that balances noted afterwards are not
    /// changed by the start itself.
    /// </summary>
    static Driver Boot(DamagingServer server)
    {
        var app = server.Start();
        app.UntilScene("Lobby");
        return app.DismissPopups();
    }

    static int IdOf(string claim) => claim switch
    {
        "sign-in" => SIGN_IN,
        "mail" => HANDLE_GET_SYSTEM_LETTER_AWARD,
        "gift code" => EXCHANGE_CODE,
        "VIP award" => HANDLE_MONTH_CARD_GET_AWARD,
        "big video" => GET_VIDEO_BIG_REWARD,
        _ => GET_VIDEO_REWARD,
    };

    /// <param name="sending">Runs just before the tap that sends the claim.</param>
    static void Claim(Driver app, string claim, Action? sending = null)
    {
        // Each arm opens the place of the claim, runs the callback and then makes the tap that
        // sends. A new arm must keep this order, or the outage starts too early or too late.
        switch (claim)
        {
            case "sign-in":
                UI.Instance.GetWindow<UISignInWindow>()!.ShowWindow(null);
                sending?.Invoke();
                app.Tap("btnSignIn");
                break;
            case "mail":
                app.TapInDrawer("^text_drawer_messages");
                app.Tap("Welcome to Corvale");
                sending?.Invoke();
                app.Tap("^text_collect");
                break;
            case "gift code":
                app.Tap("btnEvents");
                app.Tap("^text_event_note_gift_code");
                app.Clipboard = "LAMPLIGHT";
                app.Tap("^text_gift_paste");
                sending?.Invoke();
                app.Tap("^text_gift_redeem");
                app.Wait(1);
                Collect(app);
                break;
            case "VIP award":
                var now = UtilTime.GetServerTime();
                // The pass is valid for ten more days and its last reward is a day old, so one is
                // due. The edit touches only the server's account, and the client learns of it
                // through the restart.
                app.Server.EditAccount(DataCenter.User.m_iUserID,
                    account => (account.VipUntil, account.VipRewardAt) = (now + 10 * UtilTime.DAY_SECOND, now - UtilTime.DAY_SECOND));
                app.RestartToLobby().DismissPopups();
                UI.Instance.GetWindow<UIVipPassRewardWindow>()!.ShowWindow(null);
                sending?.Invoke();
                app.Tap("^text_collect");
                break;
            case "big video":
                // The offer is open for 600 seconds of server time, enough for the steps below.
                app.RestartWith(account => account.VideoOfferUntil = UtilTime.GetServerTime() + 600);
                app.Tap("btnEvents");
                app.Tap("entryBigVideo");
                app.Tap("btnWatch");
                var sheet = app.Window<SandboxSheet>();
                // The sheet cannot be accepted at once. Waiting before the callback lets the
                // outage meet the claim and not the time spent on the video.
                app.Until(() => sheet.Accept.Interactable);
                sending?.Invoke();
                app.Tap("accept");
                break;
            default:
                app.Tap("btnEvents");
                app.Tap("entryVideos");
                sending?.Invoke();
                app.Tap("^text_collect");
                break;
        }
        app.Wait(3);
    }

    // The gift code's reward waits in a popup.
    static void Collect(Driver app)
    {
        // Without a popup only the wait remains, so this can follow claims that have already been
        // collected.
        if (app.IsShown<UIRewardWindow>())
            app.Tap("^text_collect");
        app.Wait(3);
    }

    /// <summary>
    /// A redeemed code leaves no offer to look at, so that arm is true and the tests rely on the
    /// balances for it. The sign-in and VIP arms also require the collect button to be gone, as the
    /// record could be right while the window still offers the reward.
    /// </summary>
    static bool IsTaken(Driver app, string claim) => claim switch
    {
        "sign-in" => DataCenter.User.m_iSignDays == 1 && app.Find("^text_collect") is null,
        "mail" => UI.Instance.FindWindow<UIMessageWindow>()!.mailList.Count == 0 || !UI.Instance.FindWindow<UIMessageWindow>()!.HasNewMails(),
        "gift code" => true,
        "VIP award" => !DataCenter.User.IsCanGetVipAward() && app.Find("^text_collect") is null,
        "big video" => DataCenter.User.GetBigVideoRemainTime() == 0,
        _ => DataCenter.User.GetRealVideoGetCount() == 1,
    };
}
