/*
 * Builds the boot screen's view and holds the nodes that the boot steps write to. OnWake attaches
 * the resource updater to the window's node and then adds the tree from Layout: backdrop picture,
 * title, bar, tips line and a feedback button that starts hidden. The stepping code changes these
 * same fields while the game starts.
 */
namespace Corvale.Client;

public partial class UIStartWindow
{
    readonly InternalResUpdate resUpdate = new();
    readonly ProgressBar progressBar = new();
    readonly Label textTips = new Body { Color = Theme.Soft, Grow = 1, MaxLines = 1 }, textProgress = new Strong("0%") { Wraps = false };
    /// <summary>
    /// Null until Layout has run within OnWake, so code that touches it, such as InitDevice and
    /// OnUpdate, must come later.
    /// </summary>
    Button objFeedback = null!;

    protected override void OnWake()
    {
        base.OnWake();
        Node.Attach(resUpdate);
        Node.Add(Layout());
    }

    Backdrop Layout() => new()
    {
        Children =
        [
            new RawImage { At = Place.Fill(), Texture = Package.Load<Texture>("Boot/valley") },
            new Column
            {
                At = Place.BottomCenter(150).Sized(820),
                Spacing = 28,
                Children =
                [
                    new Title("Corvale") { FontSize = 176, Align = Align.Center, Color = Theme.Paper },
                    new Spacer(70),
                    progressBar,
                    new Row { Spacing = Theme.Gap, Children = [textTips, textProgress] },
                ],
            },
            objFeedback = new IconButton("message-circle-question-mark", OnFeedbackClick, 112)
            {
                At = Place.TopRight(Theme.Margin, Theme.Margin).Sized(112, 112),
                Color = Theme.Glass,
                Active = false,
            },
        ],
    };
}
