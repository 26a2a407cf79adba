namespace Corvale.Client;

/// <summary>The settings page.</summary>
public class UISettingsWindow : UIWindow
{
    readonly Node objSocial;

    public UISettingsWindow()
    {
        escClose = true;
        Children =
        [
            new Backdrop { At = Place.Fill(new(Top: Theme.TopBarHeight)) },
            new ScrollPage(new UISettingBasicControl(), new UISettingMoreControl(), objSocial = new UISettingSocialControl()),
        ];
    }

    public void ShowWindow()
    {
        Show();
        var lobby = UI.Instance.FindWindow<UILobbyWindow>();
        lobby?.HideBottomWithCloseBtn(Hide);
        lobby?.SetTitle("^text_drawer_settings");
    }

    protected override void OnShowFinished() => objSocial.Active = DataCenter.User.m_sCommunityIds != "";

    protected override void OnHideFinished()
    {
        var lobby = UI.Get()?.FindWindow<UILobbyWindow>();
        lobby?.SetTitle(null);
        lobby?.ReturnButton(Hide);
    }
}
