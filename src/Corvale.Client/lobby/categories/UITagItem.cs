/*
 * Draws one tag as a pill-shaped button that runs the given action when tapped. It doesn't mark
 * itself as chosen: the owner sets IsChosen, which switches the fill and the text colour together.
 */
namespace Corvale.Client;

/// <summary>The button of one tag.</summary>
public class UITagItem : Button
{
    static readonly Color m_sTagNotChooseColor = Color.Hex(0x7b8d9a), m_sTagChooseColor = Color.Hex(0xffffff);

    readonly Panel select;
    readonly Label label;

    public UITagItem(string name, Action tapped)
    {
        // The grey of an unchosen name needs the darkest of grounds.
        (Height, Radius, Color, Tapped) = (Theme.Target, Pill, Color.Hex(0x0A081C), tapped);
        Outline = (Theme.Muted.WithAlpha(0.35f), 2);
        Children =
        [
            select = new Panel { At = Place.Fill(), Radius = Pill, Gradient = Theme.RoseFill },
            label = new Strong { FontSize = 32, Wraps = false, Literal = true },
        ];
        Attach(new TextFixWidthControl { text = label, m_iMaxWidth = 216 }).SetFixText(name);
        // Goes through the setter to hide the fill and grey the name from the start.
        IsChosen = false;
    }

    public bool IsChosen
    {
        // The fill's visibility is the state itself, so there is no second flag to keep in step.
        get => select.Active;
        set => (select.Active, label.Color) = (value, value ? m_sTagChooseColor : m_sTagNotChooseColor);
    }
}
