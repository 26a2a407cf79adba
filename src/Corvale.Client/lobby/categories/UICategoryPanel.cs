/*
 * Lets the reader pick a tag and scroll through its books. ShowPanel builds the tag buttons on its
 * first call and selects the first; SelectTag empties the list and asks for page 1; OnUpdate asks
 * for the next page when the end is reached. Each request sets m_bWaiting, and either
 * ReceiveRecommendBookData or PageFailed must clear it, or no more pages are asked for. Folding
 * changes only the height of the grid and which buttons are active.
 */
namespace Corvale.Client;

/// <summary>
/// A folding grid of tags above the chosen tag's books, which arrive a page at a time. A page that fails is asked for again at the
/// next pull, or, for a tag with nothing shown yet, when the tag is tapped again.
/// </summary>
public class UICategoryPanel : Column
{
    const int m_iTagRow = 2, m_iTagColumn = 4, PageSize = 5;
    /// <summary>
    /// The distance from one row of tags to the next. The grid's line spacing is what remains of it
    /// after a button's height, so TagsHeight can simply multiply it by the rows.
    /// </summary>
    const float m_fActTime = 0.3f, RowPitch = 120;

    readonly Grid UITagPanel;
    readonly Node MoreTagLine, CategoryContent, empty;
    readonly IconButton MoreTagBtn;
    readonly ScrollView CategoryScroll;
    readonly OrderedDictionary<int, string> m_dicBookTags = [];
    readonly List<UITagItem> m_listTagsObj = [];
    /// <summary>
    /// m_bLoadPageOver means that an empty page marked the end of the tag's books. m_bPullAgain is
    /// set by a failure and blocks further requests until the list leaves its end or a new drag
    /// starts.
    /// </summary>
    bool m_bWaiting, m_bNeedFresh = true, m_bLoadPageOver, m_bIsExpand, m_bPullAgain;
    /// <summary>
    /// The index starts at -1 so that the first SelectTag(0) counts as a new choice.
    /// </summary>
    int m_iCurrentIndex = -1, m_iCurrentTagId = -1, m_iPageNo = 1;

    public UICategoryPanel() => Children =
    [
        UITagPanel = new Grid
        {
            Columns = m_iTagColumn, Spacing = 12, LineSpacing = RowPitch - Theme.Target, Padding = (Theme.Margin, 0), Clips = true,
        },
        MoreTagLine = new Row
        {
            Padding = (Theme.Margin, 0),
            Children = [new Divider { Grow = 1 }, MoreTagBtn = new IconButton("chevron-down", SwitchTagState), new Divider { Grow = 1 }],
        },
        CategoryScroll = new ScrollView
        {
            Grow = 1, DragStarted = _ => m_bPullAgain = false, DragEnded = _ => FoldTagsPanel(),
            Content = CategoryContent = new Column { Padding = (Theme.Margin, Theme.Gap), Spacing = Theme.Gap },
        },
        empty = new EmptyState("book-open", "^text_list_empty") { Active = false },
    ];

    /// <summary>
    /// Rounds up: 9 tags give (9 + 3) / 4 = 3 rows. TagsHeight is then 240 when folded and 360 when
    /// open.
    /// </summary>
    int Rows => (m_listTagsObj.Count + m_iTagColumn - 1) / m_iTagColumn;

    float TagsHeight => RowPitch * (m_bIsExpand ? Rows : Math.Min(Rows, m_iTagRow));

    public void ShowPanel()
    {
        if (!m_bNeedFresh)
            return;
        m_bNeedFresh = false;
        // Tag 0 is added first and so becomes index 0. The dictionary's order must match that of
        // the buttons, as SelectTag uses one index for both.
        m_dicBookTags[0] = Language.Text("^text_tag_0");
        foreach (var id in DataCenter.Books.m_listBookTags)
        {
            // Tags without a name are left out, and a repeated id keeps its first entry.
            if (Config.Instance.book_tag.GetTagName(id) is { } name)
                m_dicBookTags.TryAdd(id, name);
        }
        foreach (var (index, name) in m_dicBookTags.Values.Index())
        {
            m_listTagsObj.Add(UITagPanel.Add(new UITagItem(name, () =>
            {
                SelectTag(index);
                FoldTagsPanel();
            })));
        }
        (UITagPanel.Height, MoreTagBtn.Active) = (TagsHeight, Rows > m_iTagRow);
        SelectTag(0);
    }

