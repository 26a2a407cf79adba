/*
 * Drives the book details window through the lobby and compares what the user sees with what the
 * server was sent. A test stocks books, and a reading record where it needs one, before opening
 * the window, because the labels are drawn from that data. Answers queued with server.Next must be
 * in place before the action that asks for them. Waiting then lets requests, fades and timers run,
 * and the labels, book data and recorded requests are checked.
 */
using System.Reflection;
using static Corvale.Protocol.HttpMsgId;

namespace Corvale.Client.Tests;

public class BookDetailsTests : LobbyRig
{
    [Theory]
    [InlineData(1, "^text_connect_error_desc")]
    [InlineData(HttpResultCode.SYSTEM_ERROR, "^text_connect_error_desc")]
    [InlineData(HttpResultCode.COMMON_ERROR, "No such book")]
    [InlineData(HttpResultCode.PARAM_ERROR, null)]
    public void A_book_that_nobody_knows_gives_the_lobby_back_and_a_fault_is_told(int code, string? told)
    {
        // Book 404 is not stocked, so opening it has to ask the server. The failure closes the
        // details in all four cases; COMMON_ERROR shows the server's own message, codes 1 and
        // SYSTEM_ERROR a general one, and PARAM_ERROR none.
        server.Next(HANDLE_OFFICAL_GET_BOOK_INFO, new { code, errorMsg = "No such book" });
        LogicMgr.Instance.m_LobbyBookInfoLogic.OpenBookDetailsWindow(404, EBookCoverType.Undefined, "");
        app.Wait(1);

        Assert.True(app.IsShown<UILobbyWindow>() && !app.IsShown<UILobbyBookDetailsWindow>());
        Assert.Equal(told is not null, app.IsShown<UIAlertWindow>());
        if (told is not null)
            Assert.True(app.Sees(told));
    }

    [Fact]
    public void Each_book_shown_has_its_own_flags_and_source_and_is_reported_at_most_every_thirty_seconds()
    {
        Stock(1).m_listOpenLanguages = [2, 3, 8];
        // Book 2 is not stocked locally and arrives through this answer, so its single flag must
        // replace the three of book 1 rather than join them.
        server.Next(HANDLE_OFFICAL_GET_BOOK_INFO, new GetOfficalBookInfoResDef { bookInfo = Record(2) });
        var details = app.OpenDetails(1);
        Assert.Equal(3, app.Find("panelNationalFlag")!.GetAll<Flag>().Count());

        details.ShowWindow(2, EBookCoverType.Recommend, "_3");
        app.UntilSeen("Book 2");
        Assert.Equal((1, "recommend_3"), (app.Find("panelNationalFlag")!.GetAll<Flag>().Count(), details.m_sCurOpenSource));

        // The pause between reports is shared by the books: neither recommend_3 for book 2 nor
        // this quick return to book 1 is reported. Once 30 seconds have been added, tag_1 goes
        // out.
        details.ShowWindow(1, EBookCoverType.Undefined, "too_soon");
        app.Time.Advance(TimeSpan.FromSeconds(30));
        details.ShowWindow(1, EBookCoverType.Tag, "_1");
        app.Settle();
        Assert.Equal(["news", "tag_1"], server.Sent<OfficalShowBookFaceReqDef>(OFFICAL_SHOW_BOOK_FACE).Select(report => report.openSource));
    }

    [Theory]
    [InlineData(36, 36, "")]
    [InlineData(37, 33, "...")]
    public void The_next_chapters_title_is_cut_when_long(int length, int kept, string ending)
    {
        Stock(1);
        // Chapter 4 is completed, so the label names chapter 5. A title of 36 characters stays
        // whole; one of 37 keeps 33 and gains three dots, which makes 36 again.
        var reading = Read(1, chapter: 4, completed: true);
        (reading.m_sNextTitle, reading.m_sNextSummary) = (new('i', length), "What comes next.");
        app.OpenDetails(1);

        Assert.Equal(($"CH.5  {new string('i', kept)}{ending}", "What comes next."), (TextOf("labChapterName"), TextOf("labSummary")));
    }

    [Fact]
    public void A_book_without_chapters_names_no_chapter()
    {
        StockUpTo(2);
        // The count is cleared after stocking, which leaves book 2 with its twelve chapters to
        // show that the hidden label comes back.
        Books.GetBookDataById(1)!.m_iChapterCount = 0;
        app.OpenDetails(1);
        Assert.False(Shows("labChapterCount"));

        app.OpenDetails(2);
        Assert.StartsWith("Chapter 1 of 12", TextOf("labChapterCount"));
    }

