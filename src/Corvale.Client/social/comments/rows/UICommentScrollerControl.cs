namespace Corvale.Client;

/// <summary>One row of a comment list.</summary>
public class CommentScrollerData(DataComment comment, float cellSize = 0)
{
    public readonly DataComment m_commentInfo = comment;

    /// <summary>The row's height when it was last measured.</summary>
    public float m_fCellSize = cellSize;

    /// <summary>The writer's picture, kept so that scrolling back does not download it again.</summary>
    public Texture? Face { get; set; }
}

/// <summary>A recycling list of comments, which keeps the reader's place and asks for more when it is pulled past its end.</summary>
public class UICommentScrollerControl : RecyclingList<UICommentItem>
{
    const float WheelPause = 1;

    public readonly List<CommentScrollerData> m_data = [];

    /// <summary>The row to keep in view after a load.</summary>
    public int m_iCurIndex;

    float m_fInitCellSize;
    Action? m_showScrollerCall, m_pullUpCall;
    Action<DataComment>? m_deleteCall;
    Action<int>? m_likeCall;
    bool m_bIsLoadingNew, m_bIsCalculateLaout, m_bDragging;
    float wheeledAt = float.NegativeInfinity;

    public UICommentScrollerControl(Func<UICommentItem> createRow)
    {
        (At, Padding, Spacing) = (Place.Fill(), 32, 20);
        Create = _ => createRow();
        Bind = (row, index) => row.SetData(m_data[index], OnRowDeleted, m_likeCall, m_bIsCalculateLaout);
    }

    public void InitScrollerCtrl(Action? ShowScrollerCall, Action? pullUpCall, Action<DataComment>? deleteCall, Action<int>? likeCall,
        Action? pullDownCall = null, float cellSize = 0)
    {
        (m_showScrollerCall, m_pullUpCall, m_deleteCall) = (ShowScrollerCall, pullUpCall, deleteCall);
        (m_likeCall, m_fInitCellSize) = (likeCall, cellSize);
    }

    public void ShowScroller()
    {
        Active = true;
        m_showScrollerCall?.Invoke();
    }

    public void HideScroller()
    {
        RememberPlace();
        (Active, m_bDragging) = (false, false);
    }

    public void ClearData()
    {
        m_data.Clear();
        m_bIsLoadingNew = false;
        Reload(0);
    }

    public void ResetCurIndex() => m_iCurIndex = 0;

    public void ReLoadData(List<DataComment> commentList)
    {
        ClearData();
        LoadData(commentList, commentList.Count);
    }

    /// <summary>Adds rows for what has been appended to the list. After any other change to it, reload.</summary>
    public void LoadData(List<DataComment> commentList, int addCount)
    {
        m_data.AddRange(commentList.Skip(m_data.Count).Take(addCount).Select(comment => new CommentScrollerData(comment, m_fInitCellSize)));
        ResizeScroller();
        if (m_iCurIndex >= 0 && m_data.Count > 0)
            JumpToIndex(m_iCurIndex);
        m_bIsLoadingNew = false;
    }

    /// <summary>Measures the rows in view; the others are measured as they come into it.</summary>
    public void ResizeScroller()
    {
        m_bIsCalculateLaout = true;
        Reload(m_data.Count, keepPlace: true);
        m_bIsCalculateLaout = false;
    }

    public void JumpToIndex(int index) => JumpTo(index, Align.End);

    public void RefreshActiveCellViews()
    {
        foreach (var row in VisibleRows.ToArray())
            row.RefreshCellView();
    }

    public override void OnDragStart(PointerEvent e)
    {
        m_bDragging = true;
        base.OnDragStart(e);
    }

    public override void OnDragEnd(PointerEvent e)
    {
        base.OnDragEnd(e);
        m_bDragging = false;
        if (m_bIsLoadingNew)
            m_pullUpCall?.Invoke();
    }

    // Turning the wheel on at the end is a pull too, but one turn of many notches is only one.
    public override bool OnWheel(PointerEvent e)
    {
        if (base.OnWheel(e))
            return true;
        if (e.Delta.Y >= 0 || m_bDragging || Offset < MaxOffset - 1 || Clock.RealNow - wheeledAt < WheelPause)
            return false;
        wheeledAt = Clock.RealNow;
        RememberPlace();
        m_pullUpCall?.Invoke();
        return true;
    }

    protected override void OnScrolled()
    {
        base.OnScrolled();
        if (!m_bDragging || m_bIsLoadingNew || Progress < 1)
            return;
        RememberPlace();
        m_bIsLoadingNew = true;
    }

    void OnRowDeleted(DataComment comment)
    {
        m_iCurIndex = Offset > 0 ? LastVisible - 1 : 0;
        m_deleteCall?.Invoke(comment);
    }

    void RememberPlace()
    {
        if (LastVisible >= 0)
            m_iCurIndex = Offset > 0 ? LastVisible : 0;
    }
}
