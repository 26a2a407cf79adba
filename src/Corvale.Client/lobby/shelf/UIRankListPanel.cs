/*
 * Sets two columns side by side in one sideways scroller and keeps the toggles, the scroll
 * position and m_eBookRankType in step. The end of a drag switches a toggle on, as OnStart does
 * for the first one, and OnToggleClick then stores the type and scrolls to its column. The stored
 * type decides which full list OnClickMore opens.
 */
namespace Corvale.Client;

/// <summary>What books are ranked by. The values are the server's order types.</summary>
public enum EBookRankType { Comment = 1, Monthly = 2 }

/// <summary>The five most read books of the month and, to their right, the five with the most comments.</summary>
public class UIRankListPanel : Column
{
    const int SHOW_COUNT = 5;
    const float ListWidth = 900, SlideSeconds = 0.15f;

    readonly UILobbyToggleItem toggleMonthly = new("^text_monthly"), toggleComments = new("^text_comment");
    readonly Column contentMonthly = new() { Width = ListWidth, Spacing = 16 }, contentComment = new() { Width = ListWidth, Spacing = 16 };
    readonly ToggleGroup toggleGroup = new();
    readonly EvtScrollRect scrollRect;
    EBookRankType m_eBookRankType = EBookRankType.Monthly;

    public UIRankListPanel()
    {
        Spacing = Theme.Gap;
        Children =
        [
            new StripHead("^text_shelf_ranks", OnClickMore),
            new Row { Padding = (Theme.Margin, 0), Spacing = 12, Components = [toggleGroup], Children = [toggleMonthly, toggleComments] },
            scrollRect = new EvtScrollRect
            {
                Axes = ScrollAxes.Horizontal,
                Content = new Row
                {
                    Padding = (Theme.Margin, 0), Spacing = Theme.Gap, Align = Align.Start, Children = [contentMonthly, contentComment],
                },
            },
        ];
        // The callbacks are set here, before OnStart switches the first toggle on, so that this
        // first change is heard too.
        toggleMonthly.Init(isOn => OnToggleClick(isOn, (int)EBookRankType.Monthly));
        toggleComments.Init(isOn => OnToggleClick(isOn, (int)EBookRankType.Comment));
        scrollRect.DragEnd += OnMoveX;
    }

    public void OnClickMore() => UIOverviewWindow.ShowWindow(UIRankBookItem.ListOf(m_eBookRankType));

    protected override void OnStart()
    {
        toggleMonthly.IsOn = true;
        Fill(contentMonthly, DataCenter.Books.m_listMonthlyRankBooks, EBookRankType.Monthly);
        Fill(contentComment, DataCenter.Books.m_listCommentsRankBooks, EBookRankType.Comment);
    }

    static void Fill(Node list, List<int> ids, EBookRankType type)
    {
        // The index starts at 0 and places at 1, so the first book gets place 1, the lowest that
        // UIRankBookItem has a medal colour for.
        foreach (var (i, book) in LogicMgr.Instance.m_BooksGetLogic.GetBookDatasByIds(ids.Take(SHOW_COUNT)).Index())
            list.Add(new UIRankBookItem(book, type, i + 1));
    }

    void OnToggleClick(bool o, int v)
    {
        // A toggle that goes off reports as well, and must not set the type.
        if (!o)
            return;
        m_eBookRankType = (EBookRankType)v;
        scrollRect.ScrollTo(m_eBookRankType == EBookRankType.Monthly ? 0 : float.MaxValue, SlideSeconds);
    }

    /// <summary>
    /// A drag from 500 to 700 pulls the left column into view and picks monthly; one to the left,
    /// or with no sideways movement, picks comments.
    /// </summary>
    void OnMoveX(PointerEvent e) => (e.Position.X > e.PressPosition.X ? toggleMonthly : toggleComments).IsOn = true;
}
