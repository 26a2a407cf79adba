/*
 * Holds no state: each row hands over to another window or to UtilUI.OpenPage, which gets a name
 * such as PolicyUrl rather than an address.
 */
namespace Corvale.Client;

/// <summary>The settings page's ways to other places.</summary>
public class UISettingMoreControl : Card
{
    public UISettingMoreControl()
    {
        (Padding, Spacing) = (8, 0);
        Children =
        [
            new MenuRow("message-circle-question-mark", "^text_feedback_tab", OnClickFeedback) { Name = "btnFeedback" },
            new MenuRow("share-2", "^text_reader_share", OnClickShare) { Name = "btnShare" },
            new MenuRow("trash-2", "^text_clear_function", OnClickClean) { Name = "btnClean" },
            new MenuRow("scroll-text", "^text_login_terms", OnClickAgreement) { Name = "btnAgreement" },
            new MenuRow("shield-check", "^text_login_privacy", OnClickPrivacy) { Name = "btnPrivacy" },
        ];
    }

    public void OnClickAgreement() => UtilUI.OpenPage("ServiceUrl");

    public void OnClickPrivacy() => UtilUI.OpenPage("PolicyUrl");

    public void OnClickFeedback() => UIFeedbackWindow.Open();

    /// <summary>
    /// The clear-cache window is fetched and then opened through its own ShowWindow; when GetWindow
    /// returns null, the tap does nothing.
    /// </summary>
    public void OnClickClean() => UI.Instance.GetWindow<UILobbyClearCacheWindow>()?.ShowWindow();

    public void OnClickShare() => UI.Instance.ShowWindow<UIShareWindow>();
}
