/*
 * Checks which book is put forward as the lobby's hero and which follows a finished one. Arrange
 * turns a short text into five stocked books, reading records and the continue-reading list. The
 * tests then add a top book, a language, a pushed id or a monthly rank and ask for the result, so
 * Arrange must come first.
 */
namespace Corvale.Client.Tests;

public class RecommendationTests : LobbyRig
{
    static LobbyRecommendLogic Logic => LogicMgr.Instance.m_LobbyRecommendLogic;

    // Five books of twelve chapters. A reading is "book:chapter", with "!" once that chapter is completed; the last was read last.
    [Theory]
    [InlineData(0, "2:3 3:12!", 3)]
    [InlineData(1, "2:1", 1)]
    [InlineData(1, "2:1!", 2)]
    [InlineData(1, "3:4 2:12", 1)]
    [InlineData(1, "1:12! 3:3 4:5 2:12!", 4)]
    [InlineData(1, "1:12! 4:5 3:5 2:12!", 4)]
    [InlineData(1, "1:12! 3:13 5:12!", 4)]
    [InlineData(2, "1:12! 2:12! 3:12! 4:12! 5:12!", 2)]
    [InlineData(0, "", 5)]
    public void The_hero_is_the_book_that_the_user_is_most_likely_to_read_next(int top, string readings, int hero)
    {
        Arrange(readings);
        // No book has the id 0, so those cases run without a top book. In "4:5 3:5" both stand at
        // chapter 5, and the one read earlier, 4, wins.
        Books.m_topRecommendBook = Books.m_dicOfficialBookList.get(top);
        Assert.Equal(hero, Logic.GetRecommendDataBook()?.m_iId);
    }

    [Fact]
    public void A_reader_in_another_language_is_led_to_the_editions_in_it()
    {
        Arrange("1:2 2:4 3:9");
        // Book 22 shares the big book id 2, so the record of book 2 leads to it. Book 3 was read
        // later and further but has no Spanish edition.
        var spanish = Stock(22);
        (spanish.m_iBigBookId, spanish.m_language) = (2, ELanguageType.SP);
        User.m_curLanguage.value = ELanguageType.SP;

        Assert.Equal((22, 22), (Books.GetLastReadBook()?.m_iId, Logic.GetMostReadChapterBook()?.m_iId));
        Assert.Null(Logic.GetLastReadBook());
        // The one Spanish book counts as read through book 2, so no unread one remains.
        Assert.Null(Books.GetUnreadBook());
    }

    // The month's rank is 1, 2, 3, and book 1 has just ended.
    [Theory]
    [InlineData(0, "2:3", 3)]
    [InlineData(0, "2:3 3:12!", 2)]
    [InlineData(0, "2:12! 3:12!", null)]
    [InlineData(5, "5:2", 5)]
    [InlineData(1, "", 2)]
    [InlineData(2, "1:12! 2:12!", 3)]
    [InlineData(404, "", 2)]
    public void After_a_book_comes_the_servers_choice_or_else_the_months_best(int pushed, string readings, int? next)
    {
        Arrange(readings);
        // The unknown 404 and the ended book 1 are passed over. An unread book goes before a begun
        // one, so "2:3" gives 3, but once 3 is completed the begun 2 is taken.
        Books.m_listMonthlyRankBooks.AddRange([404, 1, 2, 3]);
        // A pushed book wins even if begun, as 5 does; one that is completed, unknown or the book
        // just ended falls back to the rank.
        User.m_iAfterPushBookId = pushed;
        Assert.Equal(next, Books.GetEndingRecommendBook(Books.GetBookDataById(1)!)?.m_iId);
    }

    static void Arrange(string readings)
    {
        StockUpTo(5);
        // An unknown id heads the list, so a lookup that did not skip it would fail here.
        Books.m_listContinueReadingBooks.Add(404);
        foreach (var (i, reading) in readings.Split(' ', StringSplitOptions.RemoveEmptyEntries).Index())
        {
            var id = int.Parse(reading[..1]);
            // For "2:12!" this reads id 2, chapter 12, completed; ids must have one digit. The
            // time i + 1 makes later entries the more recent.
            Read(id, int.Parse(reading[2..].TrimEnd('!')), reading.EndsWith('!')).m_iLastReadTime = i + 1;
            Books.m_listContinueReadingBooks.Add(id);
        }
    }
}
