/*
 * Checks the lobby popups that run one after another from a queue, along with the day pass
 * countdown and the first choice of stories. QueueNext puts in an action that raises a counter,
 * and Check then runs one popup test and waits. If the counter has risen, the popup let the queue
 * go on; if not, a window is holding it. Close then goes back and expects exactly one more step.
 */
using System.Reflection;
using static Corvale.Protocol.HttpMsgId;

namespace Corvale.Client.Tests;

public class OfferPopupTests : LobbyRig
{
    /// <summary>
    /// Counts how often the queue has moved on; xUnit creates a new instance for each case, so it
    /// starts at 0.
    /// </summary>
    int continued;

    static LobbyPopupLogic Popups => LogicMgr.Instance.m_LobbyPopupLogic;

    /// <summary>
    /// A card that ended 2 days ago brings the continue text; after 4 days the note needs 2 active
    /// days. No first login today, or a card still running, brings nothing.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 1, "txtContinue")]
    [InlineData(4, 2, 1, "txtNote")]
    [InlineData(4, 1, 1, null)]
    [InlineData(2, 2, 0, null)]
    [InlineData(-1, 2, 1, null)]
    public void The_vip_offer_is_judged_once(int daysSinceTheCard, int activeDays, int firstLogin, string? text)
    {
        (User.m_iEnableVip, User.m_iDayFirstLogin, User.m_iAct7DaysCount) = (1, firstLogin, activeDays);
        // With -1 the subtraction puts the end of the card a day ahead.
        User.m_iMonthCardOver = Now - daysSinceTheCard * UtilTime.DAY_SECOND;
        Check(Popups.CheckVIPBuyPopup);
        if (text is not null)
        {
            Assert.Equal(text == "txtContinue", Shows("txtContinue"));
            Close<UIVipPassWindow>();
        }

        // The case without a first login would qualify now, yet no window may hold the queue,
        // because the offer has been judged already.
        User.m_iDayFirstLogin = 1;
        Check(Popups.CheckVIPBuyPopup);
        Assert.Equal(2, continued);
    }

    [Fact]
    public void The_big_video_and_the_vip_award_hold_the_queue_only_while_they_are_due()
    {
        Check(Popups.CheckVIPRewardPopup);
        (User.m_bNeedJumpBigVideoWindow, User.m_iVideoBigExpireDate) = (true, Now + 60);
        Check(Popups.CheckBigVideoPopup);
        Close<UIVideoBigRewardWindow>();
        // The video was shown once, so this check passes straight on: the steps are no award, the
        // closed video, and this one, 3 in all.
        Check(Popups.CheckBigVideoPopup);
        Assert.Equal(3, continued);

        (User.m_iMonthCardOver, User.m_iMonthCardAwardDate) = (Now + 60, Now - UtilTime.DAY_SECOND);
        // The card runs for another minute and the last award was a day ago, so the award is due
        // and holds the queue until it is closed.
        Check(Popups.CheckVIPRewardPopup);
        Close<UIVipPassRewardWindow>();
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(0, true)]
    [InlineData(1, true)]
    public void The_free_pass_check_always_lets_the_queue_go_on_once(int heldPass, bool granted)
    {
        var (book, until) = (Stock(1), Now + 500);
        (User.m_iNewer, User.m_iDayFirstLogin, User.m_iFudpBookId, User.m_iFudpExpireDate) = (1, 1, heldPass, until);
        server.Next(NEW_USER_GET_DAYPASS, new { code = granted ? 0 : 1, bookId = 1, expireDate = until });
        Check(Popups.CheckFreeDayPassPopup);
        // A pass already held opens its window and stops the queue, so the count is 0. Otherwise
        // the queue goes on at once, even when the server grants a pass and its window opens.
        Assert.Equal((granted, granted ? until : 0, 1 - heldPass), (app.IsShown<UIDayPassGainWindow>(), book.m_iDayPassTime, continued));

        // A second action is waiting when the window closes. The held pass now lets one through,
        // while the other cases must not move on again, so all end at 1.
        QueueNext();
        app.Back();
        app.Wait(0.5f);
        Assert.Equal(1, continued);
    }

    [Fact]
    public void A_pass_for_a_story_that_is_not_in_the_users_language_is_dropped()
    {
        var book = Stock(1);
        User.m_curLanguage.value = ELanguageType.SP;
        // The answer is handed straight to its handler, after the user's language has been moved
        // away from the stocked book's.
        Popups.OnNewUserGetDayPassRes(new() { bookId = 1, expireDate = Now + 500 });
        Assert.Equal((0, false), (book.m_iDayPassTime, app.IsShown<UIDayPassGainWindow>()));
    }

    [Fact]
    public void The_play_button_counts_a_day_pass_down_to_its_end()
    {
        var (book, panel) = (Stock(1), app.Window<UILobbyWindow>().Add(new UILobbyBtnPlayPanel()));
        book.m_iDayPassTime = UtilTime.GetServerTime() + 3700;
        panel.InitPlayState(book, null, "");
        panel.SetDayPassTime();
        Assert.Equal(UtilString.ConvertSeconds(3700, 2), TextOf("labDayPassTime"));

        // The clock jumps the whole 3700 seconds, and the short wait gives the panel's countdown
        // time to hide itself.
        app.Time.Advance(TimeSpan.FromSeconds(3700));
        app.Wait(1.1f);
        Assert.False(Shows("panelDayPass"));
    }

    [Fact]
    public void The_first_stories_arrive_in_turn_and_the_choice_or_the_skip_is_reported()
    {
        StockUpTo(3);
        List<int> chosen = [];
        var window = UI.Instance.GetWindow<UINewChoiceWindow>()!;
        (window.delay1, window.delay2, window.delay3) = (0.2f, 1, 12);
        window.ShowWindow([3, 2, 1], chosen.Add);
        app.Wait(0.5f);
        Assert.Single(window.GetAll<UINewChoiceItem>());
        app.Wait(13);
        // Three ids were given and 13.5 seconds have passed, yet two items are on show, not three.
        Assert.Equal(2, window.GetAll<UINewChoiceItem>().Count());
        app.Tap("banner2");

        window.ShowWindow([3, 2], chosen.Add);
        app.Tap("banner1");
        window.ShowWindow([3, 2, 1], chosen.Add);
        app.Back();
        // The banner2 round reports 2, the second id; the round with two books and the one left by
        // going back both report 0.
        Assert.Equal([2, 0, 0], chosen);
        Assert.False(window.Active);
    }

    void QueueNext()
    {
        // The queue is a private static field, hence the reflection and the null instance.
        var queue = typeof(LobbyPopupLogic).GetField("m_queuePopupActions", BindingFlags.NonPublic | BindingFlags.Static)!;
        ((Queue<Action>)queue.GetValue(null)!).Enqueue(() => continued++);
    }

    void Check(Action check)
    {
        // The action has to be queued before the check, or a check that lets the queue go on would
        // find nothing to run.
        QueueNext();
        check();
        app.Wait(0.5f);
    }

    void Close<T>() where T : UIWindow
    {
        var before = continued;
        Assert.True(app.IsShown<T>());
        app.Back();
        app.Wait(0.5f);
        Assert.Equal(before + 1, continued);
    }
}
