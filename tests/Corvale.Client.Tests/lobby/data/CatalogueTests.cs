/*
 * Checks the client's catalogue of books: the shelves and the home order made from the server's
 * lists, the texts kept from one run to the next, and the opening of chapters. Edition and Reading
 * build the server's records, and Boot queues a small library and starts the client with it. One
 * story there has two editions, so the tests can tell an edition's id from the story's. Further
 * answers must be queued before the request that is to receive them.
 */
using static Corvale.Protocol.HttpMsgId;

namespace Corvale.Client.Tests;

public sealed class CatalogueTests : IDisposable
{
    /// <summary>
    /// Story is both the id of the English edition and the id that its two editions share; Spanish
    /// is the id of an edition only.
    /// </summary>
    const int Story = 10, Spanish = 11, Other = 20;

    readonly ScriptedServer server = new();

    static DataCenterBook Books => DataCenter.Books;

    public void Dispose() => server.Dispose();

    [Fact]
    public void The_shelves_hold_stories_whatever_the_language()
    {
        // No book in the catalogue has the id 404, so it must drop out of the reading list and the
        // favourites alike.
        server.Next(HANDLE_GET_READ_BOOK_LIST, new ReadBookListResDef
        {
            readBookList = [Reading(Story, chapter: 3, completed: true), Reading(404, chapter: 1, completed: false)],
            likeBookList = [new() { bookId = Story, collectTime = 10 }, new() { bookId = 404 }, new() { bookId = Other, collectTime = 30 }],
            dayPassList = [new() { bookId = Other, expireDate = int.MaxValue }],
        });
        using var app = Boot(ELanguageType.SP);
        var edition = Books.GetBookDataByBigId(Story)!;
        // The reader has finished chapter 3 and the Spanish edition has only two, so there is
        // nothing to read on. The progress comes from a record kept under the story's id, 10.
        Assert.Equal((Spanish, false, 0.5f), (edition.m_iId, edition.IsCanRead(), edition.GetChapterProgress()));
        // The shelves hold the story's id, 10, although its edition here is 11. Favourites stand
        // newest first: Other, collected at 30, comes before Story at 10.
        Assert.Equal([[Story], [Story], [Other, Story]],
            [Books.m_listContinueReadingBooks, Books.m_listFinishReadingBooks, Books.m_listFavoriteBooks]);
        // The day pass came with the reading list, and registering the book again must not lose
        // it.
        Assert.True(Books.Register(Edition(Other, Other)).HasDayPass());

        // The story is already a favourite. Added again and removed once, it must be gone, so the
        // adding may not leave a second entry.
        Books.AddToFavoritesList(edition);
        Books.RemoveToFavoritesList(edition);
        // Restarting goes by the edition's id, 11, and must still take story 10 off the finished
        // shelf.
        Books.RestartBook(Spanish, null);
        app.Settle();
        Assert.Equal([[], [Other]], [Books.m_listFinishReadingBooks, Books.m_listFavoriteBooks]);
        Assert.Equal(1, edition.GetCurChapterOrderNum());
    }

    [Fact]
    public void An_undated_record_takes_its_texts_from_the_last_run()
    {
        using var app = Boot();
        // This record has neither a name nor a versionDate, so the name must come from what the
        // first run kept, while the new count of likes is taken over.
        server.Next(HANDLE_GET_LOBBY_SHOW_INFO, new LobbyInfoResDef { bookList = [new() { BookId = Story, BookLike = 8 }] });
        app.RestartToLobby();

        var asked = server.Sent<LobbyInfoReqDef>(HANDLE_GET_LOBBY_SHOW_INFO)[^1];
        // The client sends the ids it holds and the latest date among them, which is 100 + 20 =
        // 120 for Other.
        Assert.Equal([Story, Spanish, Other, 120], [.. asked.clientIdArray, asked.clientVersionDate]);
        Assert.Equal(("Book 10", 8), (Books.GetBookDataById(Story)!.m_sName, Books.GetBookDataById(Story)!.m_iBookLike));
    }