    public void ReceiveRecommendBookData(List<OfficialBookRes> bookList)
    {
        if (!m_bWaiting)
            return;
        // Only an empty page ends the list: 3 books out of 5 still lead to one more request.
        bookList.ForEach(book => CategoryContent.Add(new UICategoryItem(book)));
        (m_bWaiting, m_bLoadPageOver, empty.Active) = (false, bookList.Count == 0, CategoryContent.Children.Count == 0);
    }

    /// <summary>The page asked for did not come: what is shown stays.</summary>
    public void PageFailed()
    {
        if (!m_bWaiting)
            return;
        (m_bWaiting, m_bPullAgain, empty.Active) = (false, true, false);
        // OnUpdate asks for the number after this one, so stepping back repeats the failed page: 3
        // becomes 2, and 3 is asked for again.
        m_iPageNo--;
    }

    public void FoldTagsPanel()
    {
        if (m_bIsExpand)
            SwitchTagState();
    }

    public void SwitchTagState()
    {
        m_bIsExpand = !m_bIsExpand;
        // Tapping again in mid-fold would otherwise leave two animations setting the same height.
        this.KillTweens();
        this.Tween(() => UITagPanel.Height, height => UITagPanel.Height = height, TagsHeight, m_fActTime, Ease.InOutSine);
        MoreTagBtn.Icon.RotateTo(m_bIsExpand ? 180 : 0, m_fActTime, Ease.InOutSine);
        After(m_fActTime / 2, KeepChosenTagInView);
    }

    protected override void OnUpdate()
    {
        if (m_bNeedFresh || m_bWaiting || m_bLoadPageOver)
            return;
        // A wheel cannot pull the list past its end, so reaching the end counts too; after a failure, reaching it again does.
        if (CategoryScroll.Progress < 1)
            m_bPullAgain = false;
        else if (!m_bPullAgain)
            RequestPage(m_iPageNo + 1);
    }

    void KeepChosenTagInView()
    {
        const int Block = m_iTagRow * m_iTagColumn;
        // When folded, the blocks of 8 before the chosen tag's are hidden, which brings its block
        // to the top. Index 10 gives 10 / 8 * 8 = 8, so 0 to 7 go; index 3 gives 0, and nothing is
        // hidden. Later tags stay active and are clipped by the grid.
        foreach (var (index, button) in m_listTagsObj.Index())
            button.Active = m_bIsExpand || index >= m_iCurrentIndex / Block * Block;
    }

    void SelectTag(int index)
    {
        if (index == m_iCurrentIndex)
        {
            // A second tap on the chosen tag asks again only if nothing is shown, nothing is on
            // its way and the end hasn't been reached.
            if (!m_bWaiting && !m_bLoadPageOver && CategoryContent.Children.Count == 0)
                RequestPage(1);
            return;
        }
        CategoryContent.Clear();
        CategoryScroll.Offset = 0;
        // On the first choice the index is -1, so there is no earlier button to reset.
        m_listTagsObj.get(m_iCurrentIndex)?.IsChosen = false;
        m_listTagsObj[index].IsChosen = true;
        (m_iCurrentIndex, m_iCurrentTagId, m_bLoadPageOver, m_bPullAgain, empty.Active) =
            (index, m_dicBookTags.GetAt(index).Key, false, false, false);
        RequestPage(1);
    }

    void RequestPage(int page)
    {
        (m_iPageNo, m_bWaiting) = (page, true);
        HttpMsgReq.SendOfficalGetRecommendListReq(1, m_iCurrentTagId, 1, page, PageSize);
    }
}
