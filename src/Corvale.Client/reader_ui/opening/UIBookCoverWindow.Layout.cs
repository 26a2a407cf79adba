/*
 * Builds the opening screen: the book's cover, a feedback button, and the loading progress at the
 * bottom. SetProperty fills the cover panel, and SyncProgress keeps the bar and the percentage in
 * step.
 */
namespace Corvale.Client;

public partial class UIBookCoverWindow
{
    readonly UIBigCoverPanel bigCoverPanel;
    readonly ProgressBar slider;
    /// <summary>
    /// The percentage is cut, not rounded: a progress of 0.999 reads 99%, so 100% appears only when
    /// loading is complete.
    /// </summary>
    readonly Label textPercent, textTip;

    public UIBookCoverWindow()
    {
        windowLayer = EWindowLayer.Top;
        Children =
        [
            new Backdrop(),
            bigCoverPanel = new UIBigCoverPanel(EBookBigCoverType.Loading),
            new Panel { At = Place.Bottom(480), Gradient = Theme.FadeToInk },
            new IconButton("message-circle-question-mark", OnFeedback) { At = Place.TopLeft(40, 40).Sized(96, 96), Color = Theme.Smoke },
            new Column
            {
                At = Place.BottomCenter(96).Sized(840), Spacing = Theme.Gap,
                Children =
                [
                    textPercent = new Strong("0%") { Align = Align.Center },
                    slider = new ProgressBar(),
                    textTip = new Caption("^text_open_book_tip") { Align = Align.Center },
                ],
            },
        ];
    }
}
