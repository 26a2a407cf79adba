/*
 * Shows a line of text and hides itself again: ShowWindow starts a countdown that OnUpdate runs
 * down. A new tip during that time replaces the text and starts the two seconds over.
 */
namespace Corvale.Client;

/// <summary>The tip banner, shown for two seconds.</summary>
public class UITipsWindow : UIWindow
{
    const float Duration = 2;

    readonly Label labTips;
    float showSecond = Duration;

    public UITipsWindow()
    {
        windowLayer = EWindowLayer.Topmost;
        Children =
        [
            new Row
            {
                At = Place.Top(y: 176, sides: Theme.Margin), Padding = (40, 32), Spacing = 28,
                Color = Theme.Raised, Radius = Theme.Radius, Outline = Theme.Hairline, Shadow = Theme.Lift,
                Children = [new Icon("info") { Color = Theme.Gold }, labTips = new Body { Grow = 1, Literal = true }],
            },
        ];
    }

    /// <summary>Shows the text as it stands: keys are not looked up here.</summary>
    public void ShowWindow(string tips)
    {
        labTips.Text = tips;
        showSecond = Duration;
        Show();
    }

    protected override void OnUpdate()
    {
        // Hiding waits for the update after the time runs out: at 0.5 seconds a frame, four
        // updates bring 2 to 0 and the fifth hides.
        if (showSecond > 0)
            showSecond -= Clock.Delta;
        else
            Hide();
    }
}
