/*
 * Checks what surrounds the lobby's tabs: the ticket countdown, the borrowed top bar, red dots,
 * the drawer and the windows that pop up by themselves. Most tests set fields of the shared user,
 * call the refresh or queue check that reads them, and then look at the nodes or at the requests
 * the scripted server received. The order matters, since a changed field shows only after such a
 * call. QueueOpens does this for the popup queue.
 */
using static Corvale.Protocol.HttpMsgId;

namespace Corvale.Client.Tests;

public class LobbyShellTests : LobbyRig
{
    UILobbyWindow Lobby => app.Window<UILobbyWindow>();

    [Fact]
    public void The_ticket_countdown_asks_once_and_after_a_failure_again_only_after_a_pause()
    {
        server.Next(RECOVER_TICKET, new { code = 1 }, new RecoverTicketResDef { LeftTicket = 2 });
        User.SetTicket(1);
        // The last free ticket is dated so that its successor is due in exactly 90 seconds,
        // whatever the recovery time is.
        User.m_iLastFreeTicketTime = Now - User.GetRecoverTimeUtil() + 90;
        Lobby.UpdateShow();
        Assert.Equal("0:01:30", TextOf("timer"));

        app.Time.Advance(TimeSpan.FromSeconds(90));
        // The first request fails as soon as the ticket is due. Five seconds before the pause ends
        // there is still just that one; ten seconds later the second has been sent and answered
        // with two tickets.
        app.Wait(UILobbyWindow.RecoverPause - 5);
        Assert.Single(server.Sent(RECOVER_TICKET));

        app.Wait(10);
        Assert.Equal((2, "2", false), (server.Sent(RECOVER_TICKET).Length, Lobby.labTicket.Text, Shows("ticketTimer")));
    }

    /// <summary>
    /// A VIP's wait is half the configured hours, so 3 gives 1:30:00. The countdown stops at two
    /// tickets for others and at three for a VIP.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 2, "2:00:00")]
    [InlineData(false, 2, 2, null)]
    [InlineData(true, 2, 2, "1:00:00")]
    [InlineData(true, 3, 2, null)]
    [InlineData(true, 2, 3, "1:30:00")]
    [InlineData(true, 2, 1, "0:30:00")]
    public void A_vip_waits_half_as_long_for_one_ticket_more(bool vip, int tickets, int hours, string? countdown)
    {
        Config.Instance.world_param.values["recover_time_util"] = new() { name = "recover_time_util", value = new($"{hours}") };
        User.m_iMonthCardOver = vip ? Now + UtilTime.DAY_SECOND : 0;
        User.SetTicket(tickets);
        User.m_iLastFreeTicketTime = Now;
        Lobby.UpdateShow();

        Assert.Equal(countdown, Shows("ticketTimer") ? TextOf("timer") : null);
        Assert.Empty(server.Sent(RECOVER_TICKET));
    }

    [Fact]
    public void Tapping_the_chosen_tab_again_changes_nothing()
    {
        app.Tap("btnCategory");
        app.Settle();
        // Requests are counted too, because a tab that loaded its list again would still show the
        // same window.
        var requests = server.Sent(OFFICAL_GET_RECOMMEND_LIST).Length;
        app.Tap("btnCategory");
        app.Settle();

        Assert.True(app.IsShown<UICategoryWindow>() && !app.IsShown<UILobbySimpleWindow>());
        Assert.Equal(requests, server.Sent(OFFICAL_GET_RECOMMEND_LIST).Length);
    }

    [Fact]
    public void Borrowed_buttons_unwind_one_page_a_tap_and_give_back_the_menu_and_the_title()
    {
        List<string> closed = [];
        void Borrow(string page, bool append)
        {
            Lobby.HideBottomWithBackBtn(() => closed.Add(page), append);
            Lobby.SetTitle(page);
        }

        // Without append, a page replaces the callbacks waiting before it, so "discarded" is never
        // called. With append it goes on top, and the taps call "second" and then "first".
        Borrow("discarded", append: true);
        Borrow("first", append: false);
        Borrow("second", append: true);
        app.Tap("btn_back");
        Assert.False(Shows("btnMenu"));
        app.Tap("btn_back");

        Assert.Equal(["second", "first"], closed);
        Assert.True(Shows("btnMenu") && !Shows("btn_back") && app.Sees("Corvale"));
    }

    [Fact]
    public void A_borrowing_page_covers_the_tabs_but_not_the_top_bar()
    {
        var page = UI.Instance.GetWindow<UIUpdateWindow>()!;
        // The backdrop gives the hit test something to find over the tab button, while btn_close
        // must stay within reach above the page.
        page.Add(new Backdrop());
        page.windowLayer = UIWindow.EWindowLayer.Normal;
        Lobby.HideBottomWithCloseBtn(page.Hide);
        page.Show();
        app.Settle();

        Assert.IsType<Backdrop>(Input.HitTest(app.Find("btnCategory")!.WorldPosition));
        app.Tap("btn_close");
        app.Tap("btnCategory");
        Assert.True(app.IsShown<UICategoryWindow>() && !app.IsShown<UILobbySimpleWindow>());
    }

