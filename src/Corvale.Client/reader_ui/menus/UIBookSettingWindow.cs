/*
 * Offers the music and sound switches and sharing in a card at the top right. Show refreshes the
 * switches from the audio settings first, since the pause window can change them too. A tap on the
 * scrim around the card closes the panel, as its x button does.
 */
namespace Corvale.Client;

/// <summary>The small panel under the floating settings button.</summary>
public class UIBookSettingWindow : UIWindow
{
    readonly AudioSwitches switches;

    public UIBookSettingWindow()
    {
        (windowLayer, escClose) = (EWindowLayer.Top, true);
        Children =
        [
            new Scrim(OnClickCancel) { Color = Theme.Smoke },
            new Card
            {
                At = Place.TopRight(40, 40).Sized(720), Padding = (28, 16, 28, 28), Outline = Theme.Hairline, BlocksPointer = true,
                Children =
                [
                    new Row
                    {
                        Padding = new(Left: 12),
                        Children = [new Heading("^text_reader_settings") { Grow = 1 }, new IconButton("x", OnClickCancel)],
                    },
                    switches = new(OnClickMusic, OnClickSound),
                    new MenuRow("share-2", "^text_reader_share", OnClickShare) { Color = Theme.Raised },
                ],
            },
        ];
    }

    public override void Show()
    {
        switches.Refresh();
        base.Show();
    }

    /// <summary>
    /// Flips the stored setting and slides the knob to the state that results.
    /// </summary>
    public void OnClickMusic() => switches.FlipMusic();

    public void OnClickSound() => switches.FlipSound();

    public void OnClickFeedback() => Log.Info("OnClickFeedback");

    public void OnClickShare() => ThirdSDK.Instance.FBShare();

    public void OnClickCancel() => Hide();
}
