/*
 * Keeps two captions with the same text, the bright one inside the muted one. A change of state
 * swaps the colours and only then tells the callback given to Init, if there is one.
 */
namespace Corvale.Client;

/// <summary>One of a strip's choices: a pill whose caption gives way to a bright one while it is on.</summary>
public class UILobbyToggleItem : Toggle
{
    readonly TextFixWidthControl m_TagControl;
    readonly Label m_HigtlightControl;
    Action<bool>? m_Call;

    public UILobbyToggleItem(string text = "")
    {
        (Height, Radius, Color, Grow, Padding, Changed) = (Theme.Target, Pill, Theme.Panel, 1, (12, 0), OnValueChanged);
        var caption = Add(Word("TexTag", Theme.Muted));
        m_HigtlightControl = caption.Add(Word("TexHighLightTag", Theme.Ink));
        (m_HigtlightControl.At, m_HigtlightControl.Active) = (Place.Fill(), false);
        m_TagControl = Attach(new TextFixWidthControl { text = caption });

        Label Word(string name, Color color) =>
            new Strong(text) { Name = name, FontSize = 32, Color = color, Align = Align.Center, Wraps = false, Literal = true };
    }

    public void Init(Action<bool> callback) => m_Call = callback;

    /// <summary>
    /// The control of the muted caption fits the text, and its result goes to the bright one so
    /// that both read the same.
    /// </summary>
    public void SetFixText(string input, int maxWidth, string suffix) =>
        m_HigtlightControl.Text = m_TagControl.SetFixText(input, maxWidth, suffix);

    void OnValueChanged(bool isOn)
    {
        // While on, the pill and the muted caption share one colour, so only the bright caption
        // stands out.
        m_HigtlightControl.Active = isOn;
        (Color, m_TagControl.text.Color) = isOn ? (Theme.Text, Theme.Text) : (Theme.Panel, Theme.Muted);
        m_Call?.Invoke(isOn);
    }
}
