/*
 * Shows the alert, notice, reward, tip, toast and spinner windows and checks how they look, how
 * long they stay and which callbacks they run. The same window object serves one message after
 * another, so the cases centre on a new message arriving while the old one is still leaving.
 * Callbacks write into local lists, whose content and order prove that an answer ran once and was
 * not lost. Waits are in seconds and tuned to the windows' animations, so a changed duration there
 * needs changed waits here.
 */
namespace Corvale.Client.Tests;

public class DialogTests
{
    [Theory, Languages]
    public void Gallery(ELanguageType language)
    {
        // Over the lobby and in the reader's language, as a reader meets them.
        using var app = Driver.Boot(language).DismissPopups();

        UI.Instance.GetWindow<UIAlertWindow>()!.ShowWindow("^text_reset_chapter_title", "^text_reset_chapter_tips");
        app.Exhibit("UIAlertWindow");
        app.Tap("^text_dialog_cancel");
        UIAlertWindow.Tip("^text_open_book_no_room");
        app.Exhibit("UIAlertWindow.NoRoom");
        app.Tap("^text_dialog_cancel");
        UIAlertWindow.Tip("^text_boot_no_connection");
        app.Exhibit("UIAlertWindow.BootNoConnection");
        app.Tap("^text_dialog_cancel");
        // The longest of the reasons why files cannot be saved.
        UIAlertWindow.Tip("^text_boot_read_only");
        app.Exhibit("UIAlertWindow.BootReadOnly");
        app.Tap("^text_dialog_cancel");
        // The longest words of a purchase and of a patch.
        UIAlertWindow.Tip("^text_pay_unfinished");
        app.Exhibit("UIAlertWindow.UnfinishedOrder");
        app.Tap("^text_dialog_cancel");
        UIAlertWindow.Tip(Language.Text("^text_patch_offer", "V1.0.3.1", "12.34"));
        app.Exhibit("UIAlertWindow.Patch");
        app.Tap("^text_dialog_cancel");
        // What a reader is told when a book was published again under them, with the longest book name of the samples.
        UIAlertWindow.Tip("^text_boot_unlisted");
        app.Exhibit("UIAlertWindow.BootUnlisted");
        app.Tap("^text_dialog_cancel");
        UIAlertWindow.Tip(Language.Text("^text_left_chapter", "El bosque del fuego fatuo", 12));
        app.Exhibit("UIAlertWindow.LeftChapter");
        app.Tap("^text_dialog_cancel");
        UIAlertWindow.Tip("^text_chapter_changed");
        app.Exhibit("UIAlertWindow.ChapterChanged");
        app.Tap("^text_dialog_cancel");
        UIAlertWindow.Tip(Language.Text("^text_price_changed", 120));
        app.Exhibit("UIAlertWindow.PriceChanged");
        app.Tap("^text_dialog_cancel");

        UI.Instance.GetWindow<UITipsWindow>()!.ShowWindow(Language.Text("^text_comment_report_submitted"));
        UI.Instance.GetWindow<UIPopupMessageWindow>()!.ShowWindow("^text_host_copied");
        app.Exhibit("UITipsWindow");

        // Gives the tip and the toast time to go before the spinner is pictured.
        app.Wait(2);
        UI.Instance.ShowWindow<UIWaittingWindow>();
        app.Exhibit("UIWaittingWindow");
    }

    /// <summary>
    /// With hideClose set, the back key counts as confirming, since there is no cancel to fall back
    /// on; otherwise it cancels.
    /// </summary>
    [Theory]
    [InlineData("btnConfirm", false, "confirmed")]
    [InlineData("btnCancel", false, "cancelled")]
    [InlineData("back key", false, "cancelled")]
    [InlineData("back key", true, "confirmed")]
    public void The_alert_runs_one_action_of_its_last_caller_after_it_has_gone(string control, bool hideClose, string expected)
    {
        using var app = Driver.Empty();
        var alert = UI.Instance.GetWindow<UIAlertWindow>()!;
        List<(string, bool)> ran = [];
        // Notes the action's name together with whether the alert was still visible when it ran.
        Action Note(string what) => () => ran.Add((what, alert.IsVisible()));

        alert.ShowWindow("First", "Replaced", Note("stale"), Note("stale"));
        // Showing the alert again replaces both actions, so neither "stale" one may run.
        alert.ShowWindow("Second", "Sure?", Note("confirmed"), Note("cancelled"), hideClose: hideClose);
        if (control == "back key")
            app.Back();
        else
            app.Tap(control);
        // The alert is still leaving here. The two further answers below arrive in that time and
        // must be ignored.
        Assert.True(alert.IsVisible());
        alert.OnClickConfirmBtn();
        alert.OnBackKey();
        app.Wait(1);

        // One entry proves a single run, and its false that the alert had gone by then.
        Assert.Equal([(expected, false)], ran);
    }

    /// <summary>
    /// The second alert takes over the window before the first has finished leaving, when the first
    /// answer has not yet been carried out. That answer must run all the same, and the new
    /// callbacks must not replace it.
    /// </summary>
    [Theory]
    [InlineData("btnConfirm", "confirmed")]
    [InlineData("btnCancel", "cancelled")]
    public void An_answer_given_just_before_the_next_alert_arrives_still_runs(string control, string expected)
    {
        using var app = Driver.Empty();
        var alert = UI.Instance.GetWindow<UIAlertWindow>()!;
        List<string> ran = [];
        alert.ShowWindow("First", "Sure?", () => ran.Add("confirmed"), () => ran.Add("cancelled"));
        // This would run for an alert that is replaced without an answer. A button was tapped, so
        // "unanswered" must not appear in the list.
        alert.IfUnanswered(() => ran.Add("unanswered"));
        app.Wait(0.5f);

        app.Tap(control);
        // No frame passes between the tap and this call.
        alert.ShowWindow("Second", "Next", () => ran.Add("second"));
        app.Wait(1);

        Assert.Equal([expected], ran);
        Assert.True(app.Sees("Next"));
    }

