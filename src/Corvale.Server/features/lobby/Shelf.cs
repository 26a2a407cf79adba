/*
 * Gathers the counts for all stories once, when it is made, then lists and describes books from
 * them without a query for each book. The lists are lazy views over the catalogue, with one
 * edition per story, and are worked out again at each enumeration. Describe turns a book of any
 * edition into the client's record. An instance belongs to one call: its language, likes and day
 * come from there.
 */
namespace Corvale.Server;

/// <summary>The catalogue as one user sees it: in their language where there is an edition, with their likes and today's counts.</summary>
sealed class Shelf(Call call)
{
    /// <summary>
    /// GROUP BY 1 groups by the first column, StoryId. A story without rows has no key, so reads go
    /// through GetValueOrDefault and give 0. What is stored after the shelf is made does not show
    /// in it.
    /// </summary>
    readonly Dictionary<int, int>
        likes = call.Db.Map($"SELECT StoryId, COUNT(*) FROM Favourite GROUP BY 1"),
        readers = call.Db.Map($"SELECT StoryId, COUNT(*) FROM Reading GROUP BY 1"),
        recentReaders = call.Db.Map($"SELECT StoryId, COUNT(*) FROM Reading WHERE LastReadAt > {call.Now - 30 * Call.Day} GROUP BY 1"),
        comments = Comments.CountsByStory(call),
        favourites = Favourites.Of(call);

    public IEnumerable<Book> Recommended => call.Content.Catalogue.Stories.Select(story => new Book(story, story.In(call.Language)));
    /// <summary>
    /// The latest opening day comes first: 5 days ahead, then today at 0, then 3 days ago at -3.
    /// Unlike the lists below, it keeps books that have no chapters yet.
    /// </summary>
    public IEnumerable<Book> Newest => Recommended.OrderByDescending(book => book.Story.OpensInDays);
    public IEnumerable<Book> Complete => Published.Where(book => book.IsFinished);
    public IEnumerable<Book> Running => Published.Where(book => !book.IsFinished);
    /// <summary>
    /// The sort is stable, so stories with equal counts keep the catalogue's order.
    /// </summary>
    public IEnumerable<Book> MostDiscussed => Published.OrderByDescending(book => comments.GetValueOrDefault(book.Story.Id));
    public IEnumerable<Book> MostRead => Published.OrderByDescending(book => MonthRead(book.Story));

    /// <summary>
    /// Judged by the chosen edition: a story whose edition in the user's language has no chapters
    /// is left out, even if another edition has some.
    /// </summary>
    IEnumerable<Book> Published => Recommended.Where(book => book.ChapterCount > 0);

    // The dates in a record are counted from today, so yesterday's copy is out of date.
    int Version => Math.Max(call.Today, call.Content.CatalogueDate);

    /// <summary>The record of a book, without its texts when the client holds a current copy.</summary>
    public OfficialBookRes Describe(Book book, List<int> heldIds, int heldVersion)
    {
        var record = Describe(book);
        // The version stands for the whole catalogue, so the id must be among those held as well.
        // Likes and counts are sent in either case; only the texts are blanked, with versionDate
        // at 0.
        if (heldVersion == Version && heldIds.Contains(book.Id))
            (record.versionDate, record.BookName, record.BookSummary, record.Preface) = (0, "", "", "");
        return record;
    }

    public OfficialBookRes Describe(Book book)
    {
        var (story, edition) = book;
        // Counted from today: OpensInDays of 3 gives the start of the day three days on, and a
        // negative number a day gone by. Without chapters it is 0, no date.
        var opensAt = book.ChapterCount > 0 ? call.Today + story.OpensInDays * Call.Day : 0;
        // The four lists at the end follow story.Editions in the same order, so one index names
        // one edition in all of them. IsUpdate is 1 for a finished book, not for a running one.
        return new()
        {
            versionDate = Version,
            BookId = edition.Id,
            BigBookId = story.Id,
            Language = edition.Language,
            BookName = edition.Title,
            BookSummary = edition.Summary,
            Preface = edition.Preface,
            BookResource = story.Folder,
            BookTags = string.Join('#', story.Tags),
            BookTime = story.MinutesPerChapter,
            OpenDate = opensAt,
            SaleDate = opensAt,
            IsUpdate = book.IsFinished ? 1 : 0,
            UpdateLab = story.Weekday,
            BookRemind = story.HasNewChapters ? 1 : 0,
            ChapterCount = book.ChapterCount,
            EngChapterCount = story.English.Chapters.Count,
            DayPassPayId = Orders.DayPass,
            like = favourites.ContainsKey(story.Id) ? 1 : 0,
            BookLike = story.Likes + likes.GetValueOrDefault(story.Id),
            BookReading = story.Readers + readers.GetValueOrDefault(story.Id),
            BookComment = comments.GetValueOrDefault(story.Id),
            MonthRead = MonthRead(story),
            OpenLanguages = story.Editions.ConvertAll(other => other.Language),
            olBookId = story.Editions.ConvertAll(other => other.Id),
            olChapterCount = story.Editions.ConvertAll(other => other.Chapters.Count),
            olFinishState = story.Editions.ConvertAll(other => new Book(story, other).IsFinished ? 1 : 0),
        };
    }

    /// <summary>
    /// A quarter of the catalogue's own reader number, rounded down, plus the readers of the last
    /// 30 days: 1003 and 12 give 250 + 12 = 262. MostRead sorts by the same figure that the record
    /// shows.
    /// </summary>
    int MonthRead(Story story) => story.Readers / 4 + recentReaders.GetValueOrDefault(story.Id);
}
