/*
 * Rebuilds a list of edition ids from the recommendations, the last read book and the top
 * recommended one. The entry method chooses the order and a quota; the helpers put leaders in
 * front and append recommendations behind them. Catalogue and reading records must be filled
 * beforehand.
 */
namespace Corvale.Client;

// A second order for the home list, which leads with what the user is most likely to read next. No screen shows it at present.
public partial class DataCenterBook
{
    public readonly List<int> m_listSimpleShowBooks = [];

    public void HandleSimpleLobbyShowBooks()
    {
        if (DataCenter.User.m_iLobbyRecommend != 1)
            return;
        m_listSimpleShowBooks.Clear();
        var (last, top) = (GetLastReadBook(), m_topRecommendBook);
        var promoted = top?.IsFinished() == false ? top : null;
        var count = Math.Min(DataCenter.User.m_iSingleShowCount, m_listRecommendBooks.Count);

        // Without a top book this compares null with 0, which is false, so the later branches
        // decide.
        if (top?.EditionIn(Language.Current) == 0)
            LeadWithLastRead(last, promoted, count, isEqual: false);
        else if (last is not null && HasChaptersAhead(last))
        {
            var isEqual = top is null || top.m_iBigBookId == last.m_iBigBookId;
            LeadWithLastRead(last, promoted, count, isEqual);
            if (!isEqual)
                MoveToFront(promoted);
        }
        else
        {
            MoveToFront(promoted);
            // Cut before filtering, so skipped ids are not replaced: 3 of 5, 7, 9, 11 with 7
            // leading gives 7, 5, 9.
            AppendRecommended(m_listRecommendBooks.Take(count), count);
        }
    }

    /// <summary>
    /// Being in this edition's last chapter counts as nothing ahead, even with that chapter
    /// unfinished.
    /// </summary>
    static bool HasChaptersAhead(DataOfficialBook book) => !book.IsRead() || book.GetCurChapterOrderNum() < book.m_iChapterCount;

    void LeadWithLastRead(DataOfficialBook? last, DataOfficialBook? promoted, int count, bool isEqual)
    {
        MoveToFront(last);
        if (last is not null && HasChaptersAhead(last))
            last.m_iIsLastRead = !isEqual;
        // A leader from outside the recommendations takes up a place: a count of 3 leaves 2.
        if (last is not null && !m_listRecommendBooks.Contains(last.m_iId) && count > 1)
            count--;
        if (promoted is not null && !m_listRecommendBooks.Contains(promoted.m_iId))
            count--;
        AppendRecommended(m_listRecommendBooks, count);
    }

    void MoveToFront(DataOfficialBook? book)
    {
        if (book is null)
            return;
        m_listSimpleShowBooks.Remove(book.m_iId);
        m_listSimpleShowBooks.Insert(0, book.m_iId);
    }

    void AppendRecommended(IEnumerable<int> ids, int count) =>
        m_listSimpleShowBooks.AddRange([.. ids.Where(m_dicOfficialBookList.ContainsKey).Except(m_listSimpleShowBooks).Take(count)]);
}
