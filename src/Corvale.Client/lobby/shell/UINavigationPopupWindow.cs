/*
 * Runs the lobby's side drawer. Show fills in the user and then has RedDotLogic work out the dots,
 * which come back through SetRedDot and SetNoticeBtn. The click handlers lead to other windows;
 * those for the header, the mail and a guest's login hide the drawer first, while the others leave
 * it open behind. Whether the user is a guest decides both the look of the drawer and what the
 * login button does.
 */
namespace Corvale.Client;

/// <summary>The lobby's side drawer: who is signed in, and the way to notices, messages, settings and help.</summary>
public partial class UINavigationPopupWindow : UIPopupWindow
{
    const float UnreadTilt = 30;

    /// <summary>
    /// Empty until OnWake fills it; before that SetRedDot finds no dot to change.
    /// </summary>
    Dictionary<ERedDotType, Node> m_dicRedDot = [];

    static bool IsGuest => DataCenter.User.m_iLoginType == ELoginType.Guest;

    public override void Show()
    {
        base.Show();
        ShowUser(DataCenter.User);
        // Called for its effect on this drawer. The result, whether any dot is on, matters only to
        // the lobby's menu button.
        LogicMgr.Instance.m_RedDotLogic.RefreshNavigationWindowRedDot();
    }

    public void SetRedDot(ERedDotType type, bool state) => m_dicRedDot.get(type)?.Active = state;

    /// <summary>
    /// The icon leans by UnreadTilt while the first notice is unread and stands straight at 0
    /// otherwise.
    /// </summary>
    public void SetNoticeBtn(bool hasRead) => imageNotice.Rotation = hasRead ? 0 : UnreadTilt;

    public void OnClickMask() => Hide();

    public void OnClickNotice()
    {
        var notices = LogicMgr.Instance.m_NoticeLogic;
        // The list is read inside the callback, after the request, so that it is the refreshed
        // one. Its first notice is opened; an empty list gives only a tip.
        notices.SendNoticeReq(() =>
        {
            if (notices.m_listPopupList is [var first, ..])
                UI.Instance.GetWindow<UINoticePupupWindow>()?.ShowWindow(first, null);
            else
                UIAlertWindow.Tip("^text_noannouncements");
        });
    }

    public void OnClickComment() => UI.Instance.GetWindow<UICommentMyWindow>()?.ShowWindow();

    public void OnClickHead()
    {
        Hide();
        // Index 3 is the profile tab. If that tab is already open, the call changes nothing and
        // the lobby is simply shown.
        UI.Instance.ShowWindow<UILobbyWindow>()?.OnClickBottomBtn(3);
    }

    public void OnClickMail()
    {
        Hide();
        UI.Instance.GetWindow<UIMessageWindow>()?.ShowWindow();
    }

    public void OnClickLanguage() => UI.Instance.ShowWindow<UILanguageSetWindow>();

    public void OnClickSettings()
    {
        var settings = UI.Instance.GetWindow<UISettingPopupWindow>();
        // The settings are refreshed before the window is shown, so it does not appear with old
        // values.
        settings?.RefreshSetting();
        settings?.Show();
    }

    public void OnClickAbout() => UI.Instance.GetWindow<UIAboutWindow>()?.ShowWindow();

    public void OnClickHelp() => UIFeedbackWindow.Open();

    public void OnClickLogin()
    {
        // A guest goes straight to the login window; a signed-in user is asked first, with SignOut
        // as the action to confirm.
        if (IsGuest)
        {
            Hide();
            UI.Instance.ShowWindow<UILoginWindow>();
        }
        else
            UIAlertWindow.Ask("^text_logout_title", "^text_logout_content", SignOut);
    }

    protected override void OnWake()
    {
        base.OnWake();
        m_dicRedDot = ReddotTrans.ToMap(tranRedDot);
    }

    static void SignOut()
    {
        // The login type chooses only the log line; the sign-out call below runs for each type.
        if (DataCenter.User.m_iLoginType == ELoginType.Facebook)
            Log.Info("fb退出登录");
        else if (DataCenter.User.m_iLoginType == ELoginType.Google)
            Log.Info("google退出登录");
        ThirdSDK.Instance.SignOut();
    }

    /// <summary>
    /// Sets every part that depends on the login state, in both directions, because the same window
    /// is shown again after a login or logout. A guest's picture is cleared; a signed-in user's is
    /// loaded from the net only if there is an address for it.
    /// </summary>
    void ShowUser(DataCenterUser user)
    {
        (texName.Text, texId.Text, imgLanguage.Language) = (user.m_sNickName, $"ID:{user.m_iUserID}", Language.Current);
        labLogin.Text = Language.Text(IsGuest ? "^text_login_function" : "^text_sign_out_title");
        (loginBtn.Tone, rewardTip.Active, imgHeadFrame.Active) = (IsGuest ? Tone.Main : Tone.Quiet, IsGuest, !IsGuest);
        imgLogo.Sprite = UtilUI.LoginBadge;
        if (IsGuest)
            imgHead.Texture = null;
        else if (user.m_sIconUrl != "")
            ResDownloadMgr.Instance.LoadImageFromNet(user.m_sIconUrl, imgHead);
    }
}
