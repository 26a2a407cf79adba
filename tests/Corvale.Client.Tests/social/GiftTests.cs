/*
 * Plays through the daily sign-in rewards and the gift codes as a reader would, by taps and
 * typing, and checks what they pay through app.Balances(). A fresh application starts at (60, 4),
 * so the expected pairs are running totals and not single rewards. Time moves only where a test
 * advances app.Time, which is how days and waiting periods pass. Tests that restart the
 * application check that a claim is remembered afterwards.
 */
namespace Corvale.Client.Tests;

public class GiftTests
{
    [Fact]
    public void Seven_days_each_pay_their_row_once_and_then_all_show_as_claimed()
    {
        using var app = Driver.Boot();
        var window = app.Window<UISignInWindow>();
        var closings = 0;
        // Index() supplies day from 0 to 6, and each pair is the balance after that day's claim:
        // the first day turns (60, 4) into (65, 4), the second adds 1 to the other balance.
        foreach (var (day, balances) in new[] { (65, 4), (65, 5), (73, 5), (73, 7), (83, 7), (95, 7), (115, 10) }.Index())
        {
            window.ShowWindow(() => closings++);
            // A tile other than today's, which is day{day + 1}, must claim nothing: day 0 taps
            // day2, and day 6 wraps round to day1.
            app.Tap($"day{(day + 1) % 7 + 1}");
            app.Settle();
            Assert.Equal(day, DataCenter.User.m_iSignDays);
            // Claims by the button and by today's own tile in turn, so both ways are covered.
            app.Tap(day % 2 == 0 ? "btnSignIn" : $"day{day + 1}");
            app.Wait(2);
            // The window closes twice a day, once after the claim and once after the tap on the
            // collected mark, so the claim on day 3 brings the seventh closing.
            Assert.Equal(day * 2 + 1, closings);

            // Shown again on the same day, the window offers only the collected mark; tapping it
            // closes the window and leaves the balance as the single claim made it.
            window.ShowWindow(() => closings++);
            app.Tap("^text_collected");
            app.Wait(0.5f);
            Assert.Equal((balances, false), (app.Balances(), window.IsVisible()));
            app.Time.Advance(TimeSpan.FromDays(1));
        }

        // The clock has already moved on to an eighth day, yet with all seven rows claimed the
        // popup stays away.
        app.RestartToLobby();
        app.Wait(1);
        Assert.False(app.IsShown<UISignInWindow>());
        UI.Instance.GetWindow<UISignInWindow>()!.ShowWindow(null);
        Assert.Equal(7, app.Window<UISignInWindow>().GetAll<Icon>().Count(icon => icon.Glyph == "check"));
    }

    // Days turn at the reader's own midnight: west of Greenwich after an evening sign-in, east of it after a morning one.
    [Theory]
    [InlineData(-8, 20, 12, true)]
    [InlineData(9, 8, 2, false)]
    [InlineData(9, 20, 6, true)]
    public void The_sign_in_popup_opens_on_the_readers_next_day_with_a_day_to_claim(int zone, int signedAt, int hoursLater, bool opens)
    {
        using var app = Driver.Boot().DismissPopups();
        app.Time.Zone = TimeZoneInfo.CreateCustomTimeZone("Here", TimeSpan.FromHours(zone), null, null);
        // Brings the clock from noon UTC to signedAt in the reader's zone. Zone 9 at 8 o'clock
        // gives 8 - 9 - 12 = -13; the remainder keeps its sign in C#, so 24 is added to get 11
        // hours, and 23:00 UTC is 08:00 there.
        app.Time.Advance(TimeSpan.FromHours(((signedAt - zone - 12) % 24 + 24) % 24));
        UI.Instance.GetWindow<UISignInWindow>()!.ShowWindow(null);
        app.Tap("btnSignIn");
        app.Wait(2);
        Assert.Equal(1, DataCenter.User.m_iSignDays);

        // The rows are chosen so that the UTC date would give the wrong answer: zone 9 goes from
        // 23:00 to 01:00 UTC while the reader's day stays the same, and zone -8 from 04:00 to
        // 16:00 UTC while it turns.
        app.Time.Advance(TimeSpan.FromHours(hoursLater));
        app.RestartToLobby();
        app.Wait(1);

        var signedIn = DateTimeOffset.FromUnixTimeSeconds(app.Server.GetAccount(DataCenter.User.m_iUserID).SignInAt);
        // Checks the row itself first: the sign-in time kept by the server must fall on an earlier
        // local date exactly when the popup is expected.
        Assert.Equal(opens, TimeZoneInfo.ConvertTime(signedIn, app.Time.Zone).Date < app.Time.GetLocalNow().Date);
        Assert.Equal(opens, app.IsShown<UISignInWindow>());
    }

