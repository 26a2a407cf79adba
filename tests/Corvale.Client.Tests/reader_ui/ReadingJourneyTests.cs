/*
 * Plays reading sessions through the client's windows against a running server, checking where the
 * reader ends up and what diamonds and tickets are left. A new app is booted for each test case
 * and disposed after it, as xUnit builds the class anew each time. A test sets the balances it
 * needs, opens a book, then reads the real chapter or swaps in a short script with PlayScript, and
 * taps on. FinishChapter and SkipToEnd take the short way to a chapter's end, and
 * AssertBalancesAgree compares the client's balances with the server's.
 */
using static Corvale.Testing.ReadingFlow;

namespace Corvale.Client.Tests;

/// <summary>A reader and the real server, from the lobby through a book and back.</summary>
public sealed class ReadingJourneyTests : IDisposable
{
    // The scripts that a test plays are published for the server too, which prices their options.
    readonly Driver app = Driver.Boot(publishes: true).DismissPopups();

    static DataCenterUser User => DataCenter.User;

    /// <summary>
    /// Looked up anew at each use, so a check made after a restart or a return to the lobby sees
    /// the record that the client holds then. The book must be in the client's list.
    /// </summary>
    static DataOfficialBook Lamp => DataCenter.Books.GetBookDataById(LastLamp)!;

    static EBookState State => LogicMgr.Instance.m_LobbyBookInfoLogic.GetBookState(Lamp);

    // A paid choice, each of whose branches says which was taken.
    const string Bridge = """
        #option_bridge
        A. Cross with the lamp (cost: 12 diamonds)
        B. Wait for the tide
        A
        narrator: The planks hold.
        B
        narrator: The water rises.
        * * *
        end
        """;

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_book_is_read_from_its_first_line_to_its_end_and_the_balances_stay_the_servers()
    {
        // Two tickets are just enough for the two moves into chapters 2 and 3.
        app.Give(diamonds: 200, tickets: 2);
        app.OpenBook();
        foreach (var (chapter, teaser) in new[] { (1, "A torn page"), (2, "One storm") })
        {
            app.ReadToEnd(Dearest);
            app.ClaimReward();
            Assert.True(app.Sees(teaser));
            Assert.Equal(EBookState.ChapterEnd, State);
            AssertBalancesAgree();
            app.NextChapter();
            // After chapter 1 the reader is in chapter 2 with 2 - 1 = 1 ticket; after chapter 2,
            // in chapter 3 with none.
            Assert.Equal((chapter + 1, 2 - chapter), (BookReaderMgr.Instance.GetCurChapterIndex(), User.GetTicket()));
        }
        // The third chapter stays out of the loop because nothing follows it: no teaser may show,
        // and the way on is the button that finishes the book.
        app.ReadToEnd(Dearest);
        app.ClaimReward();
        Assert.False(app.Sees("^text_ending_preview"));
        app.Tap("^text_finished");
        app.UntilScene("Lobby");

        // Fewer than the 200 given, even with three rewards claimed, so the picks on the way were
        // really charged.
        Assert.InRange(User.GetDiamond(), 0, 199);
        AssertBalancesAgree();
        Assert.Equal(EBookState.Finished, State);
        Assert.Equal([LastLamp], DataCenter.Books.m_listFinishReadingBooks);
        Assert.Empty(app.Faults);
    }

    [Fact]
    public void A_tune_that_was_not_fetched_with_the_chapter_plays_when_it_arrives_and_stops_when_the_chapter_is_complete()
    {
        app.OpenBook();
        var music = SoundManager.Get()!.audioSourceMusic;
        // Were the tune on disk already, its playing below would not show that it can arrive late.
        Assert.False(FileSystemMgr.Instance.diskFileSystem.IsFileExists("books/common/music/gale"));

        app.PlayScript("* play music gale\nnarrator: Listen.");
        // The clip's name is checked too, since another tune that was already on would satisfy
        // IsPlaying alone.
        app.Until(() => music is { IsPlaying: true, Clip.Name: "books/common/music/gale" });

        app.ReadToEnd();
        app.ClaimReward();
        Assert.False(music.IsPlaying);
    }

