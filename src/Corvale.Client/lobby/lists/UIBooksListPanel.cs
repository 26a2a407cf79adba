namespace Corvale.Client;

/// <summary>A sideways preview of one book list, under its title and a button that opens the whole list. It spans the screen.</summary>
public abstract class UIBooksListPanel : Column
{
    public EBookCoverType m_eType;
    public int m_iRangeSize = 10;

    protected readonly List<UIRecommendBookItem> m_listGridsGo = [];
    protected readonly StripHead objTitleGroup;
    protected readonly Node imgLine, content, emptyShelf;
    protected readonly Chip imgLanguage;
    protected readonly ScrollView scrollRect;
    protected UIProfileBookPlace? m_defaultGo;

    protected UIBooksListPanel(EBookCoverType type, string title)
    {
        (m_eType, Spacing) = (type, 8);
        imgLanguage = new(DataCenter.GetLanguageShortName(Language.Current), Tone.Teal) { Active = type == EBookCoverType.Language };
        Children =
        [
            objTitleGroup = new StripHead(title, OnClickMoreBtn, imgLanguage),
            scrollRect = new CustomScrollRect
            {
                Axes = ScrollAxes.Horizontal, Height = UIRecommendBookItem.CellHeight,
                Content = content = new Row { Padding = (Theme.Margin, 0), Spacing = Theme.Gap, Align = Align.Start },
            },
            // Beside the strip rather than in it, so that the word of an empty shelf spans the screen on any window.
            emptyShelf = new Column { Padding = new Edges(Left: Theme.Margin, Right: Theme.Margin, Bottom: Theme.Margin), Active = false },
            imgLine = new Column { Padding = (Theme.Margin, 0), Children = [new Divider()] },
        ];
    }

    public Label texTitle => objTitleGroup.texTitle;

    protected static BooksGetLogic Lists => LogicMgr.Instance.m_BooksGetLogic;

    /// <summary>The ids to show: of editions, unless <see cref="OnRefresh"/> reads them otherwise.</summary>
    public abstract List<int> GetPreviewBooks();

    public virtual void OnClickMoreBtn() => UIOverviewWindow.ShowWindow(m_eType);

    public virtual void OnRefresh() => LoadGrids(Lists.GetBookDatasByIds(GetPreviewBooks()));

    public virtual void LoadGrids(List<DataOfficialBook> bookInfos)
    {
        m_defaultGo?.DestroyNow();
        m_defaultGo = null;
        while (m_listGridsGo.Count < bookInfos.Count)
            m_listGridsGo.Add(content.Add(new UIRecommendBookItem { Width = UIRecommendBookItem.CellWidth }));
        while (m_listGridsGo.Count > bookInfos.Count)
        {
            m_listGridsGo[^1].DestroyNow();
            m_listGridsGo.RemoveAt(m_listGridsGo.Count - 1);
        }
        foreach (var (i, book) in bookInfos.Index())
            m_listGridsGo[i].InitInfo(book.m_iId, m_eType, showLine: false, $"_{i + 1}");
        if (bookInfos.Count == 0)
            SetDefaultItem(m_defaultGo = emptyShelf.Add(new UIProfileBookPlace()));
        (scrollRect.Active, emptyShelf.Active) = (m_defaultGo is null, m_defaultGo is not null);
    }

    /// <summary>Gets the placeholder of an empty list.</summary>
    protected virtual void SetDefaultItem(UIProfileBookPlace placeholder) { }

    protected override void OnStart() => OnRefresh();

    protected List<int> Preview(List<int> ids) => [.. ids.Take(m_iRangeSize)];
}

/// <summary>A strip of the user's own stories, which is filled anew each time it is shown.</summary>
public abstract class OwnBooksListPanel(EBookCoverType type, string title) : UIBooksListPanel(type, title)
{
    public override void OnRefresh() => LoadGrids(Lists.GetBookDatasByBigIds(GetPreviewBooks()));

    protected override void SetDefaultItem(UIProfileBookPlace placeholder) => placeholder.m_eBookCoverType = m_eType;

    protected override void OnStart() { }

    protected override void OnEnable() => OnRefresh();
}
