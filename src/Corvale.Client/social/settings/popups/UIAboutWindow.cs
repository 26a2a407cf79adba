/*
 * Shows the emblem, motto and version, with rows that open the terms and the privacy page. The
 * constructor lays out all but the version text, which ShowWindow fills in just before showing, so
 * the window has to be opened through ShowWindow for the label to be filled.
 */
namespace Corvale.Client;

/// <summary>The version and the legal links.</summary>
public class UIAboutWindow : UIWindow
{
    readonly Label labVersion;

    public UIAboutWindow()
    {
        (windowLayer, escClose) = (EWindowLayer.Top, true);
        var emblem = new RawImage { Size = new(280), Radius = 64, Texture = Package.Load<Texture>("WindowIcon") };
        Children =
        [
            new Backdrop(),
            new TopBar("^text_drawer_about", OnClickClose),
            new ScrollPage(
                new Node { Height = 520, Children = [new Halo(Theme.Rose, 520), emblem] },
                new Title("Corvale") { Align = Align.Center, FontSize = 96 },
                new Prose("^text_about_motto") { Align = Align.Center, Color = Theme.Soft, FontSize = 44 },
                labVersion = new Caption { Align = Align.Center },
                new Spacer(56),
                new MenuRow("scroll-text", "^text_login_terms", OnClickUserAgreement),
                new MenuRow("shield-check", "^text_login_privacy", OnClickPrivacyPolicy)),
        ];
    }

    public void ShowWindow()
    {
        // Read at each showing, so the label follows a version that became known after the window
        // was built.
        labVersion.Text = DataCenter.Instance.m_sSystemVersion;
        Show();
    }

    public void OnClickUserAgreement() => UtilUI.OpenPage("ServiceUrl");

    public void OnClickPrivacyPolicy() => UtilUI.OpenPage("PolicyUrl");

    public void OnClickClose() => Hide();
}
