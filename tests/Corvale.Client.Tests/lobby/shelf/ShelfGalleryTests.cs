/*
 * Runs the shelf and the windows reached from it in a booted client. One test goes through them in
 * each language and hands the states to Exhibit by name; its steps share one app and the global
 * DataCenter, so each begins where the last left off and their order matters. The other follows a
 * tap on the hero to the book's cover and on to the list of books being read.
 */
namespace Corvale.Client.Tests;

public class ShelfGalleryTests
{
    [Theory, Languages]
    public void Gallery(ELanguageType language)
    {
        using var app = Driver.Boot(language).DismissPopups();
        DataCenter.Books.m_listContinueReadingBooks.Add(1002);
        var shelf = app.ShowShelf();
        Assert.Equal(language != ELanguageType.EN, app.Sees("^text_language_title_lower"));
        // Looking for a story in a language that it lacks is logged.
        app.ForgetErrors();
        app.Exhibit("UIBookShelfWindow");
        shelf.Reveal<UILobbyWeeklyListPanel>();
        app.Exhibit("UIBookShelfWindow.Strips");
        DataCenter.User.m_iVideoBigExpireDate = UtilTime.GetServerTime() + 600;
        shelf.Reveal<UILobbyTagListPanel>();
        app.Exhibit("UILobbyTagListPanel", settle: 1.2f);
        var ranks = shelf.Reveal<UIRankListPanel>();
        app.Exhibit("UIRankListPanel");
        app.Tap("btnMore", ranks);
        app.Exhibit("UIOverviewWindow.Rank", settle: 1.5f);
        app.Tap("btn_back");

        var page = UI.Instance.ShowWindow<UIOverviewBooksWindow>()!;
        page.m_sTitle = "^text_newbook";
        DataCenter.Books.m_listNewBooks.ForEach(id => page.Content.Add(page.BookGrid()).InitInfo(id, page.m_eType, false, ""));
        app.Exhibit("UIOverviewBooksWindow");
        app.Tap("BtnClose", page);

        UI.Instance.GetWindow<UINewChoiceWindow>()!.ShowWindow([1001, 1002, 1003], null);
        app.Exhibit("UINewChoiceWindow", settle: 2);
        app.Tap("^text_first_story_skip");

        Screen.Resize(720, 960);
        var hero = shelf.Reveal<UIBsBannerPanel>();
        // The pass has an hour and 100 seconds left. It changes after the panel was revealed, so
        // the play panel is told to take up the new time.
        hero.m_oDataOfficialBook!.m_iDayPassTime = UtilTime.GetTimeStamp() + 3700;
        hero.GetAll<UILobbyBtnPlayPanel>().Single().SetDayPassTime();
        app.Exhibit("UIBookShelfWindow.DayPass");
    }

    [Fact]
    public void A_tap_on_the_hero_opens_the_book()
    {
        using var app = Driver.Boot().DismissPopups();
        app.ShowShelf();
        app.Tap("btnBanner");
        app.Window<UIBookCoverWindow>();
        app.Until(() => DataCenter.Books.m_listContinueReadingBooks.Contains(ReadingFlow.LastLamp));
    }
}
