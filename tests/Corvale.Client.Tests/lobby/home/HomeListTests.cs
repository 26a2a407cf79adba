/*
 * Checks the rows of the simple lobby list: how many there are, which chapter they name, how a
 * long synopsis folds and how a restart shows. Tests prepare books and records first, then call
 * ShowHome, which fills the recommended list and refreshes the window.
 */
namespace Corvale.Client.Tests;

public class HomeListTests : LobbyRig
{
    [Theory]
    [InlineData(10, 9)]
    [InlineData(99, 25)]
    public void The_list_keeps_to_the_servers_limit_and_skips_unknown_books(int limit, int rows)
    {
        // The unknown 404 uses up a place: a limit of 10 leaves 9 rows, while 99 shows the 25
        // known books.
        Assert.Equal(rows, ShowHome(limit, [404, .. StockUpTo(25)]).Count);
    }

    [Theory]
    [InlineData(0, false, 12, "Chapter 1 of 12")]
    [InlineData(4, false, 12, "Chapter 4 of 12")]
    [InlineData(4, true, 12, "Chapter 5 of 12")]
    [InlineData(12, true, 12, "Chapter 12 of 12")]
    [InlineData(0, false, 0, "")]
    public void A_row_names_the_chapter_to_be_read(int chapter, bool completed, int count, string expected)
    {
        Stock(1).m_iEngChapterCount = count;
        // Chapter 0 means no record at all. A completed chapter 4 names 5, but a completed 12
        // stays at 12, the last.
        if (chapter > 0)
            Read(1, chapter, completed);
        ShowHome(1, [1]);

        Assert.Equal(expected, TextOf("labChapterName"));
    }

    [Theory]
    [InlineData(90, 90, "")]
    [InlineData(91, 87, "...")]
    public void A_long_synopsis_is_folded_until_it_is_tapped(int length, int kept, string ending)
    {
        var summary = Stock(1).m_sSummary = new('i', length);
        ShowHome(1, [1]);
        // A synopsis of 91 characters keeps 87 and three dots, which makes 90, the longest that is
        // shown whole.
        Assert.Equal(summary[..kept] + ending, TextOf("labSummary"));

        app.Tap("btnSummary");
        Assert.Equal(summary, TextOf("labSummary"));
    }

    [Fact]
    public void A_book_restarted_from_its_row_is_shown_anew_in_place()
    {
        Stock(1);
        var list = ShowHome(1, [1]);
        // The emptied progress does not move the row: it still names chapter 4 until the restart
        // is confirmed.
        Read(1, chapter: 4, completed: false).m_dicCurChapterProgressInter.Clear();
        list.Refresh();
        Assert.Equal("Chapter 4 of 12", TextOf("labChapterName"));

        app.Tap("btnRestart");
        app.Tap("^text_restart_book");
        app.Tap("btnConfirm");
        app.Until(() => TextOf("labChapterName") == "Chapter 1 of 12");
        Assert.Equal(Language.Text("^text_chapter_play"), TextOf("labTag"));
    }

    RecyclingList<UILobbySimpleItem> ShowHome(int limit, List<int> ids)
    {
        User.m_iSingleShowCount = limit;
        Books.m_listRecommendBooks.AddRange(ids);
        app.Window<UILobbySimpleWindow>().RefreshUI();
        return (RecyclingList<UILobbySimpleItem>)app.Find("scollSimple")!;
    }
}
