/*
 * Marks the user's current language at each showing, so a choice left unconfirmed earlier does not
 * linger.
 */
namespace Corvale.Client;

/// <summary>The choice of the application's language.</summary>
public class UILanguageSetWindow() : LanguageChooser("^text_drawer_language")
{
    public override void Show()
    {
        base.Show();
        Select(DataCenter.User.m_curLanguage.value);
    }

    public void OnClickConfirm() => Confirm();

    public void OnClickCancel() => Hide();
}
