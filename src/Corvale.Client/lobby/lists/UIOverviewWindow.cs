/*
 * Shows the whole list of one cover type in a grid that lives only while the window is open.
 * ShowWindow stores the type and shows the window, and the grid is built once the show animation
 * is complete. Show and Hide both drop the grid that is there, and they switch the lobby's bar to
 * a back button and back again.
 */
namespace Corvale.Client;

/// <summary>A whole book list as a grid, under the lobby's top bar.</summary>
public class UIOverviewWindow : UIPopupWindow
{
    readonly Node page;
    EBookCoverType m_bookCoverType;
    UIOverviewTypeBsPanel? m_UIOverviewTypeBsPanel;

    public UIOverviewWindow()
    {
        escClose = true;
        page = Add(new Backdrop { At = Place.Fill(new(Top: Theme.TopBarHeight)) });
    }

    public static void ShowWindow(EBookCoverType bookCoverType)
    {
        if (UI.Instance.GetWindow<UIOverviewWindow>() is not { } window)
            return;
        // The type must be set before Show, since OnShowTweenComplete picks the grid by it.
        window.m_bookCoverType = bookCoverType;
        window.Show();
    }

    public override void Show()
    {
        base.Show();
        // If the window is shown again while open, the grid of the former type goes here, before a
        // new one is added to the page.
        DropGrid();
        UI.Instance.GetWindow<UILobbyWindow>()?.HideBottomWithBackBtn(OnClickBack, append: false);
    }

    public override void Hide()
    {
        base.Hide();
        DropGrid();
        UI.Instance.FindWindow<UILobbyWindow>()?.ReturnButton(OnClickBack);
    }

    public void OnClickBack() => Hide();

    protected override void OnWake()
    {
        base.OnWake();
        windowLayer = EWindowLayer.Normal;
    }

    protected override void OnShowTweenComplete()
    {
        // A type without a grid leaves the page empty and the lobby's title as it is.
        if (GridOf(m_bookCoverType) is not var (grid, title))
            return;
        // The type is set before the grid joins the page, because its cells, its placeholder and
        // the strip below it depend on it.
        grid.m_eType = m_bookCoverType;
        grid.SetTitle(title);
        m_UIOverviewTypeBsPanel = page.Add(grid);
        UI.Instance.FindWindow<UILobbyWindow>()?.SetTitle(grid.m_sTitle);
    }

    /// <summary>
    /// Makes a new grid at each call. Some types share a class, such as the two ranks, and are then
    /// told apart by the m_eType that is set afterwards.
    /// </summary>
    static (UIOverviewTypeBsPanel Grid, string Title)? GridOf(EBookCoverType type) => type switch
    {
        EBookCoverType.Recommend => (new UIRecommendOverviewPanel(), "^text_recommended"),
        EBookCoverType.WeeklyUpdate => (new UIWeeklyOverviewPanel(), "^text_weeklyupdate"),
        EBookCoverType.ContinueReading => (new UIContinueReadingOverviewPanel(), "^text_read_books_function"),
        EBookCoverType.Favorite => (new UIFavoriteOverviewPanel(), "^text_favorite_books"),
        EBookCoverType.FinishReading => (new UIFinishReadingOverviewPanel(), "^text_completed_books"),
        EBookCoverType.MyBooks => (new UIContinueReadingOverviewPanel(), "^text_my_books"),
        EBookCoverType.Language => (new UILanguageOverviewPanel(), "^text_language_title_lower"),
        EBookCoverType.NewBook => (new UINewOverviewPanel(), "^text_newbook"),
        EBookCoverType.CompleteBooks => (new UICompleteOverviewPanel(), "^text_completed_books"),
        EBookCoverType.MonthlyRank => (new UIRankOverviewPanel(), "^text_monthly"),
        EBookCoverType.CommentsRank => (new UIRankOverviewPanel(), "^text_comment"),
        _ => null,
    };

    /// <summary>
    /// Emptying the field makes a second call do nothing, so Show can follow Hide without clearing
    /// the title twice.
    /// </summary>
    void DropGrid()
    {
        if (m_UIOverviewTypeBsPanel is null)
            return;
        m_UIOverviewTypeBsPanel.DestroyNow();
        m_UIOverviewTypeBsPanel = null;
        UI.Instance.FindWindow<UILobbyWindow>()?.SetTitle(null);
    }
}
