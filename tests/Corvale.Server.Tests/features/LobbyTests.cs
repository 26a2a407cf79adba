/*
 * Checks what the lobby shows and how it agrees with the lists, shelves and calendar reached from
 * it. Lobby asks for up to ten books a list and tells the server which texts the client holds
 * already. The paging test replaces the catalogue with made-up stories, while the others use the
 * named stories of the test catalogue and move the clock.
 */
namespace Corvale.Server.Tests;

public class LobbyTests : ServerTest
{
    /// <summary>
    /// By default the client holds no texts, so the server has to send them in full.
    /// </summary>
    static LobbyInfoResDef Lobby(User user, List<int>? held = null, int version = 0) =>
        user.Ask<LobbyInfoResDef>(HANDLE_GET_LOBBY_SHOW_INFO,
        new LobbyInfoReqDef
        {
            recommendCount = 10, rankCount = 10, newCount = 10, completeCount = 10, updateCount = 10,
            clientIdArray = held ?? [], clientVersionDate = version,
        });

    [Fact]
    public void Pages_go_on_in_the_lobbys_order_and_end_with_an_empty_one()
    {
        // 37 and 7 share no factor with 45, so reader counts and opening days are all different
        // and no order hangs on a tie. Even ids get tag 1, which makes 22 stories; every third is
        // finished, which makes 15 and leaves 30 running.
        var stories = Enumerable.Range(1, 45).Select(id => new Story
        {
            Id = id, Folder = "any", Tags = [id % 2 + 1], IsFinished = id % 3 == 0, Readers = id * 37 % 45 * 4,
            OpensInDays = -(id * 7 % 45),
            Editions = [new() { Id = id, Title = $"Book {id}", Chapters = [new("One")] }],
        });
        Restart(options => options with { Catalogue = new() { Stories = [.. stories] } });
        var ann = Guest();
        var lobby = Lobby(ann);
        (int Message, PagedReqDef Request, IEnumerable<int> Start, int Total)[] lists =
        [
            (OFFICAL_GET_RECOMMEND_LIST, new OfficalGetRecommendListReqDef(), lobby.recommendBookList, 45),
            (OFFICAL_GET_RECOMMEND_LIST, new OfficalGetRecommendListReqDef { BookTag = lobby.bookTagList[0] }, lobby.tagsBookArray[0], 22),
            (OFFICAL_GET_RANK_LIST, new OfficalGetRankListReqDef { orderType = 2 }, lobby.monthlyRankArray, 45),
            (OFFICAL_GET_NEW_LIST, new(), lobby.newBookArray, 45),
            (OFFICAL_GET_COMPLETE_LIST, new(), lobby.completeBookArray, 15),
            (OFFICAL_GET_UPDATE_LIST, new(), lobby.updateBookArray, 30),
        ];
        foreach (var (message, request, start, total) in lists)
        {
            List<int> ids = [];
            // Stops at the first empty page. Pages of 7 do not line up with the lobby's ten, so
            // the comparison below crosses a page edge; 45 stories take six full pages and one of
            // 3.
            for ((request.page, request.count) = (1, 7); ann.Ask<BookListResDef>(message, request).bookList is [_, ..] page; request.page++)
                ids.AddRange(page.Select(book => book.BookId));
            Assert.Equal(start, ids.Take(10));
            Assert.Equal(total, ids.Distinct().Count());
            // Every id in a lobby list needs its details in bookList, or the client could not show
            // the book.
            Assert.Empty(start.Except(lobby.bookList.Select(book => book.BookId)));
        }
    }

    [Fact]
    public void Texts_that_the_client_holds_are_left_out_until_they_are_out_of_date()
    {
        var ann = Guest();
        var version = Lobby(ann).bookList[0].versionDate;
        // A versionDate of 0 marks the one book whose text was left out; its chapter count still
        // comes.
        var cached = Assert.Single(Lobby(ann, [Lamp], version).bookList, book => book.versionDate == 0);
        Assert.Equal((Lamp, "", 3), (cached.BookId, cached.BookSummary, cached.ChapterCount));
        Wait(days: 1);
        // The same held version is now too old, so Lamp comes in full again.
        Assert.All(Lobby(ann, [Lamp], version).bookList, book => Assert.True(book.versionDate > version));
    }

    [Fact]
    public void A_reader_is_offered_their_own_edition_and_a_like_counts_for_the_story()
    {
        var ann = Guest();
        ann.Language = 3;
        // Liked by the id of the Spanish edition, but kept under the story's own id, by which it
        // is taken back below.
        ann.Do(HANDLE_BOOK_GIVE_LIKE, new BookGiveLikeReqDef { bookId = FoxfireInSpanish });
        Assert.Equal([Lamp, FoxfireInSpanish, Train, Orchard], Lobby(ann).recommendBookList);
        var shelves = ann.Shelves();
        Assert.Equal((Foxfire, 1), (Assert.Single(shelves.likeBookList).bookId, Assert.Single(shelves.languageBookList).like));

        ann.Do(HANDLE_BOOK_CANCEL_LIKE, new BookCancelLikeReqDef { bookId = Foxfire });
        Assert.Empty(ann.Shelves().likeBookList);
    }

    [Fact]
    public void The_calendar_has_a_running_story_on_its_weekday_and_a_release_raises_the_dot()
    {
        var ann = Guest();
        var entries = ann.Ask<GetWeeklyNoticeListResDef>(OFFICAL_GET_WEEKLY_NOTICE_LIST).list.Where(entry => entry.bookId == $"{Foxfire}");
        // Foxfire has one release behind it, in state 1, and one to come, in state 0. Both
        // weekdays are read in UTC.
        Assert.Equal([(1, DayOfWeek.Friday, true), (0, DayOfWeek.Friday, false)],
            entries.Select(entry => (entry.updateState, DateTimeOffset.FromUnixTimeSeconds(entry.updateDate).DayOfWeek,
                entry.updateDate < Now)));
        Assert.Equal(0, ann.Unread().pUpdate);
        Wait(days: 1);
        Assert.Equal(1, ann.Unread().pUpdate);
    }
}
