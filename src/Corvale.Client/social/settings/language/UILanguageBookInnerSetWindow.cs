namespace Corvale.Client;

/// <summary>The choice among the languages that a book has been published in.</summary>
public class UILanguageBookInnerSetWindow() : LanguageChooser("^text_language_editions")
{
    public void ShowWindow(DataOfficialBook officialBook)
    {
        foreach (var toggle in m_arrToggles)
            toggle.ShowEdition(officialBook);
        Select(officialBook.m_language);
        Show();
    }

    public void OnConfirmBtnClick() => Confirm();

    public void OnCancelBtnClick() => Hide();
}
