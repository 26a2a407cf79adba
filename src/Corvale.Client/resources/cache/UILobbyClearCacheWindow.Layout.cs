/*
 * Builds the window's controls once, in the constructor, and wires them to the handlers in the
 * other half of the class. Rows are created with the window's select and delete callbacks, and
 * bound by index to cacheList.
 */
namespace Corvale.Client;

public partial class UILobbyClearCacheWindow
{
    const int cellSize = 256, FooterHeight = 200;

    /// <summary>
    /// Binding reads cacheList at that moment, so whenever the list is replaced or shortened,
    /// Reload must follow to keep indexes and row count right.
    /// </summary>
    readonly RecyclingList<UIClearCacheItem> scroller;
    readonly Label labSelectAll;
    readonly Button btnClear;
    readonly Node empty, footer;

    public UILobbyClearCacheWindow()
    {
        (windowLayer, escClose) = (EWindowLayer.Top, true);
        var selectAll = new PillButton("", OnClickSelectAll, Tone.Quiet) { Name = "btnSelectAll", Grow = 1 };
        // Kept because CalcCurAllSelectBook writes the button's text, which starts empty.
        labSelectAll = selectAll.Label;
        Children =
        [
            new Backdrop(),
            new TopBar("^text_clear_function", OnClickBack),
            scroller = new()
            {
                At = Place.Fill((0, Theme.TopBarHeight, 0, FooterHeight)),
                RowSize = GetCellViewSize,
                Create = _ => new(CellButtonSelectClicked, CellButtonDeleteClicked),
                Bind = (row, index) => row.SetData(cacheList[index], index),
            },
            empty = new EmptyState("inbox", "^text_cache_empty"),
            footer = new Row
            {
                At = Place.Bottom(FooterHeight), Color = Theme.Panel, Padding = (Theme.Margin, 0), Spacing = Theme.Gap,
                Children = [selectAll, btnClear = new PillButton("^text_cache_clear", OnClickClear) { Name = nameof(btnClear) }],
            },
        ];
    }
}
