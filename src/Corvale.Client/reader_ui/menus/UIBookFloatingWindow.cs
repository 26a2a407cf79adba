/*
 * Keeps a row of round buttons above the book, of which pause and settings open their windows. The
 * back key does the same as the pause button.
 */
namespace Corvale.Client;

/// <summary>The pause and settings buttons that float over a book, from its opening screen on.</summary>
public class UIBookFloatingWindow : UIWindow
{
    /// <summary>
    /// Apart from btnPause, these are made without a tap action.
    /// </summary>
    public readonly Button btnPause, btnCloset, btnMagic, btnJournal, btnManual, btnDown;

    public UIBookFloatingWindow()
    {
        (windowLayer, escClose) = (EWindowLayer.Top, true);
        Add(new Row
        {
            At = Place.TopRight(40, 40), Spacing = 20,
            Children =
            [
                btnCloset = Round("shirt"), btnMagic = Round("sparkles"), btnJournal = Round("notebook-pen"),
                btnManual = Round("book-open"), btnDown = Round("chevron-down"),
                Round("settings", OnClickSettings),
                btnPause = Round("pause", OnClickPause),
            ],
        });
    }

    public override void Show()
    {
        base.Show();
        // Runs at each showing, so code that wants one of these five buttons must switch it on
        // after Show, not before.
        btnMagic.Active = btnJournal.Active = btnManual.Active = btnCloset.Active = btnDown.Active = false;
    }

    public override void OnBackKey() => OnClickPause();

    public void OnClickPause() => UI.Instance.ShowWindow<UIBookPauseWindow>();

    public void OnClickSettings() => UI.Instance.ShowWindow<UIBookSettingWindow>();

    static IconButton Round(string icon, Action? tapped = null) => new(icon, tapped) { Color = Theme.Smoke };
}
