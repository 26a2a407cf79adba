/*
 * Offers its grid, close button and cell factories as public members, so that the caller can put
 * in the cells and set the title.
 */
namespace Corvale.Client;

/// <summary>A bare page with a grid, for whoever shows it to fill with cells.</summary>
public class UIOverviewBooksWindow : UIWindow
{
    public readonly Func<UIRecommendBookItem> BookGrid = () => new();
    public readonly Func<Node> WidgetPref = () => new UILobbyRecommendListPanel();
    public readonly Node BtnClose, Content;
    public Node? WidgetClone;
    public EBookCoverType m_eType;

    readonly TopBar bar;

    public UIOverviewBooksWindow()
    {
        (windowLayer, escClose) = (EWindowLayer.Top, true);
        Children =
        [
            new Backdrop(),
            new ScrollPage(Content = new Grid { Columns = 3, Spacing = Theme.Gap, LineSpacing = Theme.Gap }),
            bar = new TopBar("", back: null) { Children = [BtnClose = new IconButton("x", Hide)] },
        ];
    }

    /// <summary>
    /// The setter takes a text key and stores its translation, so the getter returns the shown text
    /// and not the key.
    /// </summary>
    public string m_sTitle { get => bar.Title.Text; set => bar.Title.Text = Language.Text(value); }
}
