/*
 * Builds the dialog's controls once; ShowWindow then fills in the texts for each message. Both
 * buttons end in Close, which records the answer and hides the dialog.
 */
namespace Corvale.Client;

public partial class UIAlertWindow
{
    readonly Label labTitle, labTips;
    /// <summary>
    /// Whether btnCancel is active also decides the back key: it cancels while the button is
    /// offered and confirms when ShowWindow has hidden it.
    /// </summary>
    readonly Button btnConfirm, btnCancel;

    public UIAlertWindow()
    {
        windowLayer = EWindowLayer.Topmost;
        escClose = true;
        Children =
        [
            m_imgMask = new Scrim(),
            new Dialog
            {
                Children =
                [
                    labTitle = new Title { Align = Align.Center },
                    labTips = new Body
                    {
                        Align = Align.Center, Color = Theme.Soft, Literal = true, MaxLines = 20, MinFontSize = Theme.SmallestText,
                    },
                    new ButtonRow
                    {
                        Children =
                        [
                            btnCancel = new PillButton("^text_dialog_cancel", OnClickCancelBtn, Tone.Quiet) { Grow = 1 },
                            btnConfirm = new PillButton("^text_dialog_ok", OnClickConfirmBtn) { Grow = 1 },
                        ],
                    },
                ],
            },
        ];
    }
}
