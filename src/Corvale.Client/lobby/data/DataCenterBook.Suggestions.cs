namespace Corvale.Client;

// What to offer the user to read.
public partial class DataCenterBook
{
    /// <summary>Only editions in the language of the interface count.</summary>
    public static DataOfficialBook? LastReadOf(IEnumerable<DataOfficialBook?> books) => books
        .Where(book => book is { Reading.m_iLastReadTime: > 0 } && book.m_language == Language.Current)
        .MaxBy(book => book!.Reading!.m_iLastReadTime);

    public DataOfficialBook? GetLastReadBook() => LastReadOf(m_listContinueReadingBooks.Select(id => GetBookDataByBigId(id)));

    public DataOfficialBook? GetUnreadBook() =>
        HasBooks() ? m_dicOfficialBookList.Values.LastOrDefault(book => book.m_language == Language.Current && !book.IsRead()) : null;

    /// <summary>The month's best other story that is unread, or else unfinished.</summary>
    public DataOfficialBook? GetMonthlyRankRecommendBook(int curBookBigId)
    {
        var others = m_listMonthlyRankBooks.Select(id => GetBookDataById(id)).OfType<DataOfficialBook>()
            .Where(book => book.m_iBigBookId != curBookBigId).ToList();
        return others.Find(book => !book.IsRead()) ?? others.Find(book => !book.IsFinished());
    }

    /// <summary>What to read after this book: the server's choice, unless that is finished too.</summary>
    public DataOfficialBook? GetEndingRecommendBook(DataOfficialBook book)
    {
        var pushedId = DataCenter.User.m_iAfterPushBookId;
        var pushed = pushedId > 0 && pushedId != book.m_iBigBookId ? GetBookDataByBigId(pushedId, isSupplementEng: false) : null;
        return (pushed?.IsFinished() == true ? GetMonthlyRankRecommendBook(pushedId) : pushed)
            ?? GetMonthlyRankRecommendBook(book.m_iBigBookId);
    }
}