    [Theory]
    [InlineData("quit")]
    [InlineData("close the window")]
    public void Leaving_in_the_middle_of_a_chapter_resumes_at_the_same_line(string way)
    {
        app.OpenBook();
        // Choices on the way are answered with the second option offered, so the place reached
        // also depends on picks that have to be restored.
        var line = app.ReadUntil(cmd => cmd.lineContent.Contains("Twenty birthday cards"), offered => offered[1]);
        // Changed by hand just before leaving, so the name seen afterwards can only come from the
        // story data saved with the place.
        BookReaderMgr.Instance.storyData.GetRole("mara").nickName = "Wren";
        if (way == "quit")
        {
            app.QuitBook();
            app.DismissPopups().OpenBook();
        }
        else
        {
            // Here the book is not opened by hand: the restarted app has to find its own way back
            // into the reading.
            app.Restart();
            app.UntilReading();
        }

        // The condition holds at the first line that waits, so nothing is read past before the
        // comparison.
        Assert.Equal(line.lineContent, app.ReadUntil(_ => true).lineContent);
        Assert.True(app.Sees("Twenty birthday cards"));
        Assert.True(app.Sees("Wren"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_ticket_only_a_day_pass_leads_into_the_next_chapter(bool hasPass)
    {
        app.Give(diamonds: 0, tickets: 0);
        FinishChapter();
        app.ClaimReward();
        if (hasPass)
        {
            // The server is paid in its own way here; what counts is that the client asks it.
            Lamp.m_iDayPassTime = UtilTime.GetTimeStamp() + 600;
            // Only the server's account gets this ticket. The client still counts none, so on its
            // side the pass alone can open the chapter.
            app.App.Server!.EditAccount(User.m_iUserID, account => account.Tickets = 1);
            app.NextChapter();
            Assert.Equal(2, BookReaderMgr.Instance.GetCurChapterIndex());
            return;
        }
        // The button is tapped directly because no chapter is going to open: the client says that
        // a ticket is lacking, and confirming that leads to the lobby.
        app.Tap("^text_next_chapter");
        app.UntilSeen("^text_ticket_lack_content");
        app.Tap("btnConfirm");
        app.UntilScene("Lobby");
        Assert.Equal(EBookState.ChapterEnd, State);
    }

    [Theory]
    [InlineData("no such chapter")]
    [InlineData("refused")]
    public void An_opening_that_fails_in_the_lobby_says_so_and_returns_there(string failure)
    {
        // The last argument is the chapter. The book has three, so 9 does not exist, while 2 does
        // and can fail only by being refused.
        LogicMgr.Instance.m_LobbyBookInfoLogic.ConfirmRead(Lamp, "", ETicketType.Normal, isTester: true, failure == "refused" ? 2 : 9);
        app.Tap("btnConfirm");
        app.Wait(1);

        Assert.Null(UI.Instance.FindWindow<UIBookCoverWindow>());
        Assert.Equal("Lobby", Scenes.ActiveName);
        // An ordinary opening must still work, so the failure may leave nothing behind that blocks
        // it.
        app.OpenBook();
    }

    [Fact]
    public void A_next_chapter_that_is_refused_returns_to_the_chapter_end_which_is_not_reported_twice()
    {
        FinishChapter();
        app.ClaimReward();
        // Changed on the server alone, so the client learns of the missing ticket only from the
        // refusal. The ticket clock starts at the present, or time already passed could grant a
        // ticket and let the chapter open.
        app.App.Server!.EditAccount(User.m_iUserID, account => (account.Tickets, account.TicketClock) = (0, UtilTime.GetServerTime()));
        app.Tap("^text_next_chapter");
        app.Tap("btnConfirm");
        app.Tap("x");
        app.UntilScene("Lobby");

        // A second report would raise the finished count to 2, and a chapter opened in spite of
        // the refusal would move the order number on.
        Assert.Equal((1, 1), (User.m_iFinishChapterNum, Lamp.GetCurChapterOrderNum()));
    }

    [Fact]
    public void A_choice_paid_for_once_in_a_chapter_is_marked_and_free_when_it_comes_again()
    {
        app.Give(diamonds: 30, tickets: 0);
        app.OpenBook();
        // Each pair holds the check marks expected at the choice and the diamonds left after it.
        // The first time there is no mark and 30 - 12 = 18 remain; the second time one mark shows
        // and the 18 stay.
        foreach (var (marks, diamonds) in new[] { (0, 18), (1, 18) })
        {
            app.PlayScript(TestBook.Gallery);
            app.ReadUntil(cmd => cmd is BookScriptCmd_SwitchModule);
            Assert.Equal(marks, Scenes.All<Icon>().Count(icon => icon is { Glyph: "check", IsActiveInScene: true }));
            app.Tap("Step out under the stars with him");
            Assert.Contains("The wind has dropped", app.ReadUntil(cmd => !cmd.IsSwitchModule()).lineContent);
            Assert.Equal(diamonds, app.Balances().Diamonds);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_paid_option_tapped_as_the_countdown_runs_out_is_the_pick_and_a_refused_one_is_asked_again(bool accepted)
    {
        app.Give(diamonds: 30, tickets: 0);
        app.OpenBook();
        // The default is the free option B, so a countdown that won over the tap would show in the
        // line that follows.
        app.PlayScript("* time 3 (default: B)\n" + Bridge, published: true);
        app.ReadUntil(cmd => cmd is BookScriptCmd_SwitchModule);
        var choice = app.Window<UIBookOptionWindow>();
        // Waits until no more than a frame and a half is left, so that the countdown would run out
        // while the purchase is being answered.
        app.Until(() => choice.TimeLeft is > 0 and < Driver.FrameTime * 1.5f);
        // The client still believes in its 30 diamonds and sends the purchase; the server, holding
        // 5, has to refuse the price of 12.
        if (!accepted)
            app.App.Server!.EditAccount(User.m_iUserID, account => account.Diamonds = 5);
        app.Tap("Cross with the lamp");
        // Longer than the whole countdown, so a default pick that the tap failed to prevent would
        // have happened by now.
        app.Wait(5);

        if (accepted)
        {
            Assert.Contains("The planks hold", Runner.GetCurCmd()!.lineContent);
            Assert.Equal(18, app.Balances().Diamonds);
            return;
        }
        Assert.True(Runner.IsCurCmdSwitchModule());
        app.UntilSeen("You don't have enough diamonds.");
        app.Back();
        app.Tap("Wait for the tide");
        Assert.Contains("The water rises", app.ReadUntil(cmd => !cmd.IsSwitchModule()).lineContent);
        // The refusal has the balance read again, so the client shows what the server keeps.
        Assert.Equal((5, 5), (User.GetDiamond(), app.ServerBalances().Diamonds));
    }

    // The book is published again while the reader is at the choice, the option dearer or cheaper than the reader's copy says.
    [Theory]
    [InlineData(15)]
    [InlineData(9)]
    public void A_paid_option_whose_price_changed_meanwhile_is_told_shown_and_bought_at_the_new_price(int price)
    {
        app.Give(diamonds: 30, tickets: 0);
        app.OpenBook();
        app.PlayScript(Bridge, published: true);
        app.ReadUntil(cmd => cmd is BookScriptCmd_SwitchModule);
        // The client goes on showing 12 while the server already asks the new price. Both 15 and 9
        // are within the 30 diamonds, so only the change of price can stop the first tap.
        app.PublishChapter(Bridge.Replace("cost: 12", $"cost: {price}"));

        app.Tap("Cross with the lamp");
        app.UntilSeen(Language.Text("^text_price_changed", price));
        Assert.False(app.Sees("^text_connect_error_desc"));
        Assert.Equal((30, 0), app.Balances());
        app.Tap("btnConfirm");
        app.Until(() => !app.IsShown<UIAlertWindow>());
        Assert.True(Runner.IsCurCmdSwitchModule());
        // The open choice itself must carry the new price, since the second tap buys at what the
        // window then holds.
        Assert.Equal(price, app.Window<UIBookOptionWindow>().FindOption("A")!.mDiamond);

        app.Tap("Cross with the lamp");
        Assert.Contains("The planks hold", app.ReadUntil(cmd => !cmd.IsSwitchModule()).lineContent);
        // Charged once, at the new price: 30 - 15 leaves 15, and 30 - 9 leaves 21.
        Assert.Equal((30 - price, 0), app.Balances());
    }

    [Fact]
    public void A_paid_option_that_the_chapter_published_again_no_longer_has_is_told_charges_nothing_and_leaves_the_others_to_pick()
    {
        app.Give(diamonds: 30, tickets: 0);
        app.OpenBook();
        app.PlayScript(Bridge, published: true);
        app.ReadUntil(cmd => cmd is BookScriptCmd_SwitchModule);
        // Only the tag changes. Texts, letters and prices stay the same, so it is by the tag that
        // the server no longer finds the option.
        app.PublishChapter(Bridge.Replace("#option_bridge", "#option_crossing"));

        app.Tap("Cross with the lamp");
        app.UntilSeen("This choice is no longer in the chapter, which has been published again. Please pick another.");
        Assert.False(app.Sees("^text_connect_error_desc"));
        app.Tap("btnConfirm");
        app.Until(() => !app.IsShown<UIAlertWindow>());
        Assert.True(Runner.IsCurCmdSwitchModule());

        app.Tap("Wait for the tide");
        Assert.Contains("The water rises", app.ReadUntil(cmd => !cmd.IsSwitchModule()).lineContent);
        Assert.Equal((30, 0), app.Balances());
        Assert.Equal((30, 0), app.ServerBalances());
    }

    // A countdown never spends: once the default is bought it may pick it, for nothing; until then it is the reader's to tap.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_countdown_whose_default_costs_diamonds_ends_and_waits_for_a_tap_unless_it_was_bought(bool bought)
    {
        app.Give(diamonds: 30, tickets: 0);
        app.OpenBook();
        const string script = """
            * time 3 (default: B)
            #option_bridge
            A. Wait for the tide
            B. Cross with the lamp (cost: 10 diamonds)
            A
            narrator: The water rises.
            B
            narrator: The planks hold.
            * * *
            end
            """;
        // The bought case plays the script once beforehand and pays the 10 diamonds by hand.
        // Playing it again in the same chapter then meets an option that is already paid for.
        if (bought)
        {
            app.PlayScript(script, published: true);
            app.ReadUntil(cmd => cmd is BookScriptCmd_SwitchModule);
            app.Tap("Cross with the lamp");
            app.ReadUntil(cmd => !cmd.IsSwitchModule());
        }
        app.PlayScript(script, published: true);
        app.ReadUntil(cmd => cmd is BookScriptCmd_SwitchModule);
        var choice = app.Window<UIBookOptionWindow>();
        // Two seconds more than the countdown, with no tap, so whatever has happened by then is
        // the countdown's doing.
        app.Wait(5);

        var left = bought ? 20 : 30;
        Assert.Equal((left, left), (User.GetDiamond(), app.ServerBalances().Diamonds));
        if (bought)
        {
            Assert.Contains("The planks hold", Runner.GetCurCmd()!.lineContent);
            return;
        }
        // The time is up, yet the story still stands at the choice: running out neither bought the
        // default nor closed the window to the reader.
        Assert.True(Runner.IsCurCmdSwitchModule() && Runner.IsWaiting());
        Assert.Equal(0, choice.TimeLeft);
        app.Tap("Wait for the tide");
        Assert.Contains("The water rises", app.ReadUntil(cmd => !cmd.IsSwitchModule()).lineContent);
        Assert.Equal((30, 30), (User.GetDiamond(), app.ServerBalances().Diamonds));
    }

    [Fact]
    public void Automatic_reading_picks_only_what_costs_nothing()
    {
        app.Give(diamonds: 30, tickets: 0);
        app.OpenBook();
        // At the bridge both options cost diamonds, so nothing may be picked. At the shore the
        // free option comes second, so picking simply the first would show as the wrong line.
        app.PlayScript("""
            #option_bridge
            A. Cross with the lamp (cost: 10 diamonds)
            B. Swim (cost: 5 diamonds)
            * * *
            #option_shore
            A. Run (cost: 10 diamonds)
            B. Wait for the tide
            A
            narrator: Too late.
            B
            narrator: The water rises.
            * * *
            end
            """, published: true);
        var bridge = app.ReadUntil(cmd => cmd is BookScriptCmd_SwitchModule);
        try
        {
            Constant.autoPlayType = EAutoPlay.All;
            app.Wait(3);
            Assert.Equal(bridge, Runner.GetCurCmd());
            // Switched off for the purchase, so that the move away from the bridge comes from the
            // tap and not from automatic reading.
            Constant.autoPlayType = EAutoPlay.Null;
            app.Tap("Swim");
            app.ReadUntil(cmd => cmd != bridge);
            Constant.autoPlayType = EAutoPlay.All;
            app.Until(() => Runner.GetCurCmd() is BookScriptCmd_Narrator, what: "the automatic pick");
        }
        finally
        {
            // The setting is static and outlives this app; left on, it would make later tests read
            // by themselves.
            Constant.autoPlayType = EAutoPlay.Null;
        }

        Assert.Contains("The water rises", Runner.GetCurCmd()!.lineContent);
        // Only the 5 for Swim is gone. An automatic pick of the paid option at the shore would
        // have taken 10 more.
        Assert.Equal((25, 25), (User.GetDiamond(), app.ServerBalances().Diamonds));
    }

    [Fact]
    public void Between_two_chapters_the_cover_stands_for_a_second_however_soon_the_next_is_ready()
    {
        FinishChapter();
        app.ClaimReward();
        app.Tap("^text_next_chapter");
        var shown = Clock.Now;
        app.UntilReading();

        // The lower bound is the second that the cover must stand; the upper one keeps the change
        // of chapter from dragging on.
        Assert.InRange(Clock.Now - shown, 1, 3);
        Assert.Equal(2, BookReaderMgr.Instance.GetCurChapterIndex());
    }

    [Fact]
    public void Quitting_while_the_book_loads_stays_in_the_lobby()
    {
        // Started directly through the lobby's logic, so that the test can act while the book is
        // still loading.
        LogicMgr.Instance.m_LobbyBookInfoLogic.PlayBook(LastLamp, "", ETicketType.Normal, false, 0);
        app.Window<UIBookFloatingWindow>();
        UI.Instance.ShowWindow<UIBookPauseWindow>()!.OnClickQuit();
        // Long enough for a loading that carried on after the quit to bring up the reader and be
        // caught below.
        app.Wait(10);

        Assert.Equal("Lobby", Scenes.ActiveName);
        Assert.False(app.IsShown<UIBookCoverWindow>() || app.IsShown<UIBookFloatingWindow>());
        Assert.Null(BookReaderMgr.Get());
    }

    [Fact]
    public void The_back_key_pauses_the_story_and_at_its_end_claims_the_reward_before_it_leaves()
    {
        app.OpenBook();
        app.Back();
        app.Tap("^text_reader_resume");
        SkipToEnd();
        app.Window<UIBookEndingRewardWindow>();
        // At the reward the key claims instead of leaving; only the next press, with the claim
        // done, goes to the lobby.
        app.Back();
        AssertBalancesAgree();

        app.Back();
        app.UntilScene("Lobby");
    }

    [Fact]
    public void A_video_raises_the_reward_which_is_claimed_once()
    {
        var before = User.GetDiamond();
        FinishChapter();
        app.Tap("^text_ending_watch");
        app.Wait(10);
        app.Tap("accept");
        app.Until(() => app.Window<UIBookEndingWindow>().m_iWatchVideo == 1);
        app.Wait(1);
        var popup = app.Window<UIBookEndingRewardWindow>();
        // The fallback of -1 makes a missing setting come out as -2, which no credited reward can
        // match.
        var doubled = 2 * Config.Instance.world_param.GetParamValue("complete_chapter_reward_diamonds", -1);
        Assert.True(app.Sees($"x{doubled}"), "The popup shows another count than it credits.");
        app.Tap("^text_ending_claim");
        // Calls the popup's handler once more after the tap. The exact sum below fails if this
        // second claim is credited too.
        popup.OnClickClaim();

        Assert.Equal(before + doubled, User.GetDiamond());
        AssertBalancesAgree();
    }

    [Fact]
    public void A_reward_event_shows_the_doubled_count_that_it_credits()
    {
        app.OpenBook(NightTrain);
        // Taken after the opening, so that only the reward lies between the two readings.
        var before = User.GetDiamond();
        SkipToEnd();
        app.Window<UIBookEndingRewardWindow>();
        app.Wait(1);
        var doubled = 2 * Config.Instance.world_param.GetParamValue("complete_chapter_reward_diamonds", -1);

        Assert.True(app.Sees($"x{doubled}"), "The popup shows another count than it credits.");
        app.ClaimReward();
        Assert.Equal(before + doubled, User.GetDiamond());
        AssertBalancesAgree();
    }

    [Fact]
    public void The_first_chapter_restarts_for_nothing_and_a_later_one_for_a_ticket_once_agreed()
    {
        app.Give(diamonds: 0, tickets: 2);
        FinishChapter();
        app.ClaimReward();
        app.Tap("^text_ending_restart");
        app.Until(() => !app.IsShown<UIBookEndingWindow>());
        app.UntilReading();
        Assert.Contains("The bus turns round", app.ReadUntil(_ => true).lineContent);
        // The first chapter was restarted, and both tickets are still there.
        Assert.Equal(2, User.GetTicket());

        SkipToEnd();
        app.NextChapter();
        app.ReadUntil(cmd => cmd is BookScriptCmd_RoleTalk);
        app.QuitBook();
        var restarts = 0;
        app.DismissPopups();
        UI.Instance.GetWindow<UIRestartWindow>()!.ShowWindow(LastLamp, () => restarts++);
        app.Tap("btnChapterRestart");
        app.Tap("btnConfirm");
        app.Until(() => restarts == 1);
        // Of the two tickets, one went on opening chapter 2 and the other on restarting it.
        Assert.Equal((2, 0), (Lamp.GetCurChapterOrderNum(), User.GetTicket()));
        AssertBalancesAgree();

        UI.Instance.GetWindow<UIRestartWindow>()!.ShowWindow(LastLamp, () => restarts++);
        // Despite its name, this button starts the whole book over: the reader is back at chapter
        // 1 and the book counts as unread.
        app.Tap("btnBookCancel");
        app.Tap("btnConfirm");
        app.Until(() => restarts == 2);
        Assert.Equal((1, EBookState.Unread), (Lamp.GetCurChapterOrderNum(), State));
    }

    // A reader who stays in a chapter for hours pays the next one out of the tickets that came meanwhile, on both sides.
    [Fact]
    public void A_chapter_opened_hours_after_the_last_ticket_was_spent_is_paid_from_what_time_has_granted()
    {
        app.Give(diamonds: 0, tickets: 1);
        var now = UtilTime.GetServerTime();
        // Client and server each reckon granted tickets from a clock of their own, so both are set
        // to the same moment before the ten hours pass.
        app.Server.EditAccount(User.m_iUserID, account => account.TicketClock = now);
        User.m_iLastFreeTicketTime = now;
        FinishChapter();
        app.Time.Advance(TimeSpan.FromHours(10));
        app.NextChapter();

        // The next chapter takes one ticket and one was given, so without a grant for the ten
        // hours none would be left.
        Assert.Equal(1, app.Balances().Tickets);
    }

    [Fact]
    public void Under_a_day_pass_a_chapter_restarts_for_nothing_on_both_sides()
    {
        app.Give(diamonds: 0, tickets: 2);
        FinishChapter();
        app.NextChapter();
        app.QuitBook();
        app.DismissPopups();
        app.OpenDetails(LastLamp);
        app.Tap("^text_details_day_pass");
        app.Tap("purchaseBtn");
        app.Pay();
        var restarts = 0;

        UI.Instance.GetWindow<UIRestartWindow>()!.ShowWindow(LastLamp, () => restarts++);
        Assert.DoesNotContain(UI.Instance.FindWindow<UIRestartWindow>()!.GetAll<TicketCost>(), mark => mark.IsActiveInScene);
        app.Tap("btnChapterRestart");
        app.Until(() => restarts == 1);

        // Of the two tickets one paid for chapter 2, and the restart under the pass left the other
        // alone.
        Assert.Equal((2, 1), (Lamp.GetCurChapterOrderNum(), User.GetTicket()));
        AssertBalancesAgree();
    }

    [Fact]
    public void Replay_of_a_later_chapter_is_marked_with_the_ticket_it_costs_even_while_videos_are_left()
    {
        app.Give(diamonds: 0, tickets: 1);
        FinishChapter();
        app.ClaimReward();
        app.NextChapter();
        SkipToEnd();
        app.ClaimReward();
        // The case needs both: no ticket left, and videos that could wrongly be offered in its
        // place.
        Assert.True(User.GetTicket() == 0 && User.GetVideoRemainCount() > 0);

        Assert.Equal((true, false), (app.Find("panelResetTicket") is not null, app.Find("panelResetVideo") is not null));
        app.Tap("^text_ending_restart");
        app.UntilSeen("^text_ticket_lack_content");
    }

    [Fact]
    public void Music_that_is_switched_off_is_silent_at_once_and_stays_off()
    {
        app.OpenBook();
        app.Tap("btnPause");
        app.UntilSeen("Chapter 1 of 3");
        app.Tap("btnMusic");
        Assert.Equal((0, 1), (SoundManager.Get()!.audioSourceMusic.Volume, SoundManager.Get()!.audioSourceSound.Volume));

        app.Restart();
        app.UntilReading();
        app.Tap("settings");
        app.Tap("btnSound");
        // Only the sound was switched off in this run, so the silent music shows that its setting
        // outlived the restart.
        Assert.Equal((0, 0), (SoundManager.Get()!.audioSourceMusic.Volume, SoundManager.Get()!.audioSourceSound.Volume));
    }

    [Fact]
    public void An_edition_in_a_third_language_opens_only_after_the_countdown()
    {
        User.SetLanguage(ELanguageType.FR);
        DataCenter.Books.GetServerBookDataById(SpanishFoxfire, Foxfire,
            _ => LogicMgr.Instance.m_LobbyBookInfoLogic.PlayBook(SpanishFoxfire, "", ETicketType.Normal, false, 0));
        // Tapped while the countdown still runs, which must not open the book; the same tap after
        // the wait does.
        app.Tap("^text_go");
        Assert.False(app.IsShown<UIBookCoverWindow>());

        app.Wait(4);
        app.Tap("^text_go");
        Assert.True(app.IsShown<UIBookCoverWindow>());
        Assert.Equal(SpanishFoxfire, User.m_iCurBookId);
    }

    /// <summary>
    /// Leaves the reader at the chapter's end with the reward unclaimed, so the caller decides
    /// whether to claim it.
    /// </summary>
    void FinishChapter()
    {
        app.OpenBook();
        SkipToEnd();
    }

    /// <summary>
    /// Swaps the open chapter's script for a bare end, so the end is reached with no choice that
    /// could cost diamonds. A book must be open.
    /// </summary>
    void SkipToEnd()
    {
        app.PlayScript("end");
        app.ReadToEnd();
    }

    /// <summary>
    /// Waits half a second for answers still under way. It proves only that both sides agree, so a
    /// test that cares about the amount checks it separately.
    /// </summary>
    void AssertBalancesAgree()
    {
        app.Wait(0.5f);
        Assert.Equal(app.ServerBalances(), (User.GetDiamond(), User.GetTicket()));
    }
}