    [Fact]
    public void A_gift_code_pays_once_also_across_a_restart()
    {
        using var app = Driver.Boot();
        Open();
        // With nothing entered, redeeming raises no alert.
        app.Tap("^text_gift_redeem");
        app.Settle();
        Assert.False(app.IsShown<UIAlertWindow>());

        // The line break at the end of the pasted code must not spoil it.
        app.Clipboard = "LAMPLIGHT\n";
        app.Tap("^text_gift_paste");
        app.Tap("^text_gift_redeem");
        app.Tap("^text_collect");
        app.Wait(2);
        Assert.Equal((80, 5), app.Balances());

        app.Restart();
        Open();
        app.Tap("inputCode");
        // Lower case counts as the same code, so it is refused as already claimed and the balance
        // stays.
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

    [Fact]
    public void After_five_wrong_codes_the_reader_is_told_in_their_language_how_long_to_wait_and_then_redeems()
    {
        using var app = Driver.Boot(ELanguageType.FR).DismissPopups();
        UI.Instance.ShowWindow<UIExchangeCodeWindow>();
        string[] wrong = ["GUESS1", "GUESS2", "GUESS3", "GUESS4"];
        foreach (var code in wrong)
            Refused(code, "Ce code cadeau n'existe pas.");
        Refused("GUESS5", "Ce code cadeau n'existe pas. Vous pourrez réessayer dans 1 min.");
        // Even a valid code is refused during the wait, and pays nothing until the minute has
        // passed.
        Refused("LAMPLIGHT", "Trop de codes erronés. Réessayez dans 1 min.");
        Assert.Equal((60, 4), app.Balances());

        app.Time.Advance(TimeSpan.FromMinutes(1));
        Redeem("LAMPLIGHT");
        app.Tap("^text_collect");
        app.Wait(2);
        Assert.Equal((80, 5), app.Balances());

        void Redeem(string code)
        {
            app.Tap("inputCode");
            // Selects what the last attempt left in the field, so that typing replaces it.
            app.Press(Key.A, Modifiers.Control);
            app.Type(code);
            app.Tap("^text_gift_redeem");
            app.Settle();
        }

        void Refused(string code, string told)
        {
            Redeem(code);
            app.UntilSeen(told);
            app.Tap("btnConfirm");
            // The next attempt taps the input again, so the alert has to be gone first.
            app.Until(() => !app.IsShown<UIAlertWindow>());
        }
    }

    [Fact]
    public void A_long_paste_fills_the_gift_code_as_far_as_a_code_goes_and_a_click_into_it_lands_between_the_letters_it_points_at()
    {
        using var app = Driver.Boot();
        app.DismissPopups().Tap("btnEvents");
        app.Tap("^text_event_note_gift_code");
        app.Clipboard = "  " + string.Concat(Enumerable.Repeat("LAMPLIGHT ", 600));
        app.Tap("^text_gift_paste");
        var field = (TextField)app.Find("inputCode")!;
        // Spaces are trimmed before the text is cut to length, so the two leading ones take no
        // room from the code.
        Assert.Equal(app.Clipboard.Trim()[..Constant.GIFT_CODE_MAX_CHARACTERS], field.Text);

        // Just after the first word; what follows it is then selected and deleted, which leaves the code.
        app.TapAt(field.Label.ToWorld(field.Label.CaretBounds("LAMPLIGHT".Length).Center));
        app.Press(Key.End, Modifiers.Shift);
        app.Press(Key.Delete);
        Assert.Equal("LAMPLIGHT", field.Text);
        app.Tap("^text_gift_redeem");
        app.Tap("^text_collect");
        app.Wait(2);
        Assert.Equal((80, 5), app.Balances());
    }
}
