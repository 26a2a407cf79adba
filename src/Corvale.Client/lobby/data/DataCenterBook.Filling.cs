namespace Corvale.Client;

// How the server's answers become the catalogue.
public partial class DataCenterBook
{
    readonly List<int> m_listLocalCacheId = [];
    int m_iMaxVersionDate;

    /// <summary>Takes in a book record. A known edition is refilled, so that it keeps its day pass, chapters and bought items.</summary>
    public DataOfficialBook Register(OfficialBookRes record)
    {
        var book = m_dicOfficialBookList.GetValueOrDefault(record.BookId) ?? new();
        book.ParseOfficialBook(record);
        TakeDayPass(book);
        return m_dicOfficialBookList[record.BookId] = book;
    }

    public void Fill(LobbyInfoResDef lobby)
    {
        RegisterAndRemember(lobby.bookList);
        m_listMulLanguageBooks.AddRange(lobby.languageBookList);
        m_listRecommendBooks.AddRange(lobby.recommendBookList);
        m_listNewBooks.AddRange(lobby.newBookArray);
        m_listCompeleteBooks.AddRange(lobby.completeBookArray);
        m_listWeeklyBooks.AddRange(lobby.updateBookArray);
        m_listMonthlyRankBooks.AddRange(lobby.monthlyRankArray);
        m_listCommentsRankBooks.AddRange(lobby.commentRankArray);
        m_listNewsBannerInfo.AddRange(lobby.bannerList.Where(banner => banner.bannerType == (int)EBannerType.NEWS));
        if (lobby.tagsBookArray.Count > 0)
            m_listBookTags.AddRange(lobby.bookTagList);
        foreach (var (tag, books) in lobby.bookTagList.Zip(lobby.tagsBookArray))
            m_dicTagBooks[tag] = books;
        m_topRecommendBook = lobby.recommendBook > 0 ? GetBookDataById(lobby.recommendBook) : null;
        m_topRecommendBook?.m_iIsRecommend = 1;
    }

    public void Fill(ReadBookListResDef shelf)
    {
        RegisterAndRemember([.. shelf.bookList, .. shelf.languageBookList]);
        shelf.readBookList.ForEach(AddReading);
        foreach (var like in shelf.likeBookList.OrderByDescending(like => like.collectTime))
        {
            if (m_dicOfficialBookList.TryGetValue(like.bookId, out var book))
                m_listFavoriteBooks.Add(book.m_iBigBookId);
            else
                Log.Error(" 获取收藏书籍数据失败 id" + like.bookId);
        }
        foreach (var pass in shelf.dayPassList)
            SetDayPass(pass.bookId, pass.expireDate);
    }

    /// <summary>
    /// Takes in the server's reading records and passes again, once the lobby is filled: a record becomes the server's, keeping only
    /// the save that its last opening brought, and a story that another device began joins the list of those being read.
    /// </summary>
    /// <returns>Whether a reading stands elsewhere than the client had it: then something was done that the client did not see.</returns>
    public bool Refresh(ReadBookListResDef shelf)
    {
        RegisterAndRemember([.. shelf.bookList, .. shelf.languageBookList]);
        var hasMoved = false;
        foreach (var record in shelf.readBookList)
        {
            var known = GetOfficialBookReadById(record.bookId);
            hasMoved |= known is null || (known.m_iCurChapterId, known.m_iCurChapterStatus) != (record.curChapterId, record.curChapterStatus);
            AddReading(record, known?.m_sLocalSave ?? "");
        }
        foreach (var pass in shelf.dayPassList)
            SetDayPass(pass.bookId, pass.expireDate);
        return hasMoved;
    }

    public void HandleLocalIdList(IEnumerable<int> ids)
    {
        if (ids.Except(m_listLocalCacheId).ToList() is not [_, ..] added)
            return;
        m_listLocalCacheId.AddRange(added);
        BookInfoCache.Ids = m_listLocalCacheId;
    }

    public void HandleLocalMaxVersionDate(IEnumerable<int> dates)
    {
        if (dates.DefaultIfEmpty().Max() is var newest && newest > m_iMaxVersionDate)
            BookInfoCache.VersionDate = m_iMaxVersionDate = newest;
    }

    void RegisterAndRemember(List<OfficialBookRes> records)
    {
        records.ForEach(record => Register(record));
        var dated = records.FindAll(record => record.versionDate > 0);
        HandleLocalIdList(dated.Select(record => record.BookId));
        HandleLocalMaxVersionDate(dated.Select(record => record.versionDate));
    }

    void AddReading(ReadBookRes record) => AddReading(record, "");

    void AddReading(ReadBookRes record, string save)
    {
        var reading = m_dicOfficialBookReadingList[record.bookId] = new() { m_sLocalSave = save };
        reading.ParseReadBook(record);
        if (!m_dicOfficialBookList.TryGetValue(record.bookId, out var book))
        {
            Log.Error("获取已读书籍信息失败 id" + record.bookId);
            return;
        }
        m_listContinueReadingBooks.AddOnce(book.m_iBigBookId);
        var atTheEnd = reading.m_iCurChapterOrderNum == book.m_iEngChapterCount && reading.m_iCurChapterStatus == 1;
        if (atTheEnd && book.m_iIsUpdate == EBookUpdateType.TheEnd)
            m_listFinishReadingBooks.AddOnce(book.m_iBigBookId);
    }
}
