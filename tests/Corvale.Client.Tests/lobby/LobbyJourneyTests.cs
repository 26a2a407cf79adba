/*
 * Plays a reader's way through the lobby by taps, then restarts the client to see what was kept.
 * Driver does the tapping and waiting, while the local functions of the second test open a window
 * and check its labels. What is asserted after RestartToLobby has to outlast the client that made
 * it.
 */
namespace Corvale.Client.Tests;

public class LobbyJourneyTests
{
    const string Book = "The Last Lamp";

    [Fact]
    public void A_like_given_just_before_reading_reaches_the_server_and_the_storys_other_editions()
    {
        using var app = Driver.Boot().DismissPopups();
        app.OpenDetails(ReadingFlow.Foxfire);
        app.Tap("btnFavorites");
        // The like was given on the details of Foxfire, yet it has to show on book 2002.
        Assert.Equal(1, DataCenter.Books.GetBookDataById(2002)!.m_iIsLike);
        app.Back();
        // Reading starts right after the like, with no wait between, so the like must not be lost
        // when the lobby is left.
        app.OpenBook();
        app.Wait(1);

        app.RestartToLobby();
        Assert.Contains(ReadingFlow.Foxfire, DataCenter.Books.m_listFavoriteBooks);
    }

    [Fact]
    public void A_new_user_browses_reads_and_favourites_and_finds_it_all_again_after_a_restart()
    {
        using var app = Driver.Boot().DismissPopups();
        Visit<UIUpdateWindow>("btnUpgrade");
        Visit<UIProfileWindow>("btnProfile");
        // The argument is evaluated first: the category window opens, and only then is the book
        // tapped inside it.
        app.Tap(Book, Visit<UICategoryWindow>("btnCategory"));
        app.Tap("^text_chapter_play", app.Window<UILobbyBookDetailsWindow>());
        app.UntilReading();
        var lines = 0;
        // Called for each line read, and stops the reading at the third.
        app.ReadUntil(_ => ++lines == 3);
        app.QuitBook();

        // Reading has made it a favourite already, so the heart is tried on another book.
        OpenFromHome();
        app.Back();
        app.Tap("Foxfire Wood");
        app.Tap("btnFavorites");
        app.Wait(2);

        app.RestartToLobby();
        var details = OpenFromHome();
        Assert.Contains(details.GetAll<Art>(), art => art.SpriteName == "cover_btn_cover_favorites02");
        app.Tap("btnReturn");
        var profile = Visit<UIProfileWindow>("btnProfile");
        Assert.True(Says(profile.GetAll<UIProfileContinueReadingListPanel>().Single(), Book));
        app.Tap("^text_list_more", profile.GetAll<UIProfileFavoriteListPanel>().Single());
        app.Wait(1);
        // The order counts: Foxfire became a favourite after The Last Lamp and comes first.
        Assert.Equal([ReadingFlow.Foxfire, ReadingFlow.LastLamp],
            app.Find("m_tranGridGroup")!.GetAll<UIRecommendBookItem>().Select(cell => cell.m_iBookId));

        T Visit<T>(string tab) where T : UIWindow
        {
            app.Tap(tab);
            app.Wait(1);
            return app.Window<T>();
        }

        UILobbyBookDetailsWindow OpenFromHome()
        {
            // Single makes the test fail if the book has no row on the home page, or more than
            // one.
            var row = app.DismissPopups().Window<UILobbySimpleWindow>().GetAll<UILobbySimpleItem>().Single(row => Says(row, Book));
            Assert.True(Says(row, "^text_chapter_resume"));
            app.Tap("btnDetails", row);
            var details = app.Window<UILobbyBookDetailsWindow>();
            Assert.True(Says(details, "^text_chapter_resume"));
            return details;
        }

        // Language.Text translates a key that begins with a caret and returns a plain title
        // unchanged, so both kinds can be passed.
        static bool Says(Node node, string text) => node.GetAll<Label>().Any(label => label.Text == Language.Text(text));
    }
}
