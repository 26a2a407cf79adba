/*
 * Stacks the three settings cards under a top bar that is borrowed: ShowWindow takes the loan
 * after Show and OnHideFinished gives it back, so the two must stay paired.
 */
namespace Corvale.Client;

/// <summary>The settings page.</summary>
public class UISettingsWindow : UIWindow
{
    readonly Node objSocial;
    readonly TopBarLoan loan;

    public UISettingsWindow()
    {
        (escClose, loan) = (true, new(this, "^text_drawer_settings"));
        Children =
        [
            new Backdrop { At = Place.Fill(new(Top: Theme.TopBarHeight)) },
            new ScrollPage(new UISettingBasicControl(), new UISettingMoreControl(), objSocial = new UISettingSocialControl()),
        ];
    }

    public void ShowWindow()
    {
        Show();
        loan.Take();
    }

    /// <summary>
    /// An empty list would leave the card a heading without buttons.
    /// </summary>
    protected override void OnShowFinished() => objSocial.Active = DataCenter.User.m_sCommunityIds != "";

    protected override void OnHideFinished() => loan.GiveBack();
}
