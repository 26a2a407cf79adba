/*
 * Shows a translated text in a label. SetText keeps the key and its values, so that
 * OnLanguageChange can build the text again.
 */
namespace Corvale.Client;

/// <summary>Binds its node's label to a text key.</summary>
public class MulLanguageText : Component
{
    public string m_slanguageKey = "";

    object?[]? m_parameters;
    Font? m_originalFont;

    public Label text => field ??= Node.Get<Label>() ?? throw new InvalidOperationException($"{Node} has no label.");

    protected override void OnWake() => m_originalFont = text.Font;

    public void SetText(string key, params object?[]? parameters)
    {
        (m_slanguageKey, m_parameters) = (key, parameters);
        text.Text = Language.Texts.GetTextValue(key, parameters);
    }

    public void OnLanguageChange(ELanguageType preLan, ELanguageType nowLan)
    {
        // The words follow Language.Current, not nowLan, so the language must be switched before
        // this call. A missing text leaves the old words.
        if (m_slanguageKey != "" && Language.Texts.GetTextValue(m_slanguageKey, m_parameters) is { Length: > 0 } words)
            text.Text = words;
        // Chosen from the first font, not the last substitute, which is taken here if OnWake has
        // not run.
        text.Font = UIFontMgr.Instance.GetFontByLan(m_originalFont ??= text.Font, nowLan) ?? text.Font;
    }
}
