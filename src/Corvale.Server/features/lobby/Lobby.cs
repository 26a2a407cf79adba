/*
 * Builds the lobby's answers from a Shelf made anew for each request, which holds the counts that
 * the lists are ranked and described by. Info sends lists of ids beside one set of records that
 * they point into, and Shelves does so for what the user has read, liked or holds a pass to. The
 * paged methods go through PageOf, which cuts one page from a shelf list. Filters run before the
 * cut, so page numbers count the filtered list.
 */
namespace Corvale.Server;

/// <summary>The lobby's lists. Each paged list goes on in the order that the lobby information began.</summary>
static class Lobby
{
    const int CommentsRank = 1;

    public static LobbyInfoResDef Info(Call call, LobbyInfoReqDef request)
    {
        var shelf = new Shelf(call);
        // Filled by Name as a side effect while the answer below is built, so bookList can only be
        // made afterwards. Each pass over a shelf list makes new Book values: the set relies on
        // their equality to hold a book once, however many lists name it.
        var named = new HashSet<Book>();
        // The sorted tags are sent as bookTagList, and tagsBookArray is converted from the same
        // list, so the books at index i belong to the tag at index i.
        var tags = shelf.Recommended.SelectMany(book => book.Story.Tags).Distinct().Order().ToList();
        var translated = shelf.Recommended.Where(book => book.Edition.Language != Languages.English);
        var answer = new LobbyInfoResDef
        {
            recommendBook = Name(shelf.Recommended.Where(book => book.Story.Id == call.Content.Catalogue.Featured), 1).FirstOrDefault(),
            recommendBookList = Name(shelf.Recommended, request.recommendCount),
            languageBookList = Name(translated, request.recommendCount),
            newBookArray = Name(shelf.Newest, request.newCount),
            completeBookArray = Name(shelf.Complete, request.completeCount),
            updateBookArray = Name(shelf.Running, request.updateCount),
            monthlyRankArray = Name(shelf.MostRead, request.rankCount),
            commentRankArray = Name(shelf.MostDiscussed, request.rankCount),
            bookTagList = tags,
            tagsBookArray = tags.ConvertAll(tag => Name(WithTag(shelf.Recommended, tag), request.recommendCount).ToArray()),
            bannerList = Inbox.Banners(call),
        };
        // Links and the client's own fall-backs name the English edition, so every edition of a listed story goes along.
        answer.bookList = [.. EditionsOf(named.Select(book => book.Story))
            .Select(book => shelf.Describe(book, request.clientIdArray, request.clientVersionDate))];
        return answer;

        // Takes the first count books as ids and notes them in named. A list that does not pass
        // through here would send ids whose records may be missing from bookList. A count of zero
        // or less gives an empty list.
        List<int> Name(IEnumerable<Book> books, int count)
        {
            var first = books.Take(count).ToList();
            named.UnionWith(first);
            return first.ConvertAll(book => book.Id);
        }
    }

    public static ReadBookListResDef Shelves(Call call, ReadBookListReqDef request)
    {
        var shelf = new Shelf(call);
        // Latest first, and that order carries over to the records. Only listed stories stay,
        // because their ids are looked up in the catalogue again below and in Describe.
        var readings = call.Db.Rows<Reading>($"SELECT * FROM Reading WHERE UserId = {call.UserId} ORDER BY LastReadAt DESC")
            .FindAll(reading => IsListed(reading.StoryId));
        var favourites = Favourites.Of(call).Where(pair => IsListed(pair.Key)).ToDictionary();
        var passes = Passes.Running(call).Where(pair => IsListed(pair.Key)).ToDictionary();
        // Union keeps the first appearance of an id: stories read come first, then those only
        // liked, then those with only a pass, each once.
        var stories = readings.Select(reading => reading.StoryId).Union(favourites.Keys).Union(passes.Keys)
            .Select(id => call.Content.Book(id).Story);
        // Splits the records by whether the edition's id is the story's own id. A lookup gives an
        // empty sequence for a key it lacks, so either list may be empty but not null.
        var records = EditionsOf(stories)
            .Select(book => shelf.Describe(book, request.clientIdArray, request.clientVersionDate))
            .ToLookup(record => record.BookId == record.BigBookId);
        return new()
        {
            bookList = [.. records[true]],
            languageBookList = [.. records[false]],
            readBookList = readings.ConvertAll(reading => Describe(call, reading)),
            likeBookList = [.. favourites.Select(pair => new LikeBookRes { bookId = pair.Key, collectTime = pair.Value })],
            dayPassList = [.. passes.Select(pair => new DayPassRes { bookId = pair.Key, expireDate = pair.Value })],
            totalCommentCount = call.Db.Value<int>($"SELECT COUNT(*) FROM Comment WHERE UserId = {call.UserId}"),
        };

        // A story may have been withdrawn since the user read it.
        bool IsListed(int storyId) => call.Content.FindBook(storyId) is not null;
    }

