namespace Corvale.Client;

/// <summary>The catalogue, from one lobby answer to the next: editions, reading records and the lobby's lists.</summary>
public partial class DataCenterBook
{
    public readonly Dictionary<int, DataOfficialBook> m_dicOfficialBookList = [];
    public readonly Dictionary<int, DataOfficialBookRead> m_dicOfficialBookReadingList = [];

    // Lists of edition ids
    public readonly List<int> m_listRecommendBooks = [], m_listMulLanguageBooks = [], m_listNewBooks = [], m_listCompeleteBooks = [];
    public readonly List<int> m_listWeeklyBooks = [], m_listCommentsRankBooks = [], m_listMonthlyRankBooks = [];
    public readonly Dictionary<int, int[]> m_dicTagBooks = [];

    // Lists of story ids
    public readonly List<int> m_listFinishReadingBooks = [], m_listFavoriteBooks = [], m_listContinueReadingBooks = [];

    public readonly List<int> m_listBookTags = [];
    public readonly List<LobbyBannerInfo> m_listNewsBannerInfo = [];
    public DataOfficialBook? m_topRecommendBook;

    // One pending callback for each kind of request; a new request replaces it.
    Action<DataOfficialBook?>? getBookDataResCall;
    // In the order sent; an answer finds the request of its own book.
    readonly List<(int Book, Action<int>? Call)> unansweredLikes = [];
    Action? resetBookCall, resetChapterCall;

    public DataOfficialBook? GetBookDataById(int bookId, bool isCloseLog = false)
    {
        if (HasBooks() && !m_dicOfficialBookList.ContainsKey(bookId) && !isCloseLog)
            Log.Error("未找到指定小书 bookId = " + bookId);
        return m_dicOfficialBookList.GetValueOrDefault(bookId);
    }

    /// <summary>A story's edition in the language of the interface, or else, if asked, in English.</summary>
    public DataOfficialBook? GetBookDataByBigId(int bigBookId, bool isSupplementEng = true)
    {
        if (!HasBooks())
            return null;
        var book = m_dicOfficialBookList.Values.LastOrDefault(book => book.m_iBigBookId == bigBookId && book.m_language == Language.Current)
            ?? (isSupplementEng ? m_dicOfficialBookList.GetValueOrDefault(bigBookId) : null);
        if (book is null)
            Log.Error("未找到书籍，bigid" + bigBookId);
        return book;
    }

    public DataOfficialBookRead? GetOfficialBookReadById(int bigBookId) => m_dicOfficialBookReadingList.GetValueOrDefault(bigBookId);
    public int GetChapterOrderNumByBookId(int bookId) => GetBookDataById(bookId)?.GetCurChapterOrderNum() ?? 1;
    public int GetCurChapterIdById(int bookId) => GetBookDataById(bookId)?.GetCurChapterId() ?? -1;
    public List<int> GetLobbySimpleShowBooks() => m_listRecommendBooks;

    public void GetLocalBookAndServerBookByid(int bigBookId, Action<DataOfficialBook?> call)
    {
        if (GetBookDataByBigId(bigBookId) is { } book)
            call(book);
        else
            GetServerBookDataById(0, bigBookId, call);
    }

    public void GetServerBookDataById(int bookId, int bigBookId, Action<DataOfficialBook?>? resCall)
    {
        getBookDataResCall = resCall;
        HttpMsgReq.SendGetOfficalBookInfoReq(bookId, bigBookId);
    }

    public void HandleGetServerBookDataOver(DataOfficialBook? book)
    {
        (var call, getBookDataResCall) = (getBookDataResCall, null);
        call?.Invoke(book);
    }

    public void AddToFavoritesList(DataBook? book)
    {
        if (book is null)
            Log.Error("book数据为空");
        else if (!m_listFavoriteBooks.Contains(book.m_iBigBookId))
        {
            ThirdSDK.Get()?.AFSendEvent("like_book", book.m_sGlobalName);
            m_listFavoriteBooks.Insert(0, book.m_iBigBookId);
        }
    }

