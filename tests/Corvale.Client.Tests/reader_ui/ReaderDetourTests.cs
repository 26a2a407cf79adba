/*
 * Follows the reader out of a book and back: to the store when diamonds run short, to feedback and
 * comments, and from the login into a first book. Each test boots the application, clears its
 * popups and works it by taps and the back key, except the login test, which sets the user's
 * fields and calls the check itself.
 */
using static Corvale.Testing.ReadingFlow;

namespace Corvale.Client.Tests;

/// <summary>Where the reader meets the rest of the application: the store, the comments, feedback and the login.</summary>
public class ReaderDetourTests
{
    [Fact]
    public void A_reader_short_of_diamonds_buys_some_and_comes_back_to_the_same_choice()
    {
        using var app = Driver.Boot().DismissPopups();
        // Three diamonds do not cover the choice, which costs 12.
        app.Give(diamonds: 3, tickets: 0);
        app.OpenBook();
        app.ReadUntil(cmd => cmd is BookScriptCmd_SwitchModule { optionName: "option_gallery" });

        app.Tap("Step out under the stars with him");
        app.Window<UIInfullPackageWindow>();
        app.Back();
        app.Window<UIShopWindow>();
        app.Tap("$1.99");
        app.Pay();
        app.Back();
        var (bought, _) = app.Balances();
        Assert.Contains($"{bought}", app.Texts);
        // The choice is still open after the detour, so the same option is tapped again and now
        // goes through.
        app.Tap("Step out under the stars with him");

        Assert.Contains("The wind has dropped", app.ReadUntil(cmd => !cmd.IsSwitchModule()).lineContent);
        Assert.Equal(bought - 12, app.Balances().Diamonds);
        app.QuitBook();
    }

    [Fact]
    public void Feedback_and_comments_open_over_the_book_and_the_back_key_returns_to_it()
    {
        using var app = Driver.Boot().DismissPopups();
        app.OpenBook();
        app.ReadUntil(cmd => cmd is BookScriptCmd_Narrator);
        app.Tap("btnPause");
        app.Tap("^text_reader_feedback");
        app.Window<UIFeedbackWindow>();
        app.Back();
        app.Tap("^text_reader_resume");

        // A script of nothing but "end" brings the chapter's ending at once.
        app.PlayScript("end");
        app.ReadToEnd();
        app.ClaimReward();
        app.Tap("^text_ending_comments");
        app.Window<UICommentBookWindow>();
        app.Back();
        app.NextChapter();

        Assert.Equal(2, BookReaderMgr.Instance.GetCurChapterIndex());
        Assert.Empty(app.Faults);
    }

    /// <summary>
    /// A linked book goes before the first book, and a link of 0 counts as none. A link of 9999
    /// opens nothing and does not fall back to the first book. A user who is not new is led
    /// nowhere, even with a link.
    /// </summary>
    [Theory]
    [InlineData(1, NightTrain, Foxfire, NightTrain)]
    [InlineData(1, 0, Foxfire, Foxfire)]
    [InlineData(1, 9999, Foxfire, 0)]
    [InlineData(0, NightTrain, Foxfire, 0)]
    public void Only_a_new_user_is_led_into_a_linked_or_first_book_and_popups_wait_for_that(int isNew, int linked, int first, int opened)
    {
        using var app = Driver.Boot().DismissPopups();
        var user = DataCenter.User;
        (user.m_bCheckLoginIntoBook, user.m_iNewer, user.m_iDeepLinkBookId, user.m_iNewerBookId) = (false, isNew, linked, first);
        var popupsBegan = false;

        LoginLogic.Instance.CheckLoginIntoBook(() => popupsBegan = true);
        // Either outcome ends the wait, and the check below then tells which one it was.
        app.Until(() => popupsBegan || app.IsShown<UIBookReaderWindow>());

        Assert.Equal((opened, opened == 0), (user.m_iCurBookId, popupsBegan));
    }
}
