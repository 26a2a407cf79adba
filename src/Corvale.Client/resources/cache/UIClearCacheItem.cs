/*
 * Draws one book as a row with check mark, cover, title, size and date, and reports taps to its
 * owner through two callbacks given at construction. SetData binds the row to a book and its
 * index, and may be called again for another book. The selected state lives in the shared
 * DataBookCache, not in the row, so the owner can change it and then call RefreshCellView to bring
 * the check mark in line.
 */
namespace Corvale.Client;

/// <summary>One downloaded book on the clear-cache screen.</summary>
public class UIClearCacheItem : Node
{
    readonly Action<DataBookCache, int>? cellButtonSelectClicked, cellButtonDeleteClicked;
    readonly Node objBg;
    readonly UIBookIcon bookCover = new();
    readonly Art imgSelect;
    readonly Label labBookName, labSize, labLastTime;
    /// <summary>
    /// Null until the first SetData; until then both click handlers do nothing and the check mark
    /// stays clear.
    /// </summary>
    DataBookCache? m_cacheData;
    int m_iBookDataIndex;

    public UIClearCacheItem(Action<DataBookCache, int>? select, Action<DataBookCache, int>? delete)
    {
        (cellButtonSelectClicked, cellButtonDeleteClicked) = (select, delete);
        Children =
        [
            objBg = new Panel { At = Place.Fill(), Color = Theme.Panel.WithAlpha(0.55f) },
            new TapArea(CellButtonSelect_OnClick) { Name = "btnSelect" },
            new Row
            {
                At = Place.Fill(), Padding = (Theme.Margin, 0, Theme.Gap, 0), Spacing = 32,
                Children =
                [
                    imgSelect = new Art(CheckMark(false), 60, 60),
                    new Panel
                    {
                        Size = new(146, 200), Radius = 20, Color = Theme.Raised,
                        Children = [new RawImage { At = Place.Fill(), Radius = 20, Components = [bookCover] }],
                    },
                    new Column
                    {
                        Grow = 1, Spacing = 8,
                        Children =
                        [
                            labBookName = new Heading { FontSize = 42, MaxLines = 2, MinFontSize = 32, Literal = true },
                            labSize = new Strong { FontSize = 32, Color = Theme.Teal },
                            labLastTime = new Caption(),
                        ],
                    },
                    new IconButton("trash-2", CellButtonDelete_OnClick) { Name = "btnDelete" },
                ],
            },
        ];
    }

    public void SetData(DataBookCache cacheData, int index)
    {
        (m_cacheData, m_iBookDataIndex) = (cacheData, index);
        // Stripes the list: rows 1, 3 and 5 show the background, 0, 2 and 4 do not. It is set both
        // ways because the row may have held another index before.
        objBg.Active = index % 2 == 1;
        bookCover.SetPropertyCurLanguage(cacheData.m_sGlobalName, EBookResUrlType.thumbCover, null);
        labBookName.Text = cacheData.m_sBookName;
        // The size goes into the translated text already formatted: 1,572,864 bytes become 1.50.
        labSize.Text = Language.Text("^text_size_mb", BookCacheLogic.FormatSize(cacheData.m_lSize));
        // Files that came with the program carry no time; such a book shows no date rather than the first day of 1970.
        labLastTime.Active = cacheData.m_iLastWriteTime > 0;
        labLastTime.Text = Language.Text("^text_cache_last_time", UtilString.GetTimeFormat(cacheData.m_iLastWriteTime, "yyyy/MM/dd"));
        RefreshCellView();
    }

    public void RefreshCellView() => imgSelect.SpriteName = CheckMark(m_cacheData?.m_bIsSelect == true);

    /// <summary>
    /// The flag is flipped before the callback runs, because the window reads m_bIsSelect to decide
    /// whether the book joins or leaves its selection.
    /// </summary>
    public void CellButtonSelect_OnClick()
    {
        if (m_cacheData is not { } book)
            return;
        book.m_bIsSelect = !book.m_bIsSelect;
        RefreshCellView();
        cellButtonSelectClicked?.Invoke(book, m_iBookDataIndex);
    }

    public void CellButtonDelete_OnClick()
    {
        if (m_cacheData is { } book)
            cellButtonDeleteClicked?.Invoke(book, m_iBookDataIndex);
    }

    /// <summary>
    /// Static, so that the constructor can use it for the first picture, before any book is bound.
    /// </summary>
    static string CheckMark(bool selected) => selected ? "common_in_btn_check01" : "common_in_btn_check02";
}