    /// <summary>
    /// A positive bookId asks for that very edition. Otherwise bigBookId finds the story, and the
    /// edition is exchanged for the one in the caller's language.
    /// </summary>
    public static GetOfficalBookInfoResDef BookInfo(Call call, GetOfficalBookInfoReqDef request)
    {
        // A silent code: the client's handler must run, to tell whoever waits that there is no such book.
        var book = call.Content.FindBook(request.bookId > 0 ? request.bookId : request.bigBookId) ?? throw Refusal.BadRequest();
        return new()
        {
            bookInfo = new Shelf(call).Describe(request.bookId > 0 ? book : book with { Edition = book.Story.In(call.Language) }),
        };
    }

    /// <summary>
    /// Without the supplement only editions in the caller's language stay; with
    /// englishBookSupplement at 1, stories shown in another language for want of one stay too.
    /// </summary>
    public static BookListResDef Recommended(Call call, OfficalGetRecommendListReqDef request) => PageOf(call, request, shelf =>
        WithTag(shelf.Recommended, request.BookTag)
            .Where(book => request.englishBookSupplement == 1 || book.Edition.Language == call.Language));

    /// <summary>
    /// Any orderType other than CommentsRank gives the most read.
    /// </summary>
    public static BookListResDef Ranked(Call call, OfficalGetRankListReqDef request) =>
        PageOf(call, request, shelf => request.orderType == CommentsRank ? shelf.MostDiscussed : shelf.MostRead);

    public static BookListResDef Complete(Call call, PagedReqDef request) => PageOf(call, request, shelf => shelf.Complete);

    public static BookListResDef Running(Call call, PagedReqDef request) => PageOf(call, request, shelf => shelf.Running);

    public static BookListResDef Newest(Call call, PagedReqDef request) => PageOf(call, request, shelf => shelf.Newest);

    /// <summary>
    /// The list is a function of the shelf so that ordering and describing use the same counts.
    /// Describe is the overload with one parameter here, so paged records carry their texts
    /// whatever the client holds.
    /// </summary>
    static BookListResDef PageOf(Call call, PagedReqDef request, Func<Shelf, IEnumerable<Book>> list)
    {
        var shelf = new Shelf(call);
        return new() { bookList = [.. new Page(request.page, request.count).Of(list(shelf)).Select(shelf.Describe)] };
    }

    /// <summary>
    /// Tag 0 stands for no filter and lets every book through.
    /// </summary>
    static IEnumerable<Book> WithTag(IEnumerable<Book> books, int tag) => books.Where(book => tag == 0 || book.Story.Tags.Contains(tag));

    static IEnumerable<Book> EditionsOf(IEnumerable<Story> stories) =>
        stories.SelectMany(story => story.Editions, (story, edition) => new Book(story, edition));

    static ReadBookRes Describe(Call call, Reading reading)
    {
        var story = call.Content.Book(reading.StoryId).Story;
        // The edition is the one the user was reading, not the one in the lobby's language, so the
        // chapter counts below are that edition's.
        var book = new Book(story, story.In(reading.Language));
        // Must run before the reading's fields are copied: Chapters.Open calls FitTo for its
        // effect on the reading alone and drops the result.
        var left = reading.FitTo(book);
        // With 5 chapters, a completed chapter 3 gives curOrderNum 4 and the teaser of 3; an
        // unfinished 3 gives 3 and the teaser of 2. A completed chapter 5 stays at 5, as none
        // follows.
        return new()
        {
            leftChapterOrderNum = left,
            bookId = story.Id,
            curChapterId = story.ChapterId(reading.Chapter),
            curChapterOrderNum = reading.Chapter,
            curChapterStatus = reading.IsComplete ? 1 : 0,
            curChapterProgressInter = reading.Progress,
            curOrderNum = reading.IsComplete && reading.Chapter < book.ChapterCount ? reading.Chapter + 1 : reading.Chapter,
            curLanguage = reading.Language,
            preface = book.Teaser(reading.IsComplete ? reading.Chapter : reading.Chapter - 1),
            firstChapterId = story.ChapterId(1),
            lastChapterId = story.ChapterId(book.ChapterCount),
            historyChapterId = reading.Furthest > 0 ? story.ChapterId(reading.Furthest) : 0,
            firstReadTime = reading.FirstReadAt,
            lastReadTime = reading.LastReadAt,
            firstCompletedTime = reading.FirstFinishedAt,
            lastCompletedTime = reading.LastFinishedAt,
        };
    }
}
