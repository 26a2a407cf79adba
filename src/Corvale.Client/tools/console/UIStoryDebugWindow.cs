/*
 * Puts a card over the reader with a button that steps Clock.Scale and three toggles that set
 * Constant.autoPlayType. Both values are shared with the console, so a change made here holds
 * there too.
 */
namespace Corvale.Client;

/// <summary>The time scale and the automatic reading modes, over the reader.</summary>
public class UIStoryDebugWindow : UIWindow
{
    public readonly Toggle togglePlayModeNormal, togglePlayModeHalf, togglePlayModeAll;
    readonly Label textTimeScale;

    public UIStoryDebugWindow()
    {
        (windowLayer, escClose) = (EWindowLayer.Top, true);
        var speed = new PillButton($"time scale:{Clock.Scale}", OnBtnTimeScale, Tone.Quiet, "gauge") { Grow = 1 };
        var modes = new PlayModes();
        Add(new Card
        {
            At = Place.Top(y: Theme.TopBarHeight, sides: Theme.Margin), Color = Theme.Ink, Outline = Theme.Hairline, BlocksPointer = true,
            Children = [new Row { Spacing = Theme.Gap, Children = [speed, new IconButton("x", Hide)] }, modes],
        });
        textTimeScale = speed.Label;
        togglePlayModeNormal = modes.Wire(EAutoPlay.Null, () => Constant.autoPlayType = EAutoPlay.Null);
        togglePlayModeHalf = modes.Wire(EAutoPlay.Half, () => Constant.autoPlayType = EAutoPlay.Half);
        togglePlayModeAll = modes.Wire(EAutoPlay.All, () => Constant.autoPlayType = EAutoPlay.All);
    }

    public void OnBtnTimeScale()
    {
        // Steps by 0.5 up to 2 and then starts again at 1: 1, 1.5, 2, and since 2.5 is over the
        // limit, 1.
        Clock.Scale = Clock.Scale + 0.5f is <= 2 and var faster ? faster : 1;
        textTimeScale.Text = $"time scale:{Clock.Scale}";
    }
}
