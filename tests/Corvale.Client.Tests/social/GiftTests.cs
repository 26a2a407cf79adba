namespace Corvale.Client.Tests;

public class GiftTests
{
    [Fact]
    public void Seven_days_each_pay_their_row_once_and_then_all_show_as_claimed()
    {
        using var app = Driver.Boot();
        var window = app.Window<UISignInWindow>();
        var closings = 0;
        foreach (var (day, balances) in new[] { (65, 4), (65, 5), (73, 5), (73, 7), (83, 7), (95, 7), (115, 10) }.Index())
        {
            window.ShowWindow(() => closings++);
            app.Tap($"day{(day + 1) % 7 + 1}");
            app.Settle();
            Assert.Equal(day, DataCenter.User.m_iSignDays);
            app.Tap(day % 2 == 0 ? "btnSignIn" : $"day{day + 1}");
            app.Wait(2);
            Assert.Equal(day * 2 + 1, closings);

            window.ShowWindow(() => closings++);
            app.Tap("^text_collected");
            app.Wait(0.5f);
            Assert.Equal((balances, false), (app.Balances(), window.IsVisible()));
            app.Time.Advance(TimeSpan.FromDays(1));
        }

        app.RestartToLobby();
        app.Wait(1);
        Assert.False(app.IsShown<UISignInWindow>());
        UI.Instance.GetWindow<UISignInWindow>()!.ShowWindow(null);
        Assert.Equal(7, app.Window<UISignInWindow>().GetAll<Icon>().Count(icon => icon.Glyph == "check"));
    }

    [Fact]
    public void A_gift_code_pays_once_also_across_a_restart()
    {
        using var app = Driver.Boot();
        Open();
        app.Tap("^text_gift_redeem");
        app.Settle();
        Assert.False(app.IsShown<UIAlertWindow>());

        app.Clipboard = "LAMPLIGHT\n";
        app.Tap("^text_gift_paste");
        app.Tap("^text_gift_redeem");
        app.Tap("^text_collect");
        app.Wait(2);
        Assert.Equal((80, 5), app.Balances());

        app.Restart();
        Open();
        app.Tap("inputCode");
        app.Type("lamplight");
        app.Tap("^text_gift_redeem");
        app.UntilSeen("You have already claimed this reward.");
        Assert.Equal((80, 5), app.Balances());

        void Open()
        {
            app.DismissPopups().Tap("btnEvents");
            app.Tap("^text_event_note_gift_code");
        }
    }
}
