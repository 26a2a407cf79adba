/*
 * Builds the window's whole node tree once, in the constructor: a scrim, and a dialog with the
 * consent switch, the sign-in buttons and the links to the terms and privacy pages. The buttons
 * call the sign-in methods of this class directly. Two controls are kept in fields because those
 * methods and Show need them later.
 */
namespace Corvale.Client;

public partial class UILoginWindow
{
    /// <summary>
    /// IfAgreed reads this switch before each sign-in.
    /// </summary>
    readonly Toggle agreeToggle;
    /// <summary>
    /// Kept so that Show can set its Active state.
    /// </summary>
    readonly Button loginAppleBtn;

    public UILoginWindow()
    {
        (m_bUseAlpha, escClose) = (false, true);
        Children =
        [
            m_imgMask = new Scrim(OnCloseBtnClick),
            new Dialog(OnCloseBtnClick)
            {
                Children =
                [
                    new Node { Height = 150, Children = [new Halo(Theme.Teal, 420), new Icon("cloud-check", 150) { Color = Theme.Teal }] },
                    new Title("^text_login_title") { Align = Align.Center },
                    new Body("^text_login_why") { Align = Align.Center, Color = Theme.Soft },
                    new Row
                    {
                        Spacing = Theme.Gap,
                        Children = [agreeToggle = new Switch(), new Body("^text_login_agree") { Grow = 1, FontSize = 34 }],
                    },
                    new PillButton("^text_login_google", SignInWithGoogle, Tone.Light),
                    new PillButton("^text_login_facebook", SignInWithFacebook, Tone.Light),
                    loginAppleBtn = new PillButton("^text_login_apple", SignInWithApple, Tone.Light),
                    new Row { Children = [Link("^text_login_terms", EndUserAgreement), Link("^text_login_privacy", PrivacyPolicy)] },
                ],
            },
        ];
    }

    /// <summary>
    /// Both links get the same Grow, so neither is favoured in their row.
    /// </summary>
    static PillButton Link(string text, Action open) =>
        new(text, open, Tone.Bare) { Grow = 1, Padding = (8, 0), Label = { FontSize = 30, MaxLines = 2 } };
}
