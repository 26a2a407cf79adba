/*
 * Checks how the client signs in at boot, how it recovers when a step of the boot fails, and how a
 * guest is linked to a provider's account. Each test queues answers on ScriptedServer with Next,
 * drives the client through Driver and reads back the requests that the server received. An answer
 * must be queued before the step that asks for it; a request with nothing queued gets an ordinary
 * answer. Link and Reboot hold the taps and scene changes that several tests share.
 */
using static Corvale.Protocol.HttpMsgId;

namespace Corvale.Client.Tests;

public sealed class LoginTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no queued answer or recorded
    /// request passes from one to the next.
    /// </summary>
    readonly ScriptedServer server = new();

    /// <summary>
    /// Read from the server at each use, so it grows as the client signs in; index 0 is the first
    /// login of the test.
    /// </summary>
    LoginReqDef[] Logins => server.Sent<LoginReqDef>(HANDLE_LOGIN);

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_guest_that_the_server_has_lost_is_replaced_by_a_new_one()
    {
        using var app = server.Boot();
        // The first boot has already sent one login. After 99 the same guest is tried again, and
        // after 120 it is given up for a new one, which makes four logins, the first three with
        // one openId.
        server.Next(HANDLE_LOGIN, new { code = 99 }, new { code = 120 });
        app.RestartToLobby();

        // The id is g and 21 digits, the key p and 21 digits; \1 asks for the same first 13 digits
        // in both.
        Assert.Matches(@"^g(\d{13})\d{8} p\1\d{8}$", $"{Logins[0].openId} {Logins[0].openKey}");
        Assert.Equal([true, true, true, false], Logins.Select(login => login.openId == Logins[0].openId));
        Assert.Equal(Logins[^1].openKey, StoredLogin.Find(ELoginType.Guest)!.Key);
    }

    [Theory]
    [InlineData(ELanguageType.EN, "Login Error")]
    [InlineData(ELanguageType.RU, "Ошибка входа")]
    public void The_third_refusal_ends_the_application(ELanguageType language, string alert)
    {
        // Four refusals are queued though three logins are expected, so a client that went on
        // trying would not be let in by an ordinary answer.
        server.Next(HANDLE_LOGIN, [.. Enumerable.Repeat(new { code = 99 }, 4)]);
        using var app = Driver.Start(server.Settings, language: language);
        app.UntilSeen(alert);
        app.Tap("btnCancel");
        app.Until(() => app.AskedToQuit);

        Assert.Equal(3, Logins.Length);
    }

    [Fact]
    public void Each_sign_in_of_a_run_has_its_own_tries()
    {
        using var app = server.Boot();
        Reload();
        server.Next(HANDLE_LOGIN, new { code = 99 });
        Reload();

        Assert.False(app.Sees("Login Error"));
        // One login for the boot, one for the first reload and two for the second, whose first try
        // is refused.
        Assert.Equal(4, Logins.Length);

        void Reload()
        {
            LoginLogic.Instance.Reload();
            app.UntilScene("Login");
            app.UntilScene("Lobby");
        }
    }

    [Fact]
    public void A_maintenance_notice_holds_the_login_back_until_it_is_closed()
    {
        server.Next(HANDLE_GET_INIT, new GetInitResDef { same = "0", maintain = new() { content = "Closed at noon" } });
        using var app = Driver.Start(server.Settings);
        app.UntilSeen("Closed at noon");
        // Gives a login that did not wait for the notice time to reach the server; without this
        // the empty list below would prove little.
        app.Wait(5);
        Assert.Empty(Logins);

        app.Tap("confirmBtn");
        app.UntilScene("Lobby");
    }

    [Fact]
    public void A_boot_that_is_stuck_offers_a_way_to_reach_support()
    {
        server.Next(HANDLE_GET_INIT, ScriptedServer.Stall);
        using var app = server.Start();
        app.Wait(15);
        Assert.True(app.Sees("30%"));
        Assert.Null(app.Find("objFeedback"));

        // The button was absent a moment ago, so Tap itself has to wait for it to appear.
        app.Tap("objFeedback");
        Assert.StartsWith("mailto:", Assert.Single(app.OpenedUrls));
    }

    [Theory]
    [InlineData(HANDLE_GET_INIT, "refused")]
    [InlineData(HANDLE_GET_INIT, "general")]
    [InlineData(HANDLE_USER_INFO, "refused")]
    [InlineData(HANDLE_USER_INFO, "malformed")]
    [InlineData(HANDLE_GET_LOBBY_SHOW_INFO, "refused")]
    [InlineData(HANDLE_GET_LOBBY_SHOW_INFO, "lost")]
    [InlineData(HANDLE_GET_READ_BOOK_LIST, "refused")]
    [InlineData(HANDLE_GET_READ_BOOK_LIST, "malformed")]
    public void A_failed_step_of_the_boot_is_told_and_runs_again_when_confirmed(int message, string failure)
    {
        // The kinds of failure are a refusing code, a code that brings its own text, a record
        // whose fields have the wrong types, and a bare HTTP head with no body after it.
        server.Next(message, failure switch
        {
            "refused" => new { code = 99 },
            "general" => new { code = 94, errorMsg = "Back soon" },
            "malformed" => new { code = 0, diamond = "many", bookList = "none" },
            _ => "HTTP/1.1 200 OK\r\n\r\n",
        });
        using var app = Driver.Start(server.Settings);
        app.UntilSeen(failure == "general" ? "Back soon" : "^text_connect_error_desc");
        // Leaves time for a retry that nobody confirmed, which would make the count below two.
        app.Wait(2);
        Assert.Single(server.Sent(message));

        app.Tap("btnConfirm");
        app.UntilScene("Lobby");
        Assert.Equal(2, server.Sent(message).Length);
    }

    [Fact]
    public void A_refused_init_keeps_the_resource_version_of_the_last_good_one()
    {
        using var app = server.Boot();
        // The refused answer carries an empty res_ver, so a client that took the version before
        // looking at the code would lose the 1 of the first boot, in the preferences and in
        // memory.
        server.Next(HANDLE_GET_INIT, new { code = 99, res_ver = "" });
        LoginLogic.Instance.Reload();
        app.UntilSeen("^text_connect_error_desc");

        Assert.Equal(("1", "1"), (IPlayerPrefs.GetString(IPlayerPrefs.ResVersion), DataCenter.Instance.m_sResVersion));
    }

    [Fact]
    public void A_boot_step_given_up_after_a_time_out_is_offered_again()
    {
        server.Next(HANDLE_USER_INFO, ScriptedServer.Stall);
        using var app = server.Start();
        // The limit is long because the alert comes only after the stalled request has timed out.
        app.UntilSeen("^text_connect_error_desc", within: 90);
        app.Tap("btnCancel");
        // Giving up closes the alert but does not leave the boot stuck: the same alert comes back,
        // and until it is confirmed no second request is sent.
        app.Wait(1);
        Assert.True(app.Sees("^text_connect_error_desc"));
        Assert.Single(server.Sent(HANDLE_USER_INFO));

        app.Tap("btnConfirm");
        app.UntilScene("Lobby");
        Assert.Equal(2, server.Sent(HANDLE_USER_INFO).Length);
        // A time-out given up and then got through is no fault of the program.
        app.Settle();
        Assert.Empty(app.Errors);
    }

    [Theory]
    [InlineData("^text_login_google", HANDLE_BIND_GOOGLE, 99)]
    [InlineData("^text_login_facebook", HANDLE_BIND_FB, 99)]
    [InlineData("^text_login_google", HANDLE_BIND_GOOGLE, 98)]
    public void A_refused_link_keeps_the_guest_login(string button, int message, int code)
    {
        using var app = server.Boot();
        server.Next(message, new { code, errorMsg = "No." });
        Link(app, button, "accept");
        app.UntilSeen("No.");
        Assert.Equal(ELoginType.Guest, DataCenter.User.m_iLoginType);
        app.RestartToLobby();

        // The last login, sent after the restart, has the openId of the first, so the refused link
        // left nothing behind that the next start would use.
        Assert.Equal((5, Logins[0].openId), (Logins[^1].loginChannel, Logins[^1].openId));
    }

    [Theory]
    [InlineData("^text_login_google", "cancel", "Sign in google failed.")]
    [InlineData("^text_login_facebook", "fail", "Sign in facebook failed")]
    public void A_sign_in_that_does_not_succeed_changes_nothing(string button, string ending, string alert)
    {
        using var app = server.Boot();
        Link(app, button, ending);
        app.UntilSeen(alert);

        // A count of one means that only the boot has signed in; the failed sheet caused no
        // further login.
        Assert.Equal((ELoginType.Guest, false, 1), (StoredLogin.ChosenType, NativeReceiver.Instance.isBindingGoogle, Logins.Length));
    }

    [Theory]
    [InlineData("^text_login_google", "cancel", "Не удалось войти через google.")]
    [InlineData("^text_login_facebook", "fail", "Не удалось войти через facebook")]
    public void A_sign_in_that_does_not_succeed_is_told_in_the_readers_language(string button, string ending, string alert)
    {
        using var app = server.Boot(ELanguageType.RU);
        Link(app, button, ending);
        app.UntilSeen(alert);
    }

    [Fact]
    public void Linking_to_an_account_in_use_switches_to_it_and_signing_out_returns_to_the_guest()
    {
        using var app = server.Boot();
        // With this answer to the link the client switches accounts and goes back to the Login
        // scene by itself; the test only follows it.
        server.Next(HANDLE_BIND_GOOGLE, new { code = 111 });
        Link(app, "^text_login_google", "accept");
        Reboot(app);
        ThirdSDK.Instance.SignOut();
        Reboot(app);

        // A login brings its id in openId or, where that is null, in googleUserID, so ?? gives one
        // id to compare. The order is guest, Google reader, and the same guest again.
        Assert.Equal([(5, Logins[0].openId), (7, "sandbox-google-reader"), (5, Logins[0].openId)],
            Logins.Select(login => (login.loginChannel, login.openId ?? login.googleUserID)));
    }

    [Theory]
    [InlineData(ELoginType.Facebook, 109, "accept", ELoginType.Facebook)]
    [InlineData(ELoginType.Google, 112, "accept", ELoginType.Google)]
    [InlineData(ELoginType.Apple, 112, "accept", ELoginType.Apple)]
    [InlineData(ELoginType.Google, 112, "cancel", ELoginType.Guest)]
    [InlineData(ELoginType.Apple, 112, "fail", ELoginType.Guest)]
    public void An_expired_login_is_renewed_with_its_provider(ELoginType type, int code, string ending, ELoginType after)
    {
        using var app = server.Boot();
        // Puts made-up credentials in place of the guest's, so that the restart signs in with them
        // and is answered with the code for an expired login.
        new StoredLogin(type, "old id", "old key").Use();
        server.Next(HANDLE_LOGIN, new { code });
        app.Restart();
        // No login button is tapped before this: the client opens the provider's sheet by itself
        // after the refusal.
        app.Tap(ending);
        app.UntilScene("Lobby");

        Assert.Equal(after, StoredLogin.ChosenType);
        // The first login is the guest's at boot and the second the stored one at the restart. The
        // third must not carry the old key, whether the login was renewed or the client went back
        // to the guest.
        Assert.Equal([false, true, false], server.Sent(HANDLE_LOGIN).Select(sent => sent.Json.Contains("old key")));
    }

    [Theory, Languages]
    public void Gallery(ELanguageType language)
    {
        using var app = Driver.Start(server.Settings, language: language);
        // The start window is up only during the boot, so it is caught at 60% and shown with no
        // settling, which would let the boot run on past it.
        app.Until(() => app.Sees("60%"));
        app.Exhibit("UIStartWindow", settle: 0);
        app.UntilScene("Lobby");
        app.Settle();
        app.ForgetErrors();
        UI.Instance.ShowWindow<UILoginWindow>();
        app.Exhibit("UILoginWindow");
        NativeSender.Instance.NativeGoogleLogin();
        app.Exhibit("SandboxSignIn");
    }

    /// <summary>Opens the linking window, agrees, and ends the provider's sheet in the given way.</summary>
    internal static void Link(Driver app, string button, string ending)
    {
        UI.Instance.ShowWindow<UILoginWindow>();
        // This first tap comes before the agreement and only brings up the request to agree. Once
        // the toggle is set, the same button is tapped again and opens the provider's sheet.
        app.Tap(button);
        app.UntilSeen("^text_login_agree_first");
        app.Tap("btnConfirm");
        app.Tap("agreeToggle");
        app.Tap(button);
        app.Tap(ending);
    }

    /// <summary>
    /// Starts nothing: it follows a return to the login that the client has already begun. Login
    /// has to be awaited first, since a wait for Lobby alone could be met at once by the lobby
    /// still on show.
    /// </summary>
    static void Reboot(Driver app)
    {
        app.UntilScene("Login");
        app.UntilScene("Lobby");
    }
}