    [Fact]
    public void Opening_chapters_charges_once_for_each_and_keeps_their_scripts()
    {
        using var app = Boot();
        var (book, user) = (Books.GetBookDataById(Story)!, DataCenter.User);
        user.m_iCurBookId = Story;
        // The same list is fetched twice to show that the second answer does not add the three
        // chapters again.
        for (var asked = 0; asked < 2; asked++)
        {
            server.Next(HANDLE_OFFICAL_GET_CHAPTER_LIST, new { chapterList = new[] { 1, 2, 3 }.Select(n => new { ChapterId = 100 + n }) });
            HttpMsgReq.SendGetOfficalChapterListReq(Story, 1, 99);
            app.Settle();
        }
        Assert.Equal(3, book.m_listChapter.Count);

        // Open returns the tickets left and the script now held. Chapter 102 takes one ticket,
        // from 3 to 2, at its first opening and none at its second; 103 is free because of the day
        // pass set just before it.
        Assert.Equal((3, "one"), Open(101, new() { chapterScript = "one" }));
        book.Reading!.ComplateChapter(book);
        Assert.Equal(102, book.GetCurChapterId(isOpenBookReq: true));
        Assert.Equal((2, "two"), Open(102, new() { chapterScript = "two", updateTime = 5, BuyItemList = "[\"kiss\"]" }));
        // This answer brings no script, only the word that nothing has changed, so the client must
        // keep the one it has.
        Assert.Equal((2, "two"), Open(102, new() { same = 1 }));
        Assert.True(book.IsPayOption("kiss"));
        book.m_iDayPassTime = int.MaxValue;
        Assert.Equal((2, "three"), Open(103, new() { chapterScript = "three" }));

        // The third request is the second opening of 102 and sends back the 5 that came with its
        // script. A chapter opened for the first time sends 0.
        Assert.Equal([0, 0, 5, 0], server.Sent<OpenOfficalBookReqDef>(HANDLE_OPEN_BOOK).Select(sent => sent.updateTime));
        Assert.Single(server.Sent<GameEventReqDef>(HANDLE_GAME_EVENT_INFO), sent => sent.EventName == "effective_account");
        Assert.Equal(1, book.m_iBookLike);

        (int Tickets, string Script) Open(int chapter, OpenOfficalBookResDef answer)
        {
            server.Next(HANDLE_OPEN_BOOK, answer);
            HttpMsgReq.SendOpenOfficalBookReq(Story, chapter, ETicketType.Normal, "", false, 0);
            app.Settle();
            return (user.GetTicket(), book.GetCurChapter()!.m_sScript);
        }
    }

    /// <summary>
    /// The server recommends 30, Other, Story. The featured book moves to the front and a begun one
    /// follows it, so with Other featured and Story begun the order is 20, 10, 30. Once all 3
    /// chapters of Story are read it no longer leads, even when featured, and the server's order
    /// stands.
    /// </summary>
    [Theory]
    [InlineData(Other, 0, new[] { Other, 30, Story })]
    [InlineData(Other, 1, new[] { Other, Story, 30 })]
    [InlineData(Story, 1, new[] { Story, 30, Other })]
    [InlineData(Story, 3, new[] { 30, Other, Story })]
    public void The_second_home_order_leads_with_what_is_featured_or_begun_until_it_is_finished(int featured, int chaptersRead, int[] order)
    {
        var reading = Reading(Story, chaptersRead, completed: true);
        reading.lastReadTime = 1;
        server.Next(HANDLE_USER_INFO, new { userId = 7, lobbyRecommend = 1, singleShowCount = 9 })
            .Next(HANDLE_GET_READ_BOOK_LIST, new ReadBookListResDef { readBookList = chaptersRead > 0 ? [reading] : [] })
            .Next(HANDLE_GET_LOBBY_SHOW_INFO, new LobbyInfoResDef
            {
                bookList = [Edition(Story, Story), Edition(Other, Other), Edition(30, 30)],
                recommendBookList = [30, Other, Story],
                recommendBook = featured,
            });
        using var app = server.Boot();

        Assert.Equal(order, Books.m_listSimpleShowBooks);
    }

    /// <summary>
    /// The date, 100 + id, differs for each edition, so the latest one can be told from the rest.
    /// English editions have three chapters and others two, which lets a reader be past the end of
    /// a translation.
    /// </summary>
    static OfficialBookRes Edition(int id, int story, ELanguageType language = ELanguageType.EN) => new()
    {
        BookId = id,
        BigBookId = story,
        BookName = $"Book {id}",
        Language = (int)language,
        ChapterCount = language == ELanguageType.EN ? 3 : 2,
        IsUpdate = 1,
        versionDate = 100 + id,
        OpenLanguages = story == Story ? [2, 3] : [2],
        olBookId = story == Story ? [Story, Spanish] : [id],
    };

    /// <summary>
    /// The progress is a JSON text of pairs of an id and a value, and the value is itself a string,
    /// so it has to be parsed before it can be compared as 0.5.
    /// </summary>
    static ReadBookRes Reading(int story, int chapter, bool completed) => new()
    {
        bookId = story,
        curChapterOrderNum = chapter,
        curChapterStatus = completed ? 1 : 0,
        curLanguage = 2,
        curChapterProgressInter = $"[[{story},\"0.5\"]]",
    };

    /// <summary>
    /// Next returns the server, so queueing the library and booting are one expression. Answers
    /// that a test wants for other requests of the boot have to be queued before this call.
    /// </summary>
    Driver Boot(ELanguageType language = ELanguageType.EN) => server.Next(HANDLE_GET_LOBBY_SHOW_INFO, new LobbyInfoResDef
    {
        bookList = [Edition(Story, Story), Edition(Spanish, Story, ELanguageType.SP), Edition(Other, Other)],
    }).Boot(language);
}
