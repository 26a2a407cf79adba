/*
 * Checks the category window: its panel of tags, its list of books that grows page by page, and
 * the texts on its cards. Open adds tags to the catalogue's list and enters the window, which asks
 * for a first page; a long drag past the end asks for the next. Pages and failures are queued on
 * the server beforehand, and the page numbers it received show what was asked for again.
 */
using static Corvale.Protocol.HttpMsgId;

namespace Corvale.Client.Tests;

public class CategoryTests : LobbyRig
{
    UICategoryPanel Panel => app.Window<UICategoryWindow>().m_Category;

    [Fact]
    public void Repeated_and_unknown_tags_are_left_out_and_so_few_do_not_unfold()
    {
        // The second 3 and the unknown 404 drop out, which leaves two tags beside All. That is too
        // few to unfold, so the height must be the same after SwitchTagState.
        Open(3, 7, 3, 404);
        var height = app.Find("UITagPanel")!.Height;
        Panel.SwitchTagState();
        app.Wait(1);

        Assert.Equal(["All", "Fantasy", "Short"], app.Find("UITagPanel")!.GetAll<Label>().Select(label => label.Text));
        Assert.Equal(height, app.Find("UITagPanel")!.Height);
    }

    [Fact]
    public void A_tag_chosen_below_the_fold_stays_in_view()
    {
        Open(1, 2, 3, 4, 5, 6, 7, 8, 9);
        app.Tap("MoreTagBtn");
        app.Wait(1);
        app.Tap("Ghosts");
        app.Wait(1);
        // Choosing a tag has folded the panel again. It now shows two tags, and the chosen one is
        // among them although it was the last of nine.
        Assert.Equal([false, true], Panel.GetAll<UITagItem>().Select(tag => tag.IsChosen));
        Assert.Equal(9, server.Sent<OfficalGetRecommendListReqDef>(OFFICAL_GET_RECOMMEND_LIST)[^1].BookTag);

        app.Tap("MoreTagBtn");
        app.Wait(1);
        // The nine tags and All.
        Assert.Equal(10, Panel.GetAll<UITagItem>().Count());
    }

    [Fact]
    public void Pulling_past_the_end_adds_pages_until_an_empty_one_and_they_join_the_home_list()
    {
        server.Next(OFFICAL_GET_RECOMMEND_LIST, Page(1, 2, 3, 4, 5), Page(6, 7));
        Open();
        // Five pulls, but only two more requests: page 2 brings two books, page 3 has nothing
        // queued and comes back empty, and the pulls after that must ask for nothing.
        for (var pull = 0; pull < 5; pull++)
        {
            app.Drag(new(0, -500), new(0, 900));
            app.Wait(1);
        }

        Assert.Equal([1, 2, 3], server.Sent<PagedReqDef>(OFFICAL_GET_RECOMMEND_LIST).Select(request => request.page));
        Assert.Equal((7, 7), (Panel.GetAll<UICategoryItem>().Count(), Books.m_listRecommendBooks.Count));
    }

    [Theory]
    [InlineData("refused")]
    [InlineData("general")]
    [InlineData("malformed")]
    [InlineData("given up")]
    public void A_failed_page_keeps_what_is_shown_and_the_next_pull_asks_for_it_again(string failure)
    {
        server.Next(OFFICAL_GET_RECOMMEND_LIST, Page(1, 2, 3, 4, 5), Failure(failure), Page(6, 7));
        Open();
        app.Drag(new(0, -500), new(0, 900));
        // The long limit is for the case given up, where the alert comes only after the request
        // has timed out.
        app.Until(app.IsShown<UIAlertWindow>, within: 90);
        app.Wait(1);
        app.Tap(failure == "given up" ? "btnCancel" : "btnConfirm");
        app.Wait(1);
        Assert.Equal(5, Panel.GetAll<UICategoryItem>().Count());
        app.Drag(new(0, -500), new(0, 900));
        app.Settle();

        // Page 2 is asked for twice, because the failure must not move the page number on. Take(3)
        // passes over later requests, which do not matter here.
        Assert.Equal([1, 2, 2], server.Sent<PagedReqDef>(OFFICAL_GET_RECOMMEND_LIST).Select(request => request.page).Take(3));
        Assert.Equal(7, Panel.GetAll<UICategoryItem>().Count());
        Assert.False(app.Sees("^text_list_empty"));
    }

    [Fact]
    public void A_tag_whose_first_page_failed_asks_again_when_it_is_tapped()
    {
        server.Next(OFFICAL_GET_RECOMMEND_LIST, Failure("refused"), Page(1));
        Open(3);
        app.Tap("btnConfirm");
        app.Wait(1);
        // That text would tell the reader that the tag has no books, which a failed request cannot
        // know.
        Assert.False(app.Sees("^text_list_empty"));

        // No other tag was chosen in between, so this is a tap on the tag already on show, and it
        // must ask again.
        app.Tap("All");
        app.Settle();
        Assert.Single(Panel.GetAll<UICategoryItem>());
    }

    /// <summary>A refusal, a general code, an answer that does not fit its record, or none.</summary>
    internal static object Failure(string kind) => kind switch
    {
        "refused" => new { code = HttpResultCode.SYSTEM_ERROR },
        "general" => new { code = HttpResultCode.COMMON_ERROR, errorMsg = "Not now" },
        "given up" => ScriptedServer.Stall,
        _ => new { code = 0, bookList = "none" },
    };

    /// <summary>
    /// A count is cut and not rounded, so 1,999,999 gives 1.9m. A summary keeps 26 words: 26 pass
    /// whole, and from 27 on the dots are added.
    /// </summary>
    [Theory]
    [InlineData(999, "999", 26, "")]
    [InlineData(1000, "1.0k", 27, "...")]
    [InlineData(1_999_999, "1.9m", 40, "...")]
    public void A_card_shortens_its_count_and_summary(int readers, string count, int words, string ending)
    {
        static string Words(int count) => string.Join(' ', Enumerable.Repeat("word", count));
        var page = Page(1);
        (page.bookList[0].BookReading, page.bookList[0].BookSummary) = (readers, Words(words));
        server.Next(OFFICAL_GET_RECOMMEND_LIST, page);
        Open();

        Assert.Equal((count, Words(26) + ending), (TextOf("view"), TextOf("content")));
    }

    void Open(params int[] tags)
    {
        // Filled before the window opens, since its tags are taken from this list.
        Books.m_listBookTags.AddRange(tags);
        app.Tap("btnCategory");
        app.Settle();
    }
}
