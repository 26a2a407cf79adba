namespace Corvale.Client;

/// <summary>Pages the lobby's book lists from the server. Any list's answer drops the callbacks of all.</summary>
public class BooksGetLogic
{
    const int CommentsOrder = (int)EBookRankType.Comment, MonthlyOrder = (int)EBookRankType.Monthly;

    Action? m_recommendAction, m_weeklyAction, m_newBookAction, m_completeAction, m_rankAction;
    int orderType;

    static DataCenterBook Books => DataCenter.Books;

    public void ReqOfficalGetRecommendList(int englishBookSupplement, int bookTag, int bookRemindPerfer, int page, int count,
        Action? action)
    {
        HttpMsgReq.SendOfficalGetRecommendListReq(englishBookSupplement, bookTag, bookRemindPerfer, page, count);
        m_recommendAction = action;
    }

    public void ReqOfficalGetWeeklyList(int page, int count, Action? action)
    {
        HttpMsgReq.SendOfficalGetUpdateListReq(page, count);
        m_weeklyAction = action;
    }

    public void ReqOfficalGetNewBookList(int page, int count, Action? action)
    {
        HttpMsgReq.SendOfficalGetNewListReq(page, count);
        m_newBookAction = action;
    }

    public void ReqOfficalGetCompleteList(int page, int count, Action? action)
    {
        HttpMsgReq.SendOfficalGetCompleteListReq(page, count);
        m_completeAction = action;
    }

    public void ReqOfficalGetRankList(int orderType, int page, int count, Action? action)
    {
        HttpMsgReq.SendOfficalGetRankListReq(orderType, page, count);
        (this.orderType, m_rankAction) = (orderType, action);
    }

    public void OnOfficalGetRecommendListRes(BookListResDef res) => Receive(res, Books.m_listRecommendBooks, m_recommendAction);

    public void OnOfficalGetWeeklyListRes(BookListResDef res) => Receive(res, Books.m_listWeeklyBooks, m_weeklyAction);

    public void OnOfficalGetNewBookListRes(BookListResDef res) => Receive(res, Books.m_listNewBooks, m_newBookAction);

    public void OnOfficalGetCompleteListRes(BookListResDef res) => Receive(res, Books.m_listCompeleteBooks, m_completeAction);

    public void OnOfficalGetRankListRes(BookListResDef res) => Receive(res,
        orderType switch { MonthlyOrder => Books.m_listMonthlyRankBooks, CommentsOrder => Books.m_listCommentsRankBooks, _ => [] },
        m_rankAction);

    /// <summary>Unknown ids are logged and left out.</summary>
    public List<DataOfficialBook> GetBookDatasByIds(IEnumerable<int> ids) =>
        [.. ids.Select(id => Books.GetBookDataById(id)).OfType<DataOfficialBook>()];

    public List<DataOfficialBook> GetBookDatasByBigIds(IEnumerable<int> bigIds) =>
        [.. bigIds.Select(id => Books.GetBookDataByBigId(id)).OfType<DataOfficialBook>()];

    public void ClearAction() => m_recommendAction = m_weeklyAction = m_newBookAction = m_completeAction = m_rankAction = null;

    void Receive(BookListResDef res, List<int> list, Action? action)
    {
        list.AddRange([.. res.bookList.ConvertAll(record => Books.Register(record).m_iId).Except(list)]);
        ClearAction();
        action?.Invoke();
    }
}