    [Fact]
    public void Red_dots_follow_the_counters_into_the_drawer()
    {
        static int Dots(Node within) => within.GetAll<RedDot>().Count();
        Assert.Equal(0, Dots(app.Find("btnMenu")!) + Dots(app.Find("btnUpgrade")!));

        (User.m_iNotificationsCount, User.m_iUpdateCount) = (2, 1);
        LogicMgr.Instance.m_RedDotLogic.RefreshLobbyWindowRedDot();
        // Two notifications still make one dot: a dot says that there is something, not how much.
        Assert.Equal((1, 1), (Dots(app.Find("btnMenu")!), Dots(app.Find("btnUpgrade")!)));

        app.Tap("btnUpgrade");
        app.Settle();
        Assert.Equal(0, Dots(app.Find("btnUpgrade")!));

        app.Tap("btnMenu");
        // The drawer has one dot in all and the messages row has one, so it must be the same dot.
        Assert.Equal((1, 1), (Dots(app.Window<UINavigationPopupWindow>()), Dots(app.Find("^text_drawer_messages")!.Parent!)));
    }

    /// <summary>
    /// Frequency 0 never pops up, 1 does at the first lobby visit of a run and 2 at the first login
    /// of a day, both even if read. 3 ignores these and pops up until the notice is read.
    /// </summary>
    [Theory]
    [InlineData("0", 1, 1, false, false)]
    [InlineData("1", 1, 0, true, true)]
    [InlineData("1", 0, 1, false, false)]
    [InlineData("2", 1, 1, true, true)]
    [InlineData("2", 1, 0, false, false)]
    [InlineData("3", 0, 0, false, true)]
    [InlineData("3", 1, 1, true, false)]
    public void A_notice_pops_up_as_often_as_it_asks(string frequency, int firstOfRun, int firstOfDay, bool read, bool expected)
    {
        (User.m_iFirstLoginLobby, User.m_iDayFirstLogin) = (firstOfRun, firstOfDay);
        LogicMgr.Instance.m_NoticeLogic.m_listPopupList = [new() { id = "5", frequency = frequency }];
        IPlayerPrefs.SetBool(IPlayerPrefs.MailIsReadIdList + "5", read, isUser: true);

        Assert.Equal(expected, QueueOpens<UINoticePupupWindow>());
    }

    [Fact]
    public void Signing_in_waits_until_the_last_due_notice_is_closed()
    {
        (User.m_iFirstLoginLobby, User.m_iSignDays, User.m_iLastSignInTime) = (1, 0, 0);
        // Both notices are due, but only the last in the list opens, so a single Back is enough to
        // bring up the sign-in.
        LogicMgr.Instance.m_NoticeLogic.m_listPopupList =
            [new() { id = "1", frequency = "1", title = "Older" }, new() { id = "2", frequency = "1", title = "Newer" }];
        LogicMgr.Instance.m_LobbyPopupLogic.CheckPopupQueue();
        app.Wait(1);
        Assert.Equal((false, true, false), (app.Sees("Older"), app.Sees("Newer"), app.IsShown<UISignInWindow>()));

        app.Back();
        app.Window<UISignInWindow>();
    }

    /// <summary>
    /// The calendar day decides, not 24 hours: 13 hours before noon is yesterday and 11 hours
    /// before is today. After seven days nothing is offered, however long ago the last one was.
    /// </summary>
    [Theory]
    [InlineData(6, 13, true)]
    [InlineData(6, 11, false)]
    [InlineData(7, 48, false)]
    public void Signing_in_is_offered_once_a_day_for_seven_days(int days, int hoursBeforeNoon, bool expected)
    {
        (User.m_iSignDays, User.m_iLastSignInTime) = (days, Now - hoursBeforeNoon * 3600);
        Assert.Equal(expected, QueueOpens<UISignInWindow>());
    }

    [Fact]
    public void The_drawer_leads_a_guest_to_linking_and_asks_anyone_else_before_signing_out()
    {
        app.TapInDrawer("^text_drawer_notices");
        app.UntilSeen("^text_noannouncements");
        app.Tap("btnConfirm");
        app.Tap("^text_login_function");
        app.Window<UILoginWindow>().Hide();

        // A guest was led straight to the login window; with an account linked, the drawer offers
        // signing out and asks first.
        User.m_iLoginType = ELoginType.Google;
        app.TapInDrawer("^text_sign_out_title");
        app.UntilSeen("^text_logout_content");
        Assert.False(Shows("rewardTip"));
        app.Tap("btnConfirm");
        app.UntilScene("Login");
    }

    [Fact]
    public void The_gift_calls_for_a_while_and_then_nothing_is_redrawn()
    {
        var gift = Lobby.Add(new EventsGift());
        bool Redraws()
        {
            // A frame is drawn first, so that the flag read at the end tells only of what the gift
            // asked for since.
            Renderer.Screenshot();
            gift.Show(EventsGift.Calling);
            app.Wait(1.1f);
            return Screen.NeedsDrawing;
        }

        Assert.True(Redraws());
        app.Wait(3);
        // Showing the same state again must not start the call over, or the gift would still be
        // moving here.
        Assert.False(Redraws());
    }

    static bool QueueOpens<T>() where T : UIWindow
    {
        // A window left from an earlier check would count as opened, so it is removed before the
        // queue runs.
        UI.Instance.RemoveWindow<T>();
        LogicMgr.Instance.m_LobbyPopupLogic.CheckPopupQueue();
        return UI.Instance.FindWindow<T>() is not null;
    }
}
