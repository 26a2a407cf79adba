namespace Corvale.Client;

/// <summary>
/// A grid that asks for its next page as its end comes near. A page that adds nothing is the last; one that fails is asked for
/// again at the next pull.
/// </summary>
public abstract class UIOverviewPanel : Node
{
    public string m_sTitle = "";

    protected readonly ScrollView ScrollRect;
    protected readonly Column content;
    protected readonly Grid m_tranGridGroup;
    protected int m_iLineGrids, m_iRowGrids, m_iNum, m_iPage = 1;
    protected bool m_bLoading = true;
    bool m_bPullAgain;
    protected float m_fDistance = 200;

    const float m_fSpacingX = Theme.Gap, m_fSpacingY = Theme.Gap;

    protected UIOverviewPanel()
    {
        At = Place.Fill();
        m_tranGridGroup = new() { Padding = (Theme.Margin, 8), Spacing = m_fSpacingX, LineSpacing = m_fSpacingY };
        ScrollRect = Add(new ScrollView
        {
            At = Place.Fill(), DragStarted = _ => m_bPullAgain = false,
            Content = content = new Column { Spacing = Theme.Gap, Padding = new(Bottom: Theme.Margin), Children = [m_tranGridGroup] },
        });
    }

    public virtual void SetTitle(string title) => m_sTitle = Language.Text(title) is { Length: > 0 } text ? text : title;

    public void OnAddGrid()
    {
        AddGrid();
        StartTask(LaterTurnOff());
    }

    protected abstract void AskForGrids();

    protected abstract void AddGrid();

    /// <summary>The chance to change the page size before the first page is asked for.</summary>
    protected virtual void FixNum() { }

    protected virtual IEnumerable<Wait> LaterTurnOff()
    {
        yield return Wait.EndOfFrame;
        m_bLoading = false;
    }

    protected override void OnStart()
    {
        m_tranGridGroup.Columns = m_iLineGrids = (int)((ScrollRect.Width + m_fSpacingX) / (UIRecommendBookItem.CellWidth + m_fSpacingX));
        m_iRowGrids = (int)((ScrollRect.Height + m_fSpacingY) / (UIRecommendBookItem.CellHeight + m_fSpacingY)) + 1;
        m_iNum = m_iLineGrids * m_iRowGrids;
        FixNum();
        AskForGrids();
    }

    /// <summary>The page asked for last did not come. What is shown stays, and a new pull asks for that page again.</summary>
    protected void PageFailed()
    {
        if (!m_bLoading)
            return;
        (m_bLoading, m_bPullAgain) = (false, true);
        m_iPage--;
    }

    protected override void OnUpdate()
    {
        if (ScrollRect.Offset + ScrollRect.Height < content.Height + m_fDistance)
            m_bPullAgain = false;
        else if (!m_bLoading && !m_bPullAgain)
            AskForNextPage();
    }

    void AskForNextPage()
    {
        m_bLoading = true;
        m_iPage++;
        AskForGrids();
    }

    protected override void OnDisable()
    {
        m_iPage = 1;
        content.Clear();
    }
}
