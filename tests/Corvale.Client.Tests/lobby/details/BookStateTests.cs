/*
 * Checks how a book's opening date, update type and reading record become its state, teaser, mark
 * and update text. The logic object is called directly, with no window opened, but it reads the
 * reading records and the language from the static DataCenter. Those must therefore be set before
 * the call, and the Driver has to live as long as the test.
 */
namespace Corvale.Client.Tests;

public sealed class BookStateTests : IDisposable
{
    readonly Driver app = Driver.Empty();
    readonly LobbyBookInfoLogic logic = new();

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData(null, EBookState.ComingSoon)]
    [InlineData(3, EBookState.OpenInTwoDaysLater)]
    [InlineData(1, EBookState.OpenInTwoDays)]
    [InlineData(-1, EBookState.Unread)]
    public void An_unread_books_state_follows_its_opening_day(int? inDays, EBookState expected)
    {
        // The ?? applies to the whole sum: without a day the sum is null and the opening date
        // becomes 0, not the present time.
        var book = new DataOfficialBook { m_iChapterCount = 2, m_iOpenDate = UtilTime.GetServerTime() + inDays * UtilTime.DAY_SECOND ?? 0 };

        Assert.Equal(expected, logic.GetBookState(book));
    }

    [Theory]
    [InlineData(2, 1, false, EBookUpdateType.TheEnd, EBookState.Unread, "summary")]
    [InlineData(1, 0, true, EBookUpdateType.Update, EBookState.InProgress, "summary")]
    [InlineData(2, 0, true, EBookUpdateType.Update, EBookState.InProgress, "after one")]
    [InlineData(1, 1, true, EBookUpdateType.Update, EBookState.ChapterEnd, "after one")]
    [InlineData(2, 1, true, EBookUpdateType.Update, EBookState.ToBeContinue, "recorded")]
    [InlineData(2, 1, true, EBookUpdateType.TheEnd, EBookState.Finished, "recorded")]
    public void A_begun_books_state_and_teaser_follow_its_record(
        int chapter, int status, bool hasProgress, EBookUpdateType update, EBookState state, string teaser)
    {
        var book = new DataOfficialBook
        {
            m_iId = 5, m_iBigBookId = 5, m_iOpenDate = 1, m_iChapterCount = 2, m_iIsUpdate = update, m_sSummary = "summary",
            m_listChapter = [new() { m_iId = 1, m_sNextDiscribe = "after one" }, new() { m_iId = 2 }],
        };
        // The record is stored under 5, which is both the book's own id and its big book id.
        var record = DataCenter.Books.m_dicOfficialBookReadingList[5] = new()
        {
            m_iCurChapterId = chapter, m_iCurChapterOrderNum = chapter, m_iCurChapterStatus = status, m_sNextSummary = "recorded",
        };
        // Without progress even chapter 2 of 2 with status 1 counts as Unread and shows the book's
        // summary. With it, an unfinished chapter 2 shows the text that chapter 1 left, and a
        // finished one the record's own summary.
        if (hasProgress)
            record.UpdateProgressInter(5, 0.5f);

        Assert.Equal((state, teaser), (logic.GetBookState(book), logic.GetShowTitleAndSynopsis(book).synopsis));
    }

    [Theory, Languages]
    public void Every_mark_and_update_day_exists_in_the_language(ELanguageType language)
    {
        DataCenter.User.m_curLanguage.value = language;
        DataOfficialBook[] marked =
            [new() { m_iIsRecommend = 1 }, new() { m_iBookRemind = 1 }, new() { m_iIsUpdate = EBookUpdateType.TheEnd }];
        var image = new Image();
        var sprites = marked.Select(book =>
        {
            logic.SetBookMark(book, image);
            // One image serves the three books, so its sprite has to be read before the next mark
            // replaces it.
            return image.Sprite;
        });

        Assert.Equal(3, sprites.OfType<Sprite>().Distinct().Count());
        // Nine values, 0 to 8, must give eight different texts, so exactly two of them share one.
        Assert.Equal(8, Enumerable.Range(0, 9).Select(day => logic.GetUpdateStatus(new() { m_iUpdateLab = day })).Distinct().Count());
        Assert.Empty(app.Faults);
    }
}
