using static Corvale.Protocol.HttpMsgId;

namespace Corvale.Client.Tests;

/// <summary>The go-between's cut line and lost answers, as the other tests of a poor line use them.</summary>
public class LineCutTests
{
    [Fact]
    public void A_claim_sent_while_the_line_is_cut_never_reaches_the_server_and_the_reader_is_told()
    {
        using var server = new DamagingServer(1);
        using var app = server.Start();
        app.UntilScene("Lobby");
        app.DismissPopups();
        var before = app.ServerBalances();

        server.Cut(TimeSpan.FromMinutes(10));
        UI.Instance.GetWindow<UISignInWindow>()!.ShowWindow(null);
        app.Tap("btnSignIn");
        app.Wait(30);

        Assert.True(server.IsCut);
        Assert.True(app.IsShown<UIAlertWindow>());
        Assert.Equal(before, app.ServerBalances());
        Assert.Equal(0, DataCenter.User.m_iSignDays);
    }

    [Fact]
    public void An_answer_lost_after_the_server_acted_leaves_the_change_on_the_server()
    {
        using var server = new DamagingServer(1);
        using var app = server.Start();
        app.UntilScene("Lobby");
        app.DismissPopups();
        var before = app.ServerBalances();

        server.Lose(SIGN_IN, times: 100);
        UI.Instance.GetWindow<UISignInWindow>()!.ShowWindow(null);
        app.Tap("btnSignIn");
        app.Wait(30);

        Assert.NotEqual(before, app.ServerBalances());
    }

    // A claim on a line that stays down is told to the reader; a line that fails is what lines do, which is no fault of the program.
    [Theory]
    [InlineData("closed")]
    [InlineData("reset")]
    [InlineData("silent")]
    public void A_claim_on_a_line_that_stays_down_is_told_and_logged_as_a_warning(string how)
    {
        using var server = new DamagingServer(1);
        using var app = server.Start();
        app.UntilScene("Lobby");
        app.DismissPopups();

        server.Drop(how, 120);
        UI.Instance.GetWindow<UISignInWindow>()!.ShowWindow(null);
        app.Tap("btnSignIn");
        // Held behind the waiting window no longer than the sends last: six, over some sixteen seconds, each given up within the
        // wait for a first byte when the line is silent.
        var sends = 16 + (how == "silent" ? (1 + HttpDispatcher.Resends) * CHttpRequest.FirstByteSeconds : 0);
        app.Until(() => HttpMsgReq.GetMsgReq(SIGN_IN) is null, within: sends + 2);

        Assert.True(app.IsShown<UIAlertWindow>());
        Assert.False(app.IsShown<UIWaittingWindow>());
        // Told once: the balances are asked after in the background, which tells nobody while the line stays down.
        app.Tap("^text_dialog_ok");
        app.Wait(30);
        Assert.False(app.IsShown<UIAlertWindow>());
        Assert.Empty(app.Errors);
    }

    // A line that fails is what lines do: however the start gets through it, nothing on the way is logged as an error.
    [Theory]
    [InlineData("closed", 10)]
    [InlineData("reset", 10)]
    [InlineData("part", 10)]
    [InlineData("silent", 10)]
    public void A_start_through_a_line_that_fails_reaches_the_lobby_and_logs_no_error(string trouble, int seconds)
    {
        using var server = new DamagingServer(1);
        using var app = server.Start();
        server.Drop(trouble, seconds);
        app.UntilScene("Lobby");
        app.DismissPopups();
        app.Settle();

        Assert.Empty(app.Errors);
        app.AssertHoldsWhatTheServerHolds(server);
    }

    // The server has acted on the claim; its answer, followed by bytes without end, is left at a fixed size and asked for again.
    [Fact]
    public void An_answer_that_comes_without_end_is_left_at_a_fixed_size_and_the_claim_is_answered_once()
    {
        using var server = new DamagingServer(1);
        using var app = server.Start();
        app.UntilScene("Lobby");
        app.DismissPopups();
        var before = app.ServerBalances();

        server.Flood(SIGN_IN, times: 2);
        UI.Instance.GetWindow<UISignInWindow>()!.ShowWindow(null);
        app.Tap("btnSignIn");
        app.Until(() => DataCenter.User.m_iSignDays == 1);
        app.Settle();

        // Each flood is counted once its writes fail, which may come after the answer that followed it.
        SpinWait.SpinUntil(() => server.Floods.Count == 2, TimeSpan.FromSeconds(30));
        Assert.Equal(2, server.Floods.Count);
        // The line and its buffers hold tens of megabytes when the client hangs up.
        Assert.All(server.Floods, sent => Assert.InRange(sent, CSimpleHttp.LargestAnswer / 2, DamagingServer.FloodBytes / 2));
        // Paid once: what the client was told, once the reward has flown to the top bar, is what the server keeps.
        app.Until(() => DataCenter.User.GetDiamond() != before.Diamonds);
        Assert.NotEqual(before, app.Balances());
        Assert.False(app.IsShown<UIAlertWindow>());
    }
}
