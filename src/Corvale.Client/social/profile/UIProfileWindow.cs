/*
 * Fills the page from DataCenter.User whenever it is shown, so a change of account appears at the
 * next Show. The login type decides which controls are visible and whether a photo is wanted. The
 * shelves are added separately, at the start.
 */
namespace Corvale.Client;

/// <summary>The lobby's last tab: who is signed in, and their three shelves.</summary>
public partial class UIProfileWindow : UIWindow
{
    /// <summary>
    /// Null until OnStart, so a call to UpdateBookPanels before then does nothing.
    /// </summary>
    UIProfileFavoriteListPanel? m_favoritePanel;
    UIProfileContinueReadingListPanel? m_continuePanel;
    UIProfileFinishReadingListPanel? m_finishPanel;

    public override void Show()
    {
        base.Show();
        InitProfile();
    }

    public void UpdateBookPanels() => m_favoritePanel?.UpdateBooks();

    protected override void OnStart()
    {
        base.OnStart();
        // The order of these three calls is the order of the shelves down the page.
        m_favoritePanel = bookListParent.Add(new UIProfileFavoriteListPanel());
        m_continuePanel = bookListParent.Add(new UIProfileContinueReadingListPanel());
        m_finishPanel = bookListParent.Add(new UIProfileFinishReadingListPanel());
    }

    void InitProfile()
    {
        var user = DataCenter.User;
        var isLogined = user.m_iLoginType != ELoginType.Guest;
        (nickName.Text, userId.Text) = (user.m_sNickName, $"ID:{user.m_iUserID}");
        headFrameImg.SpriteName = user.IsVip() ? "head_vip_frame" : "head_img_frame01";
        SetLoginBtnState(isLogined);
        headImg.Active = isLogined;
        // Nothing is fetched for a guest, whose photo is hidden, or for an empty address.
        if (isLogined && user.m_sIconUrl != "")
            ResDownloadMgr.Instance.LoadImageFromNet(user.m_sIconUrl, headImg);
        loginTypeImg.Sprite = UtilUI.LoginBadge;
    }

    void SetLoginBtnState(bool isLogined)
    {
        loginBtn.Active = loginRewardTip.Active = !isLogined;
        logoutBtn.Active = loginTypeImg.Active = isLogined;
        // A guest's card is 100 taller, to hold the login button and the reward tip below the
        // portrait.
        infoPanel.Height = isLogined ? 400 : 500;
    }

    static void OnClickLogin() => UI.Instance.ShowWindow<UILoginWindow>();

    /// <summary>
    /// SignOut is handed over rather than called, so the user is asked first.
    /// </summary>
    static void OnClickLogout() =>
        UIAlertWindow.Ask("^text_logout_title", "^text_logout_content", ThirdSDK.Instance.SignOut);
}
