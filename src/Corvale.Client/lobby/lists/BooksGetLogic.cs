/*
 * Requests pages of five book lists and merges the answers into the shared lists of
 * DataCenter.Books. A Req method files the failure callback under its message id, sends the
 * request and keeps the success callback. The matching Res method passes its list and callback to
 * Receive, which adds the new ids, clears the callbacks and then tells the asker. PageFailed
 * serves the other outcome.
 */
namespace Corvale.Client;

/// <summary>
/// Pages the lobby's book lists from the server. Any list's answer drops the callbacks of all; a list's failure calls only the one
/// that asked for it.
/// </summary>
public class BooksGetLogic
{
    const int CommentsOrder = (int)EBookRankType.Comment, MonthlyOrder = (int)EBookRankType.Monthly;

    /// <summary>
    /// One slot for each list: a second request for the same list replaces the callback of the
    /// first.
    /// </summary>
    Action? m_recommendAction, m_weeklyAction, m_newBookAction, m_completeAction, m_rankAction;
    readonly Dictionary<int, Action> failures = [];
    /// <summary>
    /// The order of the latest rank request. The answer is sorted into the monthly or the comments
    /// list by this value, not by anything in the answer.
    /// </summary>
    int orderType;

    static DataCenterBook Books => DataCenter.Books;

    public void ReqOfficalGetRecommendList(int englishBookSupplement, int bookTag, int bookRemindPerfer, int page, int count,
        Action? action, Action? failed = null)
    {
        OnFailure(HttpMsgId.OFFICAL_GET_RECOMMEND_LIST, failed);
        HttpMsgReq.SendOfficalGetRecommendListReq(englishBookSupplement, bookTag, bookRemindPerfer, page, count);
        m_recommendAction = action;
    }

    public void ReqOfficalGetWeeklyList(int page, int count, Action? action, Action? failed = null)
    {
        OnFailure(HttpMsgId.OFFICAL_GET_UPDATE_LIST, failed);
        HttpMsgReq.SendOfficalGetUpdateListReq(page, count);
        m_weeklyAction = action;
    }

    public void ReqOfficalGetNewBookList(int page, int count, Action? action, Action? failed = null)
    {
        OnFailure(HttpMsgId.OFFICAL_GET_NEW_LIST, failed);
        HttpMsgReq.SendOfficalGetNewListReq(page, count);
        m_newBookAction = action;
    }

    public void ReqOfficalGetCompleteList(int page, int count, Action? action, Action? failed = null)
    {
        OnFailure(HttpMsgId.OFFICAL_GET_COMPLETE_LIST, failed);
        HttpMsgReq.SendOfficalGetCompleteListReq(page, count);
        m_completeAction = action;
    }

    public void ReqOfficalGetRankList(int orderType, int page, int count, Action? action, Action? failed = null)
    {
        OnFailure(HttpMsgId.OFFICAL_GET_RANK_LIST, failed);
        HttpMsgReq.SendOfficalGetRankListReq(orderType, page, count);
        (this.orderType, m_rankAction) = (orderType, action);
    }

    /// <summary>A page of a list was refused or lost: whoever asked for it is told, and nobody else.</summary>
    public void PageFailed(int id)
    {
        // The callback is taken out before it runs, so it is called once and may itself ask for
        // the page again and file a new one.
        if (failures.Remove(id, out var failed))
            failed();
    }

    public void OnOfficalGetRecommendListRes(BookListResDef res) => Receive(res, Books.m_listRecommendBooks, m_recommendAction);

    public void OnOfficalGetWeeklyListRes(BookListResDef res) => Receive(res, Books.m_listWeeklyBooks, m_weeklyAction);

    public void OnOfficalGetNewBookListRes(BookListResDef res) => Receive(res, Books.m_listNewBooks, m_newBookAction);

    public void OnOfficalGetCompleteListRes(BookListResDef res) => Receive(res, Books.m_listCompeleteBooks, m_completeAction);

    /// <summary>
    /// For any other order the ids go into a throwaway list: the books are still registered and the
    /// callback still runs.
    /// </summary>
    public void OnOfficalGetRankListRes(BookListResDef res) => Receive(res,
        orderType switch { MonthlyOrder => Books.m_listMonthlyRankBooks, CommentsOrder => Books.m_listCommentsRankBooks, _ => [] },
        m_rankAction);

    /// <summary>Unknown ids are logged and left out.</summary>
    public List<DataOfficialBook> GetBookDatasByIds(IEnumerable<int> ids) =>
        [.. ids.Select(id => Books.GetBookDataById(id)).OfType<DataOfficialBook>()];

    /// <summary>
    /// Takes story ids where GetBookDatasByIds takes edition ids. Ids that find no book are skipped
    /// and the order is kept, so positions in the result may not match those in the input.
    /// </summary>
    public List<DataOfficialBook> GetBookDatasByBigIds(IEnumerable<int> bigIds) =>
        [.. bigIds.Select(id => Books.GetBookDataByBigId(id)).OfType<DataOfficialBook>()];

    public void ClearAction()
    {
        m_recommendAction = m_weeklyAction = m_newBookAction = m_completeAction = m_rankAction = null;
        failures.Clear();
    }

    void OnFailure(int id, Action? failed)
    {
        // Without a callback the older entry has to go, or a failure of this request would call
        // whoever asked before.
        if (failed is null)
            failures.Remove(id);
        else
            failures[id] = failed;
    }

    void Receive(BookListResDef res, List<int> list, Action? action)
    {
        // Except drops ids already in the list as well as repeats within the page: a list of 4, 7
        // and a page of 7, 9, 9 give 4, 7, 9. Each record is registered, even if its id is not
        // added.
        list.AddRange([.. res.bookList.ConvertAll(record => Books.Register(record).m_iId).Except(list)]);
        // Clearing comes before the call, because the callback may ask for another page, whose
        // callbacks would otherwise be wiped. The action itself survives as a parameter.
        ClearAction();
        action?.Invoke();
    }
}
