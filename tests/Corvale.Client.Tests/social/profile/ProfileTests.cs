/*
 * Follows the profile page through what fills or changes it: favourites, begun and finished books,
 * linking an account, signing out and renewing a sign-in. Each test boots a client, acts through
 * taps and reads the result from the page or from DataCenter. Restarts in between show that the
 * state comes back from storage or the server and not from memory. The account tests compare user
 * ids and check that one account's favourites do not appear under another.
 */
namespace Corvale.Client.Tests;

public class ProfileTests
{
    [Fact]
    public void A_favourite_and_a_begun_book_take_the_place_of_their_shelves_hints()
    {
        using var app = Driver.Boot().DismissPopups();
        string[] hints = ["^text_books_like", "^text_books_read", "^text_books_complete"];
        app.Tap("btnProfile");
        app.Step(3);
        // Where keeps the order of hints, so this compares the visible hints with the whole list.
        // Later checks drop one from the front for each shelf that has been filled.
        Assert.Equal(hints, hints.Where(app.Sees));

        app.OpenDetails(ReadingFlow.NightTrain);
        app.Tap("btnFavorites");
        app.Tap("btnReturn");
        app.Settle();
        Assert.Equal(hints[1..], hints.Where(app.Sees));

        app.OpenBook();
        app.Restart();
        // The book was open at the restart, and the client goes back into it without a tap. It has
        // to be left before the profile can be reached.
        app.UntilReading();
        app.QuitBook();
        app.DismissPopups().Tap("btnProfile");
        app.Step(3);
        Assert.Equal(hints[2..], hints.Where(app.Sees));
    }

    [Fact]
    public void A_book_read_to_its_end_is_on_the_finished_shelf_also_after_a_restart()
    {
        using var app = Driver.Boot().DismissPopups();
        app.OpenBook(ReadingFlow.NightTrain);
        app.ReadToEnd();
        app.ClaimReward();
        app.Tap("^text_ending_comments");
        app.WriteComment("What a journey.");
        app.UntilSeen("What a journey.");
        app.Back();
        app.Back();
        app.UntilScene("Lobby");
        AssertFinished();
        app.Restart();
        // The same check runs on a freshly started client, so the finished state must have
        // outlived the process.
        AssertFinished();

        void AssertFinished()
        {
            app.DismissPopups().Tap("btnProfile");
            app.Step(3);
            Assert.Single(Scenes.All<UIProfileFinishReadingListPanel>().Single().GetAll<UIRecommendBookItem>());
        }
    }

    [Fact]
    public void A_guest_links_an_account_on_the_profile_and_signs_out_there()
    {
        using var app = Driver.Boot().DismissPopups();
        var id = DataCenter.User.m_iUserID;
        app.Tap("btnProfile");
        app.Tap("loginBtn");
        app.Tap("agreeToggle");
        app.Tap("^text_login_google");
        app.Tap("accept");
        app.Tap("^text_collect", app.Window<UIRewardWindow>());
        app.UntilScene("Login");
        app.Restart();
        app.DismissPopups().Tap("btnProfile");
        // Linking keeps the guest's user id and changes only its login type. The 80 diamonds are
        // the balance after the collected award.
        Assert.Equal((id, ELoginType.Google, 80), (DataCenter.User.m_iUserID, DataCenter.User.m_iLoginType, DataCenter.User.GetDiamond()));
        Assert.Null(app.Find("loginBtn"));

        app.Tap("logoutBtn");
        app.Tap("btnConfirm");
        app.UntilScene("Login");
        app.Restart();
        app.DismissPopups().Tap("btnProfile");
        app.UntilSeen("^text_drawer_reward");
        // The guest was turned into the linked account, so signing out cannot lead back to that id
        // and must give another one.
        Assert.NotEqual(id, DataCenter.User.m_iUserID);
    }

    [Theory]
    [InlineData(ELoginType.Apple)]
    [InlineData(ELoginType.Google)]
    [InlineData(ELoginType.Facebook)]
    public void Signing_out_of_any_account_brings_back_the_guest_with_the_guests_own_records(ELoginType type)
    {
        using var app = Driver.Boot().DismissPopups();
        var guest = DataCenter.User.m_iUserID;
        // This swaps the stored login without linking, so the restart enters a separate account
        // and leaves the guest's own untouched.
        new StoredLogin(type, $"{type} reader", "a key").Use();
        app.RestartToLobby().DismissPopups();
        Assert.NotEqual(guest, DataCenter.User.m_iUserID);
        app.OpenDetails(ReadingFlow.NightTrain);
        app.Tap("btnFavorites");
        app.Tap("btnReturn");
        app.Settle();

        app.Tap("btnProfile");
        app.Tap("logoutBtn");
        app.Tap("btnConfirm");
        app.UntilScene("Login");
        // After signing out, the client passes through the login scene and back to the lobby
        // without a tap.
        app.UntilScene("Lobby");

        Assert.Equal((guest, ELoginType.Guest), (DataCenter.User.m_iUserID, DataCenter.User.m_iLoginType));
        // The favourite was added under the signed-in account; finding it here would mean that its
        // records were carried over to the guest.
        Assert.Empty(DataCenter.Books.m_listFavoriteBooks);
    }

    [Theory]
    [InlineData("accept")]
    [InlineData("cancel")]
    public void A_renewed_sign_in_that_lands_on_another_account_shows_that_accounts_own_records(string ending)
    {
        using var app = Driver.Boot().DismissPopups();
        var guest = DataCenter.User.m_iUserID;
        new StoredLogin(ELoginType.Google, "Google reader", "a key").Use();
        app.RestartToLobby().DismissPopups();
        var reader = DataCenter.User.m_iUserID;
        app.OpenDetails(ReadingFlow.NightTrain);
        app.Tap("btnFavorites");
        app.Tap("btnReturn");
        app.Wait(2);

        // The provider no longer takes the stored key once the token has run out: its sheet comes up again.
        new StoredLogin(ELoginType.Google, "Google reader", "a changed key").Use();
        app.Time.Advance(TimeSpan.FromDays(31));
        // What this request sets does not matter: it is sent to meet the expired token and so set
        // off the renewed sign-in.
        HttpMsgReq.SendSetMusicReq(1, 1);
        app.Tap(ending);
        app.UntilScene("Login");
        app.UntilScene("Lobby");

        Assert.NotEqual(reader, DataCenter.User.m_iUserID);
        // Accepting with the changed key leads to a third account, neither reader nor guest.
        // Cancelling falls back to the guest.
        Assert.Equal(ending == "cancel", DataCenter.User.m_iUserID == guest);
        Assert.Empty(DataCenter.Books.m_listFavoriteBooks);
    }
}