    /// <summary>
    /// Closes the first notice and shows the second at once in the same window. Both follow-ups
    /// must run in order, and both notices must be marked as read under their own ids.
    /// </summary>
    [Fact]
    public void A_notice_closed_just_before_the_next_is_shown_counts_as_read_and_lets_what_follows_it_go_on()
    {
        using var app = Driver.Empty();
        var notices = UI.Instance.GetWindow<UINoticePupupWindow>()!;
        List<string> followed = [];
        notices.ShowWindow(new() { id = "n1", title = "First notice" }, () => followed.Add("n1"));
        app.Wait(0.5f);

        app.Tap("^text_switch_function");
        notices.ShowWindow(new() { id = "n2", title = "Second notice" }, () => followed.Add("n2"));
        app.Wait(0.5f);
        // Makes sure that the closing of the first notice has not taken the second away with it.
        Assert.True(app.Sees("Second notice"));
        app.Tap("^text_switch_function");
        app.Wait(1);

        Assert.Equal(["n1", "n2"], followed);
        Assert.False(LobbyPopupLogic.IsUnread(new() { id = "n1" }) || LobbyPopupLogic.IsUnread(new() { id = "n2" }));
    }

    [Fact]
    public void A_reward_message_closed_just_before_the_next_is_shown_still_does_what_follows_it()
    {
        using var app = Driver.Empty();
        var rewards = UI.Instance.GetWindow<UIRewardWindow>()!;
        List<string> followed = [];
        rewards.ShowWindow("First", "Read me", null, close: () => followed.Add("first"));
        app.Wait(0.5f);

        app.Back();
        rewards.ShowWindow("Second", "Read me too", null, close: () => followed.Add("second"));
        app.Wait(0.5f);
        // Only the first follow-up may have run by now, as the second message is still open.
        Assert.Equal(["first"], followed);
        app.Back();
        app.Wait(0.5f);

        Assert.Equal(["first", "second"], followed);
    }

    /// <summary>
    /// The leaving of the old message ends after the new one has been shown. If that ending still
    /// hid the window, the new text would vanish with it.
    /// </summary>
    [Fact]
    public void A_notice_that_arrives_while_the_last_is_leaving_stays()
    {
        using var app = Driver.Empty();
        var alert = UI.Instance.GetWindow<UIAlertWindow>()!;
        var toast = UI.Instance.GetWindow<UIPopupMessageWindow>()!;
        toast.ShowWindow("Old toast");
        alert.ShowWindow("Old", "Old alert");
        // Brings the toast close to the end of its stay; the alert gets its push to leave from the
        // next call.
        app.Wait(0.9f);
        alert.OnClickConfirmBtn();
        app.Step(3);

        toast.ShowWindow("New toast");
        alert.ShowWindow("New", "New alert");
        // Long enough for the interrupted departures to have ended.
        app.Wait(0.5f);

        Assert.True(app.Sees("New toast"));
        Assert.True(app.Sees("New alert"));
    }

    /// <summary>
    /// Looks 0.05 seconds before and after the expected end: 19 letters are still shown at 1.05
    /// seconds and gone at 1.15.
    /// </summary>
    [Theory]
    [InlineData(19, 1.1f)]
    [InlineData(45, 3.1f)]
    public void A_toast_stays_longer_for_a_longer_text(int length, float seconds)
    {
        using var app = Driver.Empty();
        UI.Instance.GetWindow<UIPopupMessageWindow>()!.ShowWindow(new string('i', length));

        app.Wait(seconds - 0.05f);
        Assert.True(app.IsShown<UIPopupMessageWindow>());
        app.Wait(0.1f);
        Assert.False(app.IsShown<UIPopupMessageWindow>());
    }

    /// <summary>
    /// The second tip comes at 1 second, so the first check is at 2.9 seconds in all, when the
    /// first tip's two seconds are long over. The second check is 2.1 seconds after the second tip.
    /// </summary>
    [Fact]
    public void A_tip_shown_again_stays_two_seconds_from_then()
    {
        using var app = Driver.Empty();
        var tips = UI.Instance.GetWindow<UITipsWindow>()!;
        tips.ShowWindow("A new chapter has arrived.");
        app.Wait(1);
        tips.ShowWindow("Another chapter has arrived.");

        app.Wait(1.9f);
        Assert.True(app.Sees("Another chapter has arrived."));
        app.Wait(0.2f);
        Assert.False(app.IsShown<UITipsWindow>());
    }

    /// <summary>
    /// The driver refuses to tap a control that is covered, and that exception is the proof here.
    /// </summary>
    [Fact]
    public void The_spinner_keeps_taps_from_what_is_behind_it()
    {
        using var app = Driver.Empty();
        UI.Instance.GetWindow<UIAlertWindow>()!.ShowWindow("Title", "Message");
        UI.Instance.ShowWindow<UIWaittingWindow>();

        Assert.Throws<DriverException>(() => app.Tap("btnConfirm"));
    }
}
