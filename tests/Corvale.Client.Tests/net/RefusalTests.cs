using static Corvale.Protocol.HttpMsgId;

namespace Corvale.Client.Tests;

/// <summary>What the reader sees when the server refuses a request, or never answers it.</summary>
public sealed class RefusalTests : IDisposable
{
    const string ConnectError = "^text_connect_error_desc";

    // Handlers that read a refusal and deal with it in their own way, or that the purchase flow settles.
    static readonly int[] SelfTold =
    [
        HANDLE_LOGIN, HANDLE_NOTICE, HANDLE_BIND_FB, HANDLE_BIND_GOOGLE, HANDLE_BIND_APPLE, HANDLE_BOOK_GIVE_LIKE, HANDLE_BOOK_CANCEL_LIKE,
        COMMENT_GIVE_LIKE, COMMENT_CANCEL_LIKE, HANDLE_OFFICAL_GET_CHAPTER_LIST, HANDLE_OPEN_BOOK,
        HANDLE_SYNC_BOOK_SAVE, HANDLE_CREATE_ORDER, HANDLE_SUBMIT_GP_RECEIPT, HANDLE_IOS_SUBMIT_RECEIPT, HANDLE_CHECK_INFULL,
    ];

    readonly ScriptedServer server = new();
    readonly Driver app;

    public RefusalTests() => app = server.Boot().DismissPopups();

    public void Dispose()
    {
        server.Dispose();
        app.Dispose();
    }

    static IEnumerable<int> Messages => typeof(HttpMsgId).GetFields().Select(id => (int)id.GetValue(null)!);

    // Every message refused, where no handler tells of it in its own way, and every message lost.
    public static TheoryData<int, bool> Failures
    {
        get
        {
            var cases = new TheoryData<int, bool>();
            foreach (var (id, lost) in Messages.Except(SelfTold).Select(id => (id, false)).Concat(Messages.Select(id => (id, true))))
                cases.Add(id, lost);
            return cases;
        }
    }

    [Theory, MemberData(nameof(Failures))]
    public void A_failure_of_a_request_that_somebody_waits_for_is_told_and_it_can_be_asked_again(int message, bool lost)
    {
        var failure = lost ? "HTTP/1.1 200 OK\r\n\r\n" : RawServer.Ok(ScriptedServer.Seal(new { code = HttpResultCode.SYSTEM_ERROR }));
        // A change whose answer is lost is sent again, the very same body, before it counts as failed.
        var resent = lost && HttpDispatcher.ChangesAccount.Contains(message);
        server.Next(message, [.. Enumerable.Repeat(failure, 20)]);
        var sent = server.Sent(message).Length;
        for (var attempt = 1; attempt <= 2; attempt++)
        {
            HttpMsgReq.HttpSendMsg(message, new BookChoiceReq { price = 1 }, lockWindow: true);
            app.UntilSeen(ConnectError);
            app.Settle();

            Assert.Null(HttpMsgReq.GetMsgReq(message));
            Assert.False(app.IsShown<UIWaittingWindow>());
            var now = server.Sent(message).Length;
            Assert.True(resent ? now > sent + 1 : now == sent + 1, $"{now - sent} sends");
            sent = now;
            app.Tap("btnConfirm");
            app.Until(() => !app.IsShown<UIAlertWindow>());
        }
    }

    [Theory]
    [InlineData(HANDLE_GAME_EVENT_INFO, false)]
    [InlineData(COMMENT_IGNORE_ALL_REPLY, true)]
    [InlineData(SYNC_GAME_SETTING, true)]
    public void A_refusal_of_a_request_that_holds_nothing_up_is_shown_only_if_a_tap_sent_it(int message, bool told)
    {
        server.Next(message, new { code = HttpResultCode.SYSTEM_ERROR });
        Action send = message switch
        {
            COMMENT_IGNORE_ALL_REPLY => HttpMsgReq.SendCommentIgnoreAllReplyReq,
            SYNC_GAME_SETTING => FlipNotifications,
            _ => () => HttpMsgReq.SendGameEvent("a_step"),
        };
        send();
        app.Settle();

        app.Wait(1);
        Assert.Equal(told, app.Sees(ConnectError));

        void FlipNotifications()
        {
            app.Tap("btnSetting");
            app.Tap("btnNotification");
        }
    }

    [Fact]
    public void A_time_out_whose_alert_another_message_takes_the_place_of_goes_out_again()
    {
        server.Next(COMMENT_REPORT, "");
        HttpMsgReq.HttpSendMsg(COMMENT_REPORT, new ReqHeadDef(), lockWindow: true);
        app.Until(app.IsShown<UIAlertWindow>, within: 90);
        app.Wait(1);
        UIAlertWindow.Tip("Something else");
        app.UntilSeen("Something else");
        app.Settle();

        Assert.Equal(2, server.Sent(COMMENT_REPORT).Length);
        Assert.Null(HttpMsgReq.GetMsgReq(COMMENT_REPORT));
    }

