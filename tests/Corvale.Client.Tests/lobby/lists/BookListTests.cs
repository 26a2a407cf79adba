/*
 * Checks the book lists filled from the server and the windows that show them, from a single page
 * request to the horizontal strip and the scrolling grid. Lists live in the shared Books data, so
 * tests fill them or queue server pages before a window opens. Grid tests go through Open, then
 * ScrollToTheEnd to pull further pages, and read the result with Cells.
 */
using static Corvale.Protocol.HttpMsgId;

namespace Corvale.Client.Tests;

public class BookListTests : LobbyRig
{
    static BooksGetLogic Lists => LogicMgr.Instance.m_BooksGetLogic;

    /// <summary>
    /// Order 1 fills the comments list and order 2 the monthly one, where 2 is already present and
    /// is not added twice. Order 3 leaves both untouched.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 2, 3 }, new[] { 1, 2 })]
    [InlineData(2, new int[0], new[] { 1, 2, 3 })]
    [InlineData(3, new int[0], new[] { 1, 2 })]
    public void A_page_adds_its_new_books_to_the_list_that_was_asked_for(int order, int[] byComments, int[] byMonth)
    {
        var calls = 0;
        Books.m_listMonthlyRankBooks.AddRange([1, 2]);
        server.Next(OFFICAL_GET_RANK_LIST, Page(2, 3));
        Lists.ReqOfficalGetRankList(order, 1, 2, () => calls++);
        app.Settle();
        // A further answer that nobody asked for must not run the callback again, so calls stays
        // at 1.
        Lists.OnOfficalGetRankListRes(new());

        Assert.Equal(byComments, Books.m_listCommentsRankBooks);
        Assert.Equal(byMonth, Books.m_listMonthlyRankBooks);
        Assert.Equal((1, "Book 3"), (calls, Books.GetBookDataById(3)?.m_sName));
    }

    [Fact]
    public void A_failed_answer_without_a_list_adds_no_cells()
    {
        server.Next(OFFICAL_GET_RECOMMEND_LIST, new { code = 1, bookList = (object?)null });
        UIOverviewWindow.ShowWindow(EBookCoverType.Recommend);
        app.Wait(1);

        Assert.Single(server.Sent(OFFICAL_GET_RECOMMEND_LIST));
        Assert.Empty(app.Window<UIOverviewWindow>().GetAll<UIRecommendBookItem>());
    }

    [Fact]
    public void A_strip_trades_its_placeholder_for_cells_reuses_them_and_skips_unknown_books()
    {
        var strip = app.Window<UILobbySimpleWindow>().Add(new UILobbyRecommendListPanel { At = Place.Middle() });
        app.Step();
        Assert.Single(strip.GetAll<UIProfileBookPlace>());

        // Thirteen ids are offered and 404 is unknown, yet nine cells appear: the strip takes the
        // first ten ids and skips 404 among them.
        Books.m_listRecommendBooks.AddRange([404, .. StockUpTo(12)]);
        strip.OnRefresh();
        UIRecommendBookItem[] cells = [.. strip.GetAll<UIRecommendBookItem>()];
        Assert.Equal((9, 0), (cells.Length, strip.GetAll<UIProfileBookPlace>().Count()));

        // This leaves 404 and books 1 to 4. The comparison is with the earlier cell objects, so
        // the strip must keep its first four cells and drop the rest.
        Books.m_listRecommendBooks.RemoveRange(5, 8);
        strip.OnRefresh();
        Assert.Equal(cells[..4], strip.GetAll<UIRecommendBookItem>());

        app.Tap("Book 3");
        Assert.Equal("recommend_3", app.Window<UILobbyBookDetailsWindow>().m_sCurOpenSource);
    }

