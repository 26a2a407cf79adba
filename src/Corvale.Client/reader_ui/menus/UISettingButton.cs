/*
 * Adds a sliding switch to a menu row: two coloured tracks, of which one is active, and a knob
 * that moves between two ends.
 */
namespace Corvale.Client;

/// <summary>A line of the reader's menus with a switch for the music or the sounds.</summary>
public class UISettingButton : MenuRow
{
    /// <summary>
    /// With a knob of 56 on a track of 152 by 72, this leaves 76 - 40 - 28 = 8 at either end, the
    /// same as above and below.
    /// </summary>
    const float Travel = 40;

    readonly Node point, bg1, bg2;

    /// <summary>
    /// Creates the track first, so that it can go to the base constructor and still be filled
    /// afterwards.
    /// </summary>
    public UISettingButton(string icon, string text, Action tapped) : this(icon, text, tapped, new Node { Size = new(152, 72) }) { }

    UISettingButton(string icon, string text, Action tapped, Node track) : base(icon, text, tapped, track)
    {
        Color = Theme.Raised;
        bg1 = track.Add(new Panel { At = Place.Fill(), Radius = Pill, Color = Theme.Teal });
        bg2 = track.Add(new Panel { At = Place.Fill(), Radius = Pill, Color = Theme.Glass });
        point = track.Add(new Panel { Size = new(56), Radius = Pill });
    }

    public void Init(bool state)
    {
        PointAnim(state);
        // Finishes the slide at once, so the knob is in place without visible motion.
        point.KillTweens(complete: true);
    }

    public void PointAnim(bool state)
    {
        (bg1.Active, bg2.Active) = (state, !state);
        point.KillTweens();
        point.MoveX(state ? Travel : -Travel, 0.2f);
    }
}