    [Fact]
    public void Scrolling_down_darkens_the_cover_and_scrolling_back_lifts_the_dark_from_full()
    {
        Stock(1).m_sSummary = string.Join(' ', Enumerable.Repeat("A long summary that runs on.", 80));
        var details = app.OpenDetails(1);
        var scroll = (ScrollView)app.Find("scrollMove")!;
        // The overlay is a non-public field, so it is fetched by reflection; renaming imgBlack
        // would make this lookup return null.
        var overlay = typeof(UILobbyBookDetailsWindow).GetField("imgBlack", BindingFlags.NonPublic | BindingFlags.Instance)!;
        var dark = (Node)overlay.GetValue(details)!;

        scroll.Offset = 200;
        // Scrolling switches the overlay on at once but still clear, and hides the arrow. The fade
        // to 0.85 is seen after a second's wait.
        Assert.Equal((true, 0f, false), (dark.Active, dark.Alpha, Shows("animArrow")));
        app.Wait(1);
        Assert.Equal(0.85f, dark.Alpha, 0.01f);

        scroll.Offset = 0;
        // The way back starts from 1, not from the 0.85 reached before, and the overlay is
        // switched off when the fade has ended.
        Assert.Equal(1f, dark.Alpha);
        app.Wait(1);
        Assert.Equal((false, true), (dark.Active, Shows("animArrow")));
    }

    [Fact]
    public void The_play_panel_shows_each_state_of_a_book()
    {
        // The states are steps of one story and depend on their order, since each change works on
        // the same book and record. For example, the opening set to Now + 3 is what the following
        // step waits out, and the finished chapter 12 turns from "to be continued" into a restart
        // when the book becomes TheEnd. An opening 77 hours away is shown as 3 whole days.
        var book = Stock(1);
        (Action Change, string Text, bool Button, bool Ticket)[] states =
        [
            (() => book.m_iOpenDate = 0, "^text_chapter_commingsoon", false, false),
            (() => book.m_iOpenDate = Now + 77 * 3600, "Comming In\n3Day", false, false),
            (() => book.m_iOpenDate = Now + 3, "Comming In\n" + UtilString.ConvertTime2Str(3), false, false),
            (() => app.UntilSeen("^text_chapter_play", within: 5), "^text_chapter_play", true, false),
            (() => Read(1, 1, completed: false), "^text_chapter_resume", true, false),
            (() => Read(1, 1, completed: true), "^text_chapter_play", true, true),
            (() => Read(1, 12, completed: true), "^text_to_be_continue2", false, false),
            (() => book.m_iIsUpdate = EBookUpdateType.TheEnd, "^text_chapter_restart", true, false),
        ];
        var panel = app.OpenDetails(1).GetAll<UILobbyBtnPlayPanel>().Single();

        foreach (var (change, text, button, ticket) in states)
        {
            change();
            // The changes go straight into the data, so the panel is told to read it again before
            // its labels are compared.
            panel.RefreshPlayState();
            Assert.Equal((Language.Text(text), button, ticket),
                (TextOf(button ? "labTag" : "labComingSoon"), Shows("panelOpen"), Shows("objTicket")));
        }

        // The story ended in the restart state, so this tap asks for confirmation, and the label
        // returns to play once the restart has gone through.
        app.Tap("panelOpen");
        app.Tap("btnConfirm");
        app.Until(() => TextOf("labTag") == Language.Text("^text_chapter_play"));
    }

    [Fact]
    public void Under_a_day_pass_the_next_chapter_is_marked_with_the_pass_and_with_a_ticket_once_it_runs_out()
    {
        var book = Stock(1);
        Read(1, 1, completed: true);
        book.m_iDayPassTime = UtilTime.GetTimeStamp() + 5;
        app.OpenDetails(1);
        Assert.Equal((false, true), (Shows("objTicket"), Shows("panelDayPass")));

        // The jump of six seconds passes the end of the five-second pass, and the wait gives the
        // open panel time to notice without being reopened.
        app.Time.Advance(TimeSpan.FromSeconds(6));
        app.Wait(1.5f);
        Assert.Equal((true, false), (Shows("objTicket"), Shows("panelDayPass")));
    }

    [Fact]
    public void A_complete_books_release_row_says_that_it_is_complete_and_leaves_the_restart_to_the_play_button()
    {
        Stock(1).m_iIsUpdate = EBookUpdateType.TheEnd;
        Read(1, 12, completed: true);
        app.OpenDetails(1);

        Assert.Equal(Language.Text("^text_update_complete"), TextOf("labRelease"));
        Assert.Equal(Language.Text("^text_chapter_restart"), TextOf("labTag"));
    }

