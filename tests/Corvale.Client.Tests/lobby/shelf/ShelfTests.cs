/*
 * Checks the lobby's shelf, its strips and the grids behind them by stocking the shared book data
 * and then dragging and tapping as a reader would. Data is stocked before the shelf is shown,
 * because the strips are filled at that moment. Results are read back from the nodes: IdsIn gives
 * the books of a strip or grid in order, and OpenSource tells from which place the details window
 * was opened.
 */
using static Corvale.Protocol.HttpMsgId;

namespace Corvale.Client.Tests;

public class ShelfTests : LobbyRig
{
    [Fact]
    public void With_no_books_and_no_tags_the_shelf_goes_without_hero_and_tag_strip()
    {
        var shelf = app.ShowShelf();
        Assert.Contains("书列表为空，没有书可以推荐", app.Errors);
        Assert.Empty(shelf.GetAll<UIBsBannerPanel>());
        Assert.Empty(shelf.GetAll<UILobbyTagListPanel>());
        Assert.True(app.Sees("^text_recommended"));
    }

    [Fact]
    public void My_books_join_the_shelf_once_in_third_place_and_are_fresh_at_each_show()
    {
        StockUpTo(3);
        var shelf = app.ShowShelf();
        Assert.False(app.Sees("^text_my_books") || app.Sees("^text_language_title_lower"));

        // Two rounds of hiding and showing would leave two strips if each show added one, and an
        // old list if the strip were not filled again.
        foreach (var id in (int[])[3, 1])
        {
            shelf.Hide();
            Books.m_listContinueReadingBooks.Add(id);
            app.ShowShelf();
        }
        var mine = shelf.Reveal<UILobbyMyBooksListPanel>();
        // Sibling indexes count from zero, so 2 is the third place.
        Assert.Equal(2, mine.SiblingIndex);
        Assert.Equal([3, 1], IdsIn(mine));

        app.Tap("btnMore", mine);
        app.Wait(1);
        app.Tap("Book 1", app.Find("m_tranGridGroup"));
        // Book 1 was added second, and the source counts from one.
        Assert.Equal("my_book_more_2", OpenSource);
    }

    [Fact]
    public void The_page_gives_way_to_a_pull_by_no_more_than_120_and_springs_back()
    {
        Stock(1);
        var page = app.ShowShelf().GetAll<ScrollView>().First();
        var furthest = 0f;
        // The furthest point is caught during the drag, as afterwards the page is back at 0. A
        // pull of 900 gets no further than -120.
        page.Dragged = _ => furthest = Math.Min(furthest, page.Offset);
        app.Drag(new(0, 600), new(0, -900));
        app.Wait(1);
        Assert.Equal((-120, 0), (furthest, page.Offset));
    }

    [Fact]
    public void The_ad_button_leads_to_the_big_offer_for_as_long_as_that_is_open()
    {
        User.m_iVideoBigExpireDate = Now + 3;
        app.ShowShelf();
        app.Tap("adBtn");
        app.Window<UIVideoBigRewardWindow>(within: 1);
        app.Wait(5);
        app.Tap("adBtn");
        app.Window<UIVideoWindow>(within: 1);
    }

