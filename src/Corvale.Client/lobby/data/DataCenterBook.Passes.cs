namespace Corvale.Client;

// A day pass is for a story: every edition of it runs until the same moment, also one that is only registered later.
public partial class DataCenterBook
{
    readonly Dictionary<int, int> m_dicDayPassUntil = [];

    /// <summary>When the story's pass ends; 0 or a past time when there is none.</summary>
    public int DayPassUntil(int bigBookId) =>
        EditionsOf(bigBookId).Select(edition => edition.m_iDayPassTime).Append(m_dicDayPassUntil.GetValueOrDefault(bigBookId)).Max();

    public void SetDayPass(int bigBookId, int until)
    {
        m_dicDayPassUntil[bigBookId] = until;
        foreach (var edition in EditionsOf(bigBookId))
            edition.m_iDayPassTime = until;
    }

    void TakeDayPass(DataOfficialBook edition)
    {
        if (m_dicDayPassUntil.TryGetValue(edition.m_iBigBookId, out var until))
            edition.m_iDayPassTime = Math.Max(edition.m_iDayPassTime, until);
    }

    IEnumerable<DataOfficialBook> EditionsOf(int bigBookId) => m_dicOfficialBookList.Values.Where(book => book.m_iBigBookId == bigBookId);
}
