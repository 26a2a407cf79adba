/*
 * Collects the names of the workspace's books on start and adds a card for each, or shows the
 * empty state when there are none.
 */
namespace Corvale.Client;

/// <summary>The way into the local editor: the workspace's books, each with its chapters.</summary>
public class UILocalEditorSelectBookWindow : Backdrop
{
    readonly UIListSlot slot;
    readonly Node emptyState;

    public UILocalEditorSelectBookWindow() => Children =
    [
        new TopBar("^text_editor_local_title", null),
        new ScrollPage(new Column { Spacing = Theme.Gap }.ListOf<UILocalEditorSelectBookItem>(out slot)),
        emptyState = new EmptyState("book-open", "^text_editor_no_books"),
    ];

    protected override void OnStart()
    {
        List<string> books = [];
        Util.EditorCollectBooks(books);
        books.ForEach(AddBook);
        emptyState.Active = books is [];
    }

    /// <summary>
    /// If the slot yields no card, the book is passed over and the rest still load.
    /// </summary>
    public void AddBook(string bookName) => slot.LoadPreafab<UILocalEditorSelectBookItem>()?.SetProperty(bookName);
}