    [Fact]
    public void A_like_is_sent_only_if_it_stands_and_for_the_book_that_was_liked()
    {
        StockUpTo(2);
        var details = app.OpenDetails(1);
        // Two taps cancel each other out. Nothing may be sent even after the two seconds in which
        // a standing like would have gone out.
        app.Tap("btnFavorites");
        app.Tap("btnFavorites");
        app.Wait(2);
        Assert.Empty(server.Sent(HANDLE_BOOK_GIVE_LIKE).Concat(server.Sent(HANDLE_BOOK_CANCEL_LIKE)));

        app.Tap("btnFavorites");
        // Turning to book 2 while the like is pending must not change its target. The count on
        // screen now belongs to book 2 and so stays at 7.
        details.ShowWindow(2, EBookCoverType.Undefined, "");
        app.Wait(2);

        Assert.Equal(1, Assert.Single(server.Sent<BookGiveLikeReqDef>(HANDLE_BOOK_GIVE_LIKE)).bookId);
        Assert.Equal([1], Books.m_listFavoriteBooks);
        Assert.Equal("7", TextOf("labLikeCount"));
    }

    /// <summary>
    /// The lists hold the favourites before the tap and after the refusal. In the cancel case book
    /// 1 has to return between 2 and 3, so putting it back at the end would fail.
    /// </summary>
    [Theory]
    [InlineData(HANDLE_BOOK_GIVE_LIKE, 1, new[] { 2, 3 })]
    [InlineData(HANDLE_BOOK_CANCEL_LIKE, 1, new[] { 2, 1, 3 })]
    [InlineData(HANDLE_BOOK_GIVE_LIKE, HttpResultCode.COMMON_ERROR, new[] { 2 })]
    public void A_refused_like_leaves_count_and_favourites_as_they_were(int message, int code, int[] favourites)
    {
        server.Next(message, new { code });
        var book = Stock(1);
        // The book starts as liked exactly when the list holds it, so the single tap sends the
        // kind of message for which the refusal is queued.
        var liked = book.m_iIsLike = favourites.Contains(1) ? 1 : 0;
        Books.m_listFavoriteBooks.AddRange(favourites);
        app.OpenDetails(1);

        app.Tap("btnFavorites");
        // The list changes on the tap, before the server has answered; the wait then brings the
        // refusal that restores it.
        Assert.NotEqual(favourites, Books.m_listFavoriteBooks);
        app.Wait(2);

        Assert.Equal(favourites, Books.m_listFavoriteBooks);
        Assert.Equal((liked, "7"), (book.m_iIsLike, TextOf("labLikeCount")));
    }

    [Fact]
    public void A_refused_like_is_taken_back_from_its_own_book_while_another_book_waits_for_its_answer()
    {
        StockUpTo(2);
        // Book 2 starts as liked, so its click sends a cancel while the click on book 1 sends a
        // like. The refusal below is queued for the like alone.
        Books.GetBookDataById(2)!.m_iIsLike = 1;
        Books.m_listFavoriteBooks.Add(2);
        server.Next(HANDLE_BOOK_GIVE_LIKE, new { code = 1 });
        app.OpenDetails(1);
        var hearts = Scenes.All<LobbyBookBtnFuncPanel>().Single();
        // Turning to another book sends the like at once, so both go out before either is answered.
        foreach (var next in (int[])[2, 1])
        {
            // The first turn likes book 1 and moves to 2, the second cancels 2 and moves back to
            // 1, so the panel shows a different book from the one last clicked.
            hearts.onFavoritesBtnClick();
            hearts.SetProperty(Books.GetBookDataById(next)!, null, isDetailPanel: true);
        }
        app.Wait(2);

        Assert.Equal([(1, 2)], server.Sent<BookGiveLikeReqDef>(HANDLE_BOOK_GIVE_LIKE)
            .Zip(server.Sent<BookCancelLikeReqDef>(HANDLE_BOOK_CANCEL_LIKE), (give, cancel) => (give.bookId, cancel.bookId)));
        // The like of book 1 was taken back and the cancel of book 2 stands, so neither is left. A
        // rollback aimed at the wrong book would leave 2 in the list.
        Assert.Empty(Books.m_listFavoriteBooks);
        Assert.Equal((0, 0), (Books.GetBookDataById(1)!.m_iIsLike, Books.GetBookDataById(2)!.m_iIsLike));
    }
}
