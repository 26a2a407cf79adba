/*
 * Builds the fixed tree of one home page row: the cover, the shades over it, a tap area for the
 * details, and a column with the name, genres, synopsis and buttons. The constructor keeps the
 * nodes that change in fields, and SetItemShow later fills them for each book the row is bound to.
 * Taps on the cover, the synopsis and the restart button go to handlers of the same class.
 */
namespace Corvale.Client;

public partial class UILobbySimpleItem
{
    /// <summary>
    /// The list takes this as the height of each row, and the places below count on it: the bottom
    /// panel of 340 starts at 720, so the picture, which ends at 800, overlaps it by 80.
    /// </summary>
    public const float RowHeight = 1060;

    // Two colours and no more room than it needs: a gradient is the dearest thing to draw without a graphics card.
    static readonly Gradient CoverFoot = new(GradientKind.Down, Theme.Panel.WithAlpha(0), Theme.Panel);

    // An open synopsis darkens the picture only where it is written, so that the art above stays clear.
    static readonly Gradient Veil = new(GradientKind.Down, Theme.Ink.WithAlpha(0), Theme.Ink.WithAlpha(0.8f));

    readonly BookPicture rImgCover;
    readonly Label labBookName, labChapterName, labSummary;
    readonly GenreChips labGenre;
    /// <summary>
    /// These change with the book or the fold: the arrow is flipped and the veil shown while the
    /// synopsis is open, and the restart button shows only for a book that has been read.
    /// </summary>
    readonly Node imgArrow, btnRestart, veil;
    readonly UILobbyBtnPlayPanel uiLobbyBtnPlayPanel;

    /// <summary>
    /// The order of the children matters: the foot gradient and the veil come after the picture
    /// they shade, and the column with the texts and buttons comes last. The gradient runs from 500
    /// to 802, just past the picture's end at 800.
    /// </summary>
    public UILobbySimpleItem() => Children =
    [
        new Panel { At = Place.Bottom(340), Radius = Theme.LargeRadius, Color = Theme.Panel },
        rImgCover = new BookPicture(Theme.LargeRadius) { At = Place.Top(800), Focus = new(0.5f, 0.66f) },
        new Panel { At = Place.Top(302, y: 500), Gradient = CoverFoot },
        veil = new Panel { At = Place.Fill(), Radius = Theme.LargeRadius, Gradient = Veil },
        new TapArea(OnClickCover) { Name = "btnDetails" },
        new Column
        {
            At = Place.Bottom(y: 40, sides: 44), Spacing = 14,
            Children =
            [
                labBookName = new Title { FontSize = 72, MinFontSize = 48, MaxLines = 1, Literal = true },
                labGenre = new GenreChips(),
                new Button
                {
                    Name = "btnSummary", MinHeight = Theme.Target, Spacing = 20, ShowsState = false, Tapped = OnClickSummaryArrow,
                    Children =
                    [
                        labSummary = new Body
                        {
                            Grow = 1, FontSize = 32, MinFontSize = 28, MaxLines = 14, Color = Theme.Soft, Literal = true,
                        },
                        imgArrow = new Icon("chevron-down", 44) { Color = Theme.Muted },
                    ],
                },
                new Row
                {
                    Spacing = 20,
                    Children =
                    [
                        labChapterName = new Caption { Grow = 1 },
                        btnRestart = new IconButton("rotate-ccw", OnRestartClick) { Color = Theme.Glass },
                        uiLobbyBtnPlayPanel = new UILobbyBtnPlayPanel(104),
                    ],
                },
            ],
        },
    ];
}