    public void RemoveToFavoritesList(DataBook? book)
    {
        if (book is null)
            Log.Error("book数据为空");
        else
            m_listFavoriteBooks.Remove(book.m_iBigBookId);
    }

    /// <param name="cb">Gets the answer's result code.</param>
    public void LikeBook(int bookId, bool isGiveLike, Action<int>? cb)
    {
        // One of a kind is sent at a time: a request that is dropped gets no answer to wait for.
        if (HttpMsgReq.GetMsgReq(isGiveLike ? HttpMsgId.HANDLE_BOOK_GIVE_LIKE : HttpMsgId.HANDLE_BOOK_CANCEL_LIKE) is null)
            unansweredLikes.Add((bookId, cb));
        if (isGiveLike)
            HttpMsgReq.SendBookGiveLikeReq(bookId);
        else
            HttpMsgReq.SendBookCancelLikeReq(bookId);
    }

    /// <param name="bookId">The book of the request; when not known, the oldest request is taken to be the one.</param>
    public void LikeBookFinished(int? bookId, int result)
    {
        var index = bookId is { } id ? unansweredLikes.FindIndex(like => like.Book == id) : unansweredLikes.Count > 0 ? 0 : -1;
        if (index < 0)
            return;
        var call = unansweredLikes[index].Call;
        unansweredLikes.RemoveAt(index);
        call?.Invoke(result);
    }

    public void RestartBook(int bookId, Action? cb)
    {
        resetBookCall = cb;
        HttpMsgReq.SendOfficalResetBookReq(bookId);
    }

    public void RestartBookFinished(int bookId)
    {
        BookReaderMgr.Get()?.storyData.Retire();
        if (GetBookDataById(bookId) is { } book)
        {
            book.m_listChapter.Clear();
            book.Reading?.RestartBook();
            m_listFinishReadingBooks.Remove(book.m_iBigBookId);
        }
        (var call, resetBookCall) = (resetBookCall, null);
        call?.Invoke();
    }

    public void RestartChapter(int bookId, int chapterId, ETicketType type, Action? cb)
    {
        resetChapterCall = cb;
        if (!ReadingReadBack.IsDoubted)
        {
            HttpMsgReq.SendOfficalResetChapterReq(bookId, chapterId, type);
            return;
        }
        // An earlier restart may have been made with its answer lost: the records tell, and it is not paid for twice.
        ReadingReadBack.Then(() =>
        {
            if (GetBookDataById(bookId)?.Reading?.IsAtStartOf(chapterId) == true)
                RestartChapterFinished(bookId, charge: false);
            else
                HttpMsgReq.SendOfficalResetChapterReq(bookId, chapterId, type);
        });
    }

    /// <param name="ticket">What paid for the restart: a ticket, or a film watched for one.</param>
    /// <param name="charge">False when the restart is learnt from the server's records, whose balances the user's record brings.</param>
    public void RestartChapterFinished(int bookId, ETicketType ticket = ETicketType.Normal, bool charge = true)
    {
        BookReaderMgr.Get()?.storyData.Retire();
        if (GetBookDataById(bookId) is { Reading: { } reading } book)
        {
            if (charge && LobbyBookInfoLogic.RestartCostsTicket(book))
                ReadingReadBack.Charge(() => DataCenter.User.PayChapter(book, ticket));
            if (reading.m_iCurChapterOrderNum < book.m_iEngChapterCount && reading.m_iCurChapterStatus == 1)
                reading.m_iCurOrderNum--;
            reading.RestartCurrentChapter();
        }
        (var call, resetChapterCall) = (resetChapterCall, null);
        call?.Invoke();
    }

    bool HasBooks()
    {
        // Until the lobby's list has come, after a slow start among others, there are no books to find.
        if (m_dicOfficialBookList.Count == 0)
            Log.Info("总书籍字典为空");
        return m_dicOfficialBookList.Count > 0;
    }
}