    /// <summary>
    /// With five tags, going back from the first leads to the fourth, so the fifth is not in the
    /// round; with two it leads to the second.
    /// </summary>
    [Theory]
    [InlineData(5, 4)]
    [InlineData(2, 2)]
    public void Pulling_a_tags_books_past_an_end_goes_round_the_tags(int tags, int last)
    {
        StockUpTo(20);
        // Tag n holds the books n to n + 13, so the first book in the row tells which tag is
        // chosen.
        for (var tag = 1; tag <= tags; tag++)
            Books.m_dicTagBooks[tag] = [.. Enumerable.Range(tag, 14)];
        var strip = app.ShowShelf().Reveal<UILobbyTagListPanel>();
        var row = strip.GetAll<ScrollView>().Single();
        Assert.Equal(Enumerable.Range(1, 10), IdsIn(strip));

        Assert.Equal(1, Pull(400));
        Assert.Equal(last, Pull(700));
        // Going back lands near the far end of the other tag's row, which then runs to its start
        // within 0.4 seconds.
        Assert.InRange(row.Progress, 0.8f, 1);
        app.Wait(0.4f);
        Assert.Equal(0, row.Offset);
        Assert.Equal(last, Pull(-200));
        Assert.Equal(1, Pull(-400));

        app.Tap("Mystery", strip);
        app.Tap("Book 4", strip);
        Assert.Equal("tag_Mystery_3", OpenSource);

        int Pull(float by)
        {
            app.Wait(0.5f);
            // The row is first put at the end that the pull will go past: its start for a positive
            // distance, its end for a negative one.
            row.Progress = by > 0 ? 0 : 1;
            app.Drag(row.WorldBounds.Center - new Vector2(by / 2, 0), new(by, 0));
            return IdsIn(strip).First();
        }
    }

    [Fact]
    public void The_ranks_show_five_at_most_and_a_swipe_chooses_the_one_that_more_opens()
    {
        // Eight books are cut to five in the comments list, while the monthly list drops 404,
        // which is not in stock, and keeps three.
        Books.m_listCommentsRankBooks.AddRange(StockUpTo(8));
        Books.m_listMonthlyRankBooks.AddRange([8, 404, 7, 6]);
        Books.GetBookDataById(2)!.m_iCommentCount = 1250;
        var strip = app.ShowShelf().Reveal<UIRankListPanel>();
        var lists = strip.GetAll<ScrollView>().Single();
        Assert.Equal([3, 5], lists.Content.Children.Select(list => list.Children.Count));

        app.Drag(lists.WorldBounds.Center, new(-100, 0));
        app.Wait(0.2f);
        Assert.Equal(1, lists.Progress);
        app.Tap(UtilString.GetSimpleNumber(1250) + "  Comments");
        Assert.Equal("comments_rank_2", OpenSource);

        app.Back();
        app.Tap("btnMore", strip);
        app.Wait(1);
        Assert.Contains("\"orderType\":1", server.Sent(OFFICAL_GET_RANK_LIST)[0].Json, StringComparison.OrdinalIgnoreCase);
        // The grid holds the whole list, not the five of the strip.
        Assert.Equal(Books.m_listCommentsRankBooks, IdsIn(app.Find("m_tranGridGroup")!));
    }

    [Theory]
    [InlineData(EBookCoverType.NewBook, OFFICAL_GET_NEW_LIST, 1, 10)]
    [InlineData(EBookCoverType.CompleteBooks, OFFICAL_GET_COMPLETE_LIST, 4, 25)]
    [InlineData(EBookCoverType.MonthlyRank, OFFICAL_GET_RANK_LIST, 4, 25)]
    [InlineData(EBookCoverType.Language, OFFICAL_GET_RECOMMEND_LIST, 2, 2)]
    public void A_grid_pages_through_its_own_list(EBookCoverType type, int message, int requests, int books)
    {
        Books.m_listMulLanguageBooks.AddRange(StockUpTo(2));
        server.Next(message, Page(Enumerable.Range(1, 25)));
        UIOverviewWindow.ShowWindow(type);
        // Six turns are more than any case needs, so a grid that went on asking after its list had
        // ended would be caught. For 25 books the fourth request adds nothing and no fifth
        // follows.
        for (var turn = 0; turn < 6; turn++)
        {
            app.Wait(0.5f);
            ((ScrollView)app.Find("ScrollRect")!).ScrollToEnd();
        }
        Assert.Equal(Enumerable.Range(1, books), IdsIn(app.Find("m_tranGridGroup")!));
        Assert.Equal(Enumerable.Range(1, requests), server.Sent<PagedReqDef>(message).Select(request => request.page));
    }

    string OpenSource => app.Window<UILobbyBookDetailsWindow>().m_sCurOpenSource;

    static IEnumerable<int> IdsIn(Node list) => list.GetAll<UIRecommendBookItem>().Select(cell => cell.m_iBookId);
}
