/*
 * Builds one toggle per language and leaves it to the subclasses to mark the current one through
 * Select. Confirm reads the toggle that is on, sends the request if its language differs from the
 * user's, and closes the popup. Until then the choice lives only in the toggles, so cancelling
 * needs no undo.
 */
namespace Corvale.Client;

/// <summary>A popup with the six languages to choose from. The application reloads once the server has accepted a change.</summary>
public abstract class LanguageChooser : UIPopupWindow
{
    protected readonly LanguageToggle[] m_arrToggles =
    [
        new("togEN", ELanguageType.EN), new("togES", ELanguageType.SP), new("togFR", ELanguageType.FR),
        new("togDE", ELanguageType.GE), new("togPO", ELanguageType.PO), new("togRU", ELanguageType.RU),
    ];

    protected LanguageChooser(string title)
    {
        escClose = true;
        var toggleFrame = new Column { Spacing = 12, Children = m_arrToggles };
        toggleFrame.Attach<ToggleGroup>();
        Children =
        [
            m_imgMask = new Scrim(Hide),
            new Dialog
            {
                Children =
                [
                    new Title(title) { Name = "labTitle", Align = Align.Center },
                    toggleFrame,
                    new ButtonRow
                    {
                        Children =
                        [
                            new PillButton("^text_dialog_cancel", Hide, Tone.Quiet) { Name = "btnCancel", Grow = 1 },
                            new PillButton("^text_dialog_ok", Confirm) { Name = "btnConfirm", Grow = 1 },
                        ],
                    },
                ],
            },
        ];
    }

    public void OnLanguageChange(ELanguageType type) => HttpMsgReq.SendSetLanguageReq(type);

    protected void Select(ELanguageType language)
    {
        // Each toggle is set, on or off, so the mark of an earlier showing goes too.
        foreach (var toggle in m_arrToggles)
            toggle.SetQuietly(toggle.Language == language);
    }

    protected void Confirm()
    {
        // With French in use and French chosen, nothing is sent; the same holds when no toggle is
        // on. Hide runs in each case and does not wait for the server.
        if (Array.Find(m_arrToggles, toggle => toggle.IsOn) is { } chosen && chosen.Language != DataCenter.User.m_curLanguage.value)
            OnLanguageChange(chosen.Language);
        Hide();
    }
}
