namespace Corvale.Client;

/// <summary>The button of one tag.</summary>
public class UITagItem : Button
{
    static readonly Color m_sTagNotChooseColor = Color.Hex(0x7b8d9a), m_sTagChooseColor = Color.Hex(0xffffff);

    readonly Panel select;
    readonly Label label;

    public UITagItem(string name, Action tapped)
    {
        (Height, Radius, Color, Tapped) = (Theme.Target, Pill, Theme.Panel, tapped);
        Children =
        [
            select = new Panel { At = Place.Fill(), Radius = Pill, Gradient = Theme.RoseFill },
            label = new Strong { FontSize = 30, Wraps = false, Literal = true },
        ];
        Attach(new TextFixWidthControl { text = label, m_iMaxWidth = 216 }).SetFixText(name);
        IsChosen = false;
    }

    public bool IsChosen
    {
        get => select.Active;
        set => (select.Active, label.Color) = (value, value ? m_sTagChooseColor : m_sTagNotChooseColor);
    }
}
