/*
 * Fills one row with the books of the selected tag. A pull past either end sets the toggle group's
 * selection, and the change comes back through OnValueChange, which rebuilds the row and scrolls
 * it to its start. While that scroll runs, m_bLoading makes the end of a drag count for nothing.
 */
namespace Corvale.Client;

/// <summary>The first four tags over a row of the chosen one's books. Pulling the row past an end moves on to the next tag.</summary>
public class UILobbyTagListPanel : Column
{
    const int TagCount = 4, BookCount = 10, CaptionWidth = 191;
    const float RightPull = 100, LeftPull = 150, ScrollSeconds = 0.35f;

    readonly UILobbyToggleItem[] toggleGroups = [.. Enumerable.Range(0, TagCount).Select(_ => new UILobbyToggleItem { Active = false })];
    readonly ToggleGroup toggleGroup = new();
    readonly EvtScrollRect scrollRect;
    readonly Node content;
    List<int> m_listTags = [];
    int m_iIndex;
    bool m_bLoading;

    public UILobbyTagListPanel()
    {
        Spacing = Theme.Gap;
        Children =
        [
            new StripHead("^text_tab_genres", OnMoreBtnClick),
            new Row { Padding = (Theme.Margin, 0), Spacing = 12, Components = [toggleGroup], Children = toggleGroups },
            scrollRect = new EvtScrollRect
            {
                Axes = ScrollAxes.Horizontal, Height = UIRecommendBookItem.CellHeight,
                Content = content = new Row { Padding = (Theme.Margin, 0), Spacing = Theme.Gap, Align = Align.Start },
            },
            new Column { Padding = (Theme.Margin, 0), Children = [new Divider()] },
        ];
        scrollRect.DragEnd += OnDragEnd;
    }

    /// <summary>
    /// At least 1, so that the remainders below never divide by zero.
    /// </summary>
    int Shown => Math.Clamp(m_listTags.Count, 1, TagCount);

    public int GetRight() => (m_iIndex + 1) % Shown;

    /// <summary>
    /// Adding Shown first keeps the remainder from going negative: with four tags, left of 0 is (0
    /// + 4 - 1) % 4 = 3.
    /// </summary>
    public int GetLeft() => (m_iIndex + Shown - 1) % Shown;

    public void OnMoreBtnClick() => UI.Instance.GetWindow<UILobbyWindow>()?.OnClickBottomBtn(2);

    protected override void OnStart()
    {
        m_listTags = [.. DataCenter.Books.m_dicTagBooks.Keys];
        // Zip ends with the shorter list, so with three tags the fourth pill stays hidden, and
        // tags past the fourth get no pill.
        foreach (var (index, (item, tag)) in toggleGroups.Zip(m_listTags).Index())
        {
            item.SetFixText(Config.Instance.book_tag.GetTagName(tag) ?? "", CaptionWidth, "..");
            item.Init(isOn => OnValueChange(isOn, index));
            item.Active = true;
        }
        Active = m_listTags.Count > 0;
        if (Active)
            StartTask(ChooseFirstTag());
    }

    IEnumerable<Wait> ChooseFirstTag()
    {
        yield return Wait.EndOfFrame;
        toggleGroup.Selected = 0;
    }

    void OnValueChange(bool isOn, int index)
    {
        if (!isOn)
            return;
        // The progress is read before the row is cleared, and clamped because a pull can carry it
        // outside 0 to 1.
        var (tag, progress) = (m_listTags[m_iIndex = index], Math.Clamp(scrollRect.Progress, 0, 1));
        var name = Config.Instance.book_tag.GetTagName(tag, mulLanguage: false);
        var ids = DataCenter.Books.m_dicTagBooks.get(tag) ?? [];
        content.Clear();
        foreach (var (i, book) in LogicMgr.Instance.m_BooksGetLogic.GetBookDatasByIds(ids.Take(BookCount)).Index())
        {
            content.Add(new UIRecommendBookItem { Width = UIRecommendBookItem.CellWidth })
                .InitInfo(book.m_iId, EBookCoverType.Tag, showLine: false, $"_{name}_{i + 1}");
        }
        ScrollBack(progress);
    }

    void OnDragEnd(PointerEvent e)
    {
        if (m_bLoading)
            return;
        if (scrollRect.Offset > scrollRect.MaxOffset + RightPull)
            toggleGroup.Selected = GetRight();
        else if (scrollRect.Offset < -LeftPull)
        {
            // The change of tag starts a scroll from the old progress, here 0. The call after it
            // replaces that with one from 1, so the new row comes in at its far end and runs back
            // to its start.
            toggleGroup.Selected = GetLeft();
            ScrollBack(from: 1);
        }
    }

    void ScrollBack(float from)
    {
        (m_bLoading, scrollRect.Progress) = (true, from);
        this.KillTweens();
        // From 1 the progress is 0.5 halfway and 0 at the end; from 0 the row stays where it is.
        this.Tween(ScrollSeconds, done => scrollRect.Progress = from * (1 - done)).OnComplete(() => m_bLoading = false);
    }
}
