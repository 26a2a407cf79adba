namespace Corvale.Client;

/// <summary>Chooses the book that heads the shelf, from the catalogue and the user's reading as they are at each call.</summary>
public class LobbyRecommendLogic
{
    static DataCenterBook Books => DataCenter.Books;

    /// <summary>The English editions of the stories that the user has begun.</summary>
    static IEnumerable<DataOfficialBook> Begun =>
        Books.m_listContinueReadingBooks.Select(id => Books.GetBookDataById(id)).OfType<DataOfficialBook>();

    public DataOfficialBook? GetRecommendDataBook() => GetComplexLobbyRecommendBook();

    public DataOfficialBook? GetComplexLobbyRecommendBook()
    {
        var (last, top) = (Books.GetLastReadBook(), Books.m_topRecommendBook);
        if (last is not null && !GetisHaveMultiLanguageBook())
            return last;
        if (top is not null && !GetAnyFinishFirstChapter())
            return top;
        return new[] { last, top }.FirstOrDefault(book => book is not null && book.GetCurChapterOrderNum() < book.m_iChapterCount)
            ?? (GetUnreadChapterBook() is null ? RecommendedReplacement() : GetMostReadChapterBook());
    }

    /// <summary>Whether the top recommended story is published in the language of the interface.</summary>
    public bool GetisHaveMultiLanguageBook() => Books.m_topRecommendBook?.m_listOpenLanguages.Contains((int)Language.Current) == true;

    public bool GetAnyFinishFirstChapter() =>
        Begun.Any(book => book.Reading is { m_iCurChapterOrderNum: > 1 } or { m_iCurChapterStatus: 1 });

    public DataOfficialBook? GetUnreadChapterBook() => Begun.FirstOrDefault(IsUnfinished);

    /// <summary>The unfinished story in which the user has come furthest.</summary>
    public DataOfficialBook? GetMostReadChapterBook() => Begun
        .Select(book => book.m_language == Language.Current ? book : Books.GetBookDataByBigId(book.m_iBigBookId, isSupplementEng: false))
        .Where(IsUnfinished)
        .Prepend(GetUnreadChapterBook())
        .MaxBy(book => book?.GetCurChapterOrderNum() ?? 0);

    public DataOfficialBook? RecommendedReplacement()
    {
        var book = Books.GetUnreadBook() ?? Books.m_topRecommendBook ?? Books.GetLastReadBook()
            ?? Books.m_dicOfficialBookList.Values.FirstOrDefault();
        if (book is null)
            Log.Error("书列表为空，没有书可以推荐");
        return book;
    }

    public DataOfficialBook? GetLastReadBook() => DataCenterBook.LastReadOf(Begun);

    static bool IsUnfinished(DataOfficialBook? book) => book is not null && book.IsRead() && book.IsCanRead() && !book.IsFinished();
}