    [Fact]
    public void A_grid_grows_by_pages_as_it_is_scrolled_with_one_strip_below()
    {
        Books.m_listContinueReadingBooks.AddRange(StockUpTo(25));
        var grid = Open(EBookCoverType.ContinueReading);
        // Before any scrolling part of the 25 books is built, which shows that the grid does not
        // create its cells all at once.
        Assert.InRange(Cells().Length, 9, 18);

        ScrollToTheEnd();
        Assert.Equal(Enumerable.Range(1, 25), Cells().Select(cell => cell.m_iBookId));
        Assert.Equal("_more_7", Cells()[^1].m_sOpenTag);
        Assert.Single(grid.GetAll<UILobbyRecommendListPanel>());

        app.Back();
        Assert.True(Shows("btnMenu") && app.Sees("Corvale"));
    }

    [Fact]
    public void The_recommended_grid_holds_ten_and_leads_on_to_the_weekly_one_which_one_tap_closes()
    {
        Books.m_listRecommendBooks.AddRange(StockUpTo(25));
        // Two pages are queued, books 31 to 39 and then 40. Page 3 is asked for as well, and
        // although the grid is scrolled to its end five times no fourth request follows.
        server.Next(OFFICAL_GET_UPDATE_LIST, Page(Enumerable.Range(31, 9)), Page(40));
        Open(EBookCoverType.Recommend);
        ScrollToTheEnd();
        // The recommended list holds 25 books, but scrolling does not take this grid past ten.
        Assert.Equal(10, Cells().Length);

        app.Tap("btnMore");
        app.Wait(1);
        ScrollToTheEnd();
        Assert.Equal(Enumerable.Range(31, 10), Cells().Select(cell => cell.m_iBookId));
        Assert.Equal([1, 2, 3], server.Sent<PagedReqDef>(OFFICAL_GET_UPDATE_LIST).Select(request => request.page));

        // The weekly grid was reached from the recommended one, so a back step that returned there
        // would leave the window shown.
        app.Tap("btn_back");
        app.Until(() => !app.IsShown<UIOverviewWindow>(), within: 1);
    }

    [Theory]
    [InlineData(EBookCoverType.WeeklyUpdate, OFFICAL_GET_UPDATE_LIST)]
    [InlineData(EBookCoverType.CompleteBooks, OFFICAL_GET_COMPLETE_LIST)]
    [InlineData(EBookCoverType.MonthlyRank, OFFICAL_GET_RANK_LIST)]
    public void A_failed_page_keeps_the_grid_and_the_next_pull_asks_for_it_again(EBookCoverType type, int message)
    {
        // The answers are used in turn: 30 books, a failure, then five more. The failure must not
        // advance the page number, or books 31 to 35 would be asked for as page 3.
        server.Next(message, Page(Enumerable.Range(1, 30)), CategoryTests.Failure("malformed"), Page(Enumerable.Range(31, 5)));
        Open(type);
        var firstPage = Cells().Length;
        ScrollToTheEnd();
        app.Tap("btnConfirm");
        app.Wait(1);
        Assert.Equal(firstPage, Cells().Length);

        app.Drag(new(0, 300), new(0, -600));
        app.Settle();
        // Later pulls may ask for more pages, so just the first three requests are compared.
        Assert.Equal([1, 2, 2], server.Sent<PagedReqDef>(message).Select(request => request.page).Take(3));
        Assert.True(Cells().Length > firstPage);
    }

    UIOverviewWindow Open(EBookCoverType type)
    {
        UIOverviewWindow.ShowWindow(type);
        app.Wait(1);
        return app.Window<UIOverviewWindow>();
    }

    UIRecommendBookItem[] Cells() => [.. app.Find("m_tranGridGroup")!.GetAll<UIRecommendBookItem>()];

    void ScrollToTheEnd()
    {
        // A loaded page moves the end further down, so one jump is not enough; the wait after each
        // jump lets the next page arrive.
        for (var turn = 0; turn < 5; turn++)
        {
            ((ScrollView)app.Find("ScrollRect")!).ScrollToEnd();
            app.Wait(0.5f);
        }
    }
}
