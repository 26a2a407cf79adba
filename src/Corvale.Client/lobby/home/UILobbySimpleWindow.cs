/*
 * Shows the recommended books in a recycling list, or an empty notice when there are none.
 * RefreshUI looks up the ids, swaps the book list and reloads the rows, while RefreshRows only has
 * the present rows refreshed.
 */
namespace Corvale.Client;

/// <summary>The home page: a large row for each recommended book.</summary>
public class UILobbySimpleWindow : UIWindow
{
    readonly RecyclingList<UILobbySimpleItem> scollSimple;
    readonly Node empty;
    List<DataOfficialBook> books = [];

    public UILobbySimpleWindow()
    {
        windowLayer = EWindowLayer.Lowest;
        Children =
        [
            scollSimple = new RecyclingList<UILobbySimpleItem>
            {
                At = UILobbyWindow.PageArea, Padding = (Theme.Margin, 0, Theme.Margin, 36), Spacing = 36,
                Create = _ => new(), RowSize = _ => UILobbySimpleItem.RowHeight, Bind = (row, i) => row.SetItemShow(books[i]),
            },
            empty = new EmptyState("book-open", "^text_list_empty"),
        ];
    }

    /// <summary>
    /// The rows are renewed before the base class shows the window.
    /// </summary>
    public override void Show()
    {
        RefreshUI();
        base.Show();
    }

    public void RefreshUI()
    {
        var ids = DataCenter.Books.GetLobbySimpleShowBooks().Take(DataCenter.User.m_iSingleShowCount);
        // Ids without a book are left out, so there can be fewer rows than ids. The list must be
        // replaced before Reload, because Bind reads books[i].
        books = LogicMgr.Instance.m_BooksGetLogic.GetBookDatasByIds(ids);
        scollSimple.Reload(books.Count);
        empty.Active = books.Count == 0;
    }

    /// <summary>Shows what has changed in the books, without moving the list.</summary>
    public void RefreshRows() => scollSimple.Refresh();
}
