namespace Corvale.Client;

/// <summary>The grid of one kind of book list, with a strip of another list below it.</summary>
public abstract class UIOverviewTypeBsPanel : UIOverviewPanel
{
    const float RecommendListHeight = 845.61f;

    public EBookCoverType m_eType;

    protected List<DataOfficialBook> m_lisDataOfficialBook = [];

    protected UIOverviewTypeBsPanel() => m_fDistance = -RecommendListHeight;

    protected static BooksGetLogic Lists => LogicMgr.Instance.m_BooksGetLogic;

    /// <summary>Adds the present page of a list of edition ids.</summary>
    protected void AddEditions(List<int> ids) => AddPage(PageOf(ids), Lists.GetBookDatasByIds);

    /// <summary>Adds the present page of one of the user's lists of story ids.</summary>
    protected void AddStories(List<int> bigIds)
    {
        var page = PageOf(bigIds);
        ShowNoneFrame(page.Count);
        AddPage(page, Lists.GetBookDatasByBigIds);
    }

    protected virtual void ShowNoneFrame(int bookCount)
    {
        if (bookCount > 0 || m_iPage > 1)
            return;
        m_tranGridGroup.Columns = 1;
        m_tranGridGroup.Add(new UIProfileBookPlace { m_eBookCoverType = m_eType });
        content.Add(new UILobbyRecommendListPanel());
    }

    protected override void AddGrid()
    {
        foreach (var (i, book) in m_lisDataOfficialBook.Index())
            AddCell(book, m_eType, $"_more_{i + 1}");
        if (m_iPage == 1)
            content.Add<Node>(m_eType == EBookCoverType.Recommend ? new UILobbyWeeklyListPanel() : new UILobbyRecommendListPanel());
    }

    protected void AddCell(DataOfficialBook book, EBookCoverType type, string openTag) =>
        m_tranGridGroup.Add(new UIRecommendBookItem()).InitInfo(book.m_iId, type, showLine: true, openTag);

    List<int> PageOf(List<int> ids) => [.. ids.Skip((m_iPage - 1) * m_iNum).Take(m_iNum)];

    void AddPage(List<int> ids, Func<List<int>, List<DataOfficialBook>> lookUp)
    {
        // An answer can outlive the grid that asked.
        if (!IsAlive || ids.Count == 0)
            return;
        m_lisDataOfficialBook = lookUp(ids);
        OnAddGrid();
    }
}