    [Fact]
    public void A_refused_heartbeat_keeps_every_count_and_a_good_one_sets_them()
    {
        var user = DataCenter.User;
        (user.m_iMailsCount, user.m_iNotificationsCount, user.m_iCommentPoint, user.m_iUpdateCount) = (2, 3, 4, 5);
        server.Next(HANDLE_HEARTBEAT, new { code = HttpResultCode.SYSTEM_ERROR, pMail = 0 }, new HeartBeatResDef { pMail = 9 });
        app.Wait(301);
        Assert.Equal((2, 3, 4, 5), (user.m_iMailsCount, user.m_iNotificationsCount, user.m_iCommentPoint, user.m_iUpdateCount));
        Assert.False(app.IsShown<UIAlertWindow>());

        app.Wait(300);
        Assert.Equal((9, 0), (user.m_iMailsCount, user.m_iUpdateCount));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failed_mail_list_leaves_both_pages_as_they_were(bool refused)
    {
        server.Next(HANDLE_GET_SYSTEM_LETTER, new GetMailListResDef
        {
            mailList = [new() { id = 1, msgType = 1, sendNickName = "The editors", awardStr = "1,5" }, new() { id = 2, msgType = 2 }],
        });
        var window = UI.Instance.GetWindow<UIMessageWindow>()!;
        window.ShowWindow();
        app.UntilSeen("The editors");
        window.Hide();
        app.Settle();

        server.Next(HANDLE_GET_SYSTEM_LETTER, refused ? new { code = HttpResultCode.SYSTEM_ERROR } : "HTTP/1.1 200 OK\r\n\r\n");
        window.ShowWindow();
        app.UntilSeen(ConnectError);

        Assert.Equal((1, 1), (window.mailList.Count, window.notificationList.Count));
        Assert.True(app.Sees("The editors"));
    }

    [Fact]
    public void A_refused_gift_code_is_told_and_stays_typed_to_be_redeemed_again()
    {
        server.Next(EXCHANGE_CODE, new { code = HttpResultCode.SYSTEM_ERROR });
        UI.Instance.ShowWindow<UIExchangeCodeWindow>();
        app.Tap("inputCode");
        app.Type("LAMPLIGHT");
        app.Tap("^text_gift_redeem");
        app.UntilSeen(ConnectError);
        app.Tap("btnConfirm");
        app.Wait(1);
        app.Tap("^text_gift_redeem");
        app.Settle();

        Assert.Equal(["LAMPLIGHT", "LAMPLIGHT"], server.Sent<ExchangeCodeReqDef>(EXCHANGE_CODE).Select(sent => sent.exchangeCode));
    }

    [Fact]
    public void A_malformed_answer_ends_the_purchase_or_the_like_that_waited_for_it()
    {
        var likes = new List<int>();
        server.Next(HANDLE_CREATE_ORDER, new { code = 0, centerOrderNo = new[] { 1 } });
        server.Next(HANDLE_BOOK_GIVE_LIKE, new { code = "liked" });
        PayManager.s_bPaying = true;
        HttpMsgReq.SendCreateDuruOrderReq(1, "shop", 0, 51);
        app.UntilSeen(ConnectError);
        app.Settle();
        DataCenter.Books.LikeBook(1001, true, likes.Add);
        app.Settle();

        Assert.False(PayManager.s_bPaying);
        Assert.Equal([HttpResultCode.COMMON_ERROR], likes);
        Assert.Null(HttpMsgReq.GetMsgReq(HANDLE_CREATE_ORDER));
    }

    [Fact]
    public void A_malformed_answer_ends_only_its_own_request()
    {
        server.Next(SET_MUSIC, new { code = "not a number" });
        server.Next(HANDLE_BOOK_GIVE_LIKE, "");
        HttpMsgReq.SendSetMusicReq(1, 1);
        DataCenter.Books.LikeBook(1001, true, _ => { });
        app.Until(() => HttpMsgReq.GetMsgReq(SET_MUSIC) is null);

        Assert.NotNull(HttpMsgReq.GetMsgReq(HANDLE_BOOK_GIVE_LIKE));
        // Nobody waited for the setting.
        Assert.False(app.IsShown<UIAlertWindow>());
    }

    [Fact]
    public void An_expired_token_signs_in_again_and_later_requests_carry_the_new_one()
    {
        var guest = StoredLogin.Find(ELoginType.Guest)!;
        server.Next(HANDLE_LOGIN, new LoginResDef { userId = 7, userToken = "the-next-token", openId = guest.Id, openKey = guest.Key });
        server.Next(SET_MUSIC, new { code = HttpResultCode.TOKEN_EXPIRY, errorMsg = "Signed out" });
        HttpMsgReq.SendSetMusicReq(1, 1);
        app.UntilSeen("Signed out");
        app.Settle();
        HttpMsgReq.SendSetMusicReq(1, 0);
        app.Settle();

        Assert.Equal((2, 1), (server.Sent(HANDLE_LOGIN).Length, server.Sent(HANDLE_USER_INFO).Length));
        Assert.Equal([ScriptedServer.Token, "the-next-token"], server.Sent<SetMusicReqDef>(SET_MUSIC).Select(sent => sent.token));
    }
}
