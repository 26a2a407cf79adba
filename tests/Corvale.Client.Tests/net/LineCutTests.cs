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
}
