/*
 * Takes one edition's catalogue record into fields and answers where the user stands in it.
 * ParseOfficialBook reads the whole record and calls ParseBaseInfo for the descriptive part, which
 * can also be applied alone. Questions about progress combine Reading, which is null for a story
 * not begun, with the edition's chapter count, so both must be filled in first. Purchases are kept
 * at two levels: items in the book's own list, options in the current chapter.
 */
namespace Corvale.Client;

/// <summary>An edition of the catalogue, and the user's standing in it.</summary>
public class DataOfficialBook : DataBook
{
    public int m_iMonthRead, m_iReadDuration, m_iBookState, m_iBookRemind, m_iDayPassPayId;

    /// <summary>The weekday of new chapters.</summary>
    public int m_iUpdateLab;
    /// <summary>
    /// Empty until a record brings a cover, and null when the cover's text yields no object.
    /// </summary>
    public string? m_sBigCoverName = "", m_sBigCoverDBName = "";
    public string m_sPreface = "", m_sSign = "";
    public string[] m_bookGenres = [];
    /// <summary>
    /// Neither parse method writes this or the flag below, so both survive a refresh of the record.
    /// </summary>
    public int lastReportShowFaceTime;
    public bool m_iIsLastRead;

    /// <summary>The items bought in the book.</summary>
    public List<string> m_payItems = [];

    public void ParseOfficialBook(OfficialBookRes rec)
    {
        m_iId = rec.BookId;
        // Must run before the counts below, because it sets m_language: an English edition takes
        // its own chapter count as the English one.
        ParseBaseInfo(BookInfoCache.Complete(rec));
        (m_iChapterCount, m_iEngChapterCount) = (rec.ChapterCount, m_language == ELanguageType.EN ? rec.ChapterCount : rec.EngChapterCount);
        (m_iIsLike, m_iBookLike, m_iCommentCount) = (rec.like, rec.BookLike, rec.BookComment);
        (m_iBookReading, m_iMonthRead, m_iDayPassPayId) = (rec.BookReading, rec.MonthRead, rec.DayPassPayId);
        (m_listOpenLanguages, m_listOLBookIds) = ([.. rec.OpenLanguages], [.. rec.olBookId]);
        (m_listOLChapterCount, m_listOLFinishState) = ([.. rec.olChapterCount], [.. rec.olFinishState]);
        // Empty pieces between the # signs and tags without a name are dropped, and the order is
        // kept, so the first named tag becomes the main genre.
        m_bookGenres =
        [
            .. rec.BookTags.Split('#', StringSplitOptions.RemoveEmptyEntries)
                .Select(tag => Config.Instance.book_tag.GetTagName(UtilString.StrToInt(tag))).OfType<string>(),
        ];
    }

    /// <summary>
    /// Does not set m_iId, so a caller that uses it alone needs the id in place already.
    /// </summary>
    public void ParseBaseInfo(OfficialBookRes info)
    {
        (m_iBigBookId, m_sGlobalName, m_language) = (info.BigBookId, info.BookResource, (ELanguageType)info.Language);
        (m_sName, m_sSummary, m_sThumbCoverName, m_sTags) = (info.BookName, info.BookSummary, info.BookCover, info.BookTags);
        (m_iSaleDate, m_iUpdateDate, m_iOpenDate, m_iUpdateLab) = (info.SaleDate, info.UpdateDate, info.OpenDate, info.UpdateLab);
        (m_iBookState, m_iIsUpdate, m_iBookRemind) = (info.BookState, (EBookUpdateType)info.IsUpdate, info.BookRemind);
        (m_iReadDuration, m_iScriptType) = (info.BookTime, info.ScriptType);
        // An empty preface keeps the earlier text and sign. "Rain|Anna" gives the preface "Rain"
        // and the sign "Anna"; without a bar the sign becomes empty.
        if (info.Preface != "")
            (m_sPreface, m_sSign) = DataChapter.SplitPreface(info.Preface);
        // An empty cover keeps the earlier names. Anything added below this return is skipped for
        // such records.
        if (info.BookBigCover == "")
            return;
        var cover = UtilJson.Parse<BookBigCoverRes>(info.BookBigCover);
        (m_sBigCoverName, m_sBigCoverDBName) = (cover?.bg, cover?.db);
    }

    public string GetBookMainGenre() => m_bookGenres.FirstOrDefault("");
    public string GetBookGenre() => string.Join(',', m_bookGenres);

    public bool IsRead() => Reading is not null;
    public bool Readed() => IsRead();
    /// <summary>
    /// With 10 chapters, position 10 and status 1 is finished, while status 0 is not. If the count
    /// then grows to 12, the same reading is unfinished again.
    /// </summary>
    public bool IsFinished() => Reading is { m_iCurChapterStatus: 1 } reading && reading.m_iCurChapterOrderNum >= m_iChapterCount;
    public bool IsCanRead() => Reading is not { } reading || reading.m_iCurChapterOrderNum <= m_iChapterCount;
    // The pass ends by the server's clock, which decides whether a chapter costs a ticket; a device clock set apart must not.
    public bool HasDayPass() => UtilTime.GetServerTime() < m_iDayPassTime;
    /// <summary>
    /// Counts from 1, whereas GetChapterByIndex counts from 0: this number passed there gives the
    /// following chapter.
    /// </summary>
    public int GetCurChapterOrderNum() => Reading?.m_iCurChapterOrderNum ?? 1;

    /// <param name="isOpenBookReq">Whether a completed chapter gives way to the next.</param>
    public int GetCurChapterId(bool isOpenBookReq = false) => Reading switch
    {
        null => GetChapterByIndex(0)?.m_iId ?? -1,
        { m_iCurChapterStatus: 1 } done when isOpenBookReq && GetChapterByIndex(done.m_iCurChapterOrderNum) is { } next => next.m_iId,
        var reading => reading.m_iCurChapterId,
    };

    public DataChapter? GetCurChapter(bool isOpenBookReq = false) => GetChapter(GetCurChapterId(isOpenBookReq));

    /// <summary>
    /// Case and outer spaces are ignored on both sides, unlike the exact match for options.
    /// </summary>
    public bool IsBuyItem(string itemName) => m_payItems.Exists(item => UtilString.CompareIgnoreCase(item.Trim(), itemName.Trim()));
    public bool IsPayOption(string optionSign) => GetCurChapter()?.IsPayOption(optionSign) == true;
    /// <summary>
    /// Does nothing when there is no current chapter. A completed chapter still counts as current
    /// here.
    /// </summary>
    public void AddPayOption(string optionSign) => GetCurChapter()?.AddPayOption(optionSign);
}
