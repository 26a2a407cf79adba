/*
 * Drives the cards that come from the activity table instead of a timed event. Init stores the
 * table row and looks up its product, ShowEntry decides at each refresh whether the card is
 * visible and what its button, time and badge show, and OpenEntry opens the window that matches
 * Kind. Holds reads the row's condition string against the user's present state, so a card appears
 * or vanishes at the next refresh after that state changes.
 */
namespace Corvale.Client;

// The standing entries, each shown while its conditions hold.
public partial class UIActivityItem
{
    enum Entry { SignIn = 1, Link, Package, Videos, GiftCode, Vip, BigVideo }

    enum Condition { SignInDone = 1, LoginType, Bought, Vip, BigVideo }

    ConfigActivity? m_config;
    ConfigTencentInfull? m_infullConfig;

    static DataCenterUser User => DataCenter.User;
    static DataCenterActivity Activities => DataCenter.Activities;
    /// <summary>
    /// Without a config this is 0, which is no named entry, so the switches over Kind fall to their
    /// defaults.
    /// </summary>
    Entry Kind => (Entry)(m_config?.activityType ?? 0);

    /// <summary>The switch behind this entry's "new" mark.</summary>
    LocalSwitch? Point => Kind switch { Entry.Vip => Activities.m_vipPoint, Entry.BigVideo => Activities.m_bigVideoPoint, _ => null };

    public void Init(ConfigActivity config)
    {
        (m_config, m_infullConfig, txtNote.Text) = (config, Products.Find(config.payid), Language.Text(config.note));
        Name = $"entry{Kind}";
        imgBanner.Load(config.bannerImg);
    }

    /// <summary>Every condition holds; "0", like any that this version does not know, always does.</summary>
    internal static bool Holds(string conditions) => conditions.Split('|').Select(UtilString.ReadInts).All(condition => condition switch
    {
        [(int)Condition.SignInDone, var value, ..] => User.m_iSignDays >= Config.Instance.signin_reward.values.Count == (value == 1),
        [(int)Condition.LoginType, var type, ..] => (int)User.m_iLoginType == type,
        [(int)Condition.Bought, var payId, var value, ..] => Products.IsSpent(payId) == (value == 1),
        [(int)Condition.Vip, var value, ..] => User.IsVip() == (value == 1) && User.m_iEnableVip != 0,
        [(int)Condition.BigVideo, var value, ..] => UIVideoBigRewardWindow.IsOpen == (value == 1),
        _ => true,
    });

    void ShowEntry()
    {
        // Conditions are joined by '|' and must all hold. One that reads as the numbers 1 and 0
        // holds while the user has signed fewer days than signin_reward has values; 1 and 1 holds
        // from then on.
        Active = m_config is not null && Holds(m_config.showCondition);
        if (!Active)
            return;
        // An empty text also hides the button below, so a package whose product was not found
        // shows none.
        imgBtn.Text = Kind switch
        {
            Entry.Link => "^text_login_function",
            Entry.Package => m_infullConfig?.GetShowPrice() ?? "",
            Entry.Videos => Language.Text("^text_ad_reward_count", User.GetVideoRemainCount()),
            _ => "",
        };
        (imgBtn.Active, imgTime.Active, aniNew.Active) = (imgBtn.Text != "", Kind == Entry.BigVideo, Point?.State() == true);
        if (imgTime.Active)
            imgTime.Label.Text = UtilString.ConvertSeconds2(User.GetBigVideoRemainTime(), 2);
    }

    void OpenEntry()
    {
        // Handed to the opened windows as their callback, so that the cards check their conditions
        // again afterwards.
        var (ui, refresh) = (UI.Instance, (Action)m_window.RefreshList);
        // Turns off the switch that ShowEntry reads for the badge.
        Point?.Set(false);
        switch (Kind)
        {
            case Entry.SignIn:
                ui.GetWindow<UISignInWindow>()?.ShowWindow(refresh);
                break;
            case Entry.Link:
                ui.ShowWindow<UILoginWindow>();
                break;
            // Without a product no case matches, and the tap opens nothing.
            case Entry.Package when m_infullConfig is not null:
                ui.GetWindow<UIInfullPackageWindow>()?.ShowWindow(m_infullConfig, _ => refresh());
                break;
            case Entry.Videos:
                ui.GetWindow<UIVideoWindow>()?.ShowWindow(refresh);
                break;
            case Entry.GiftCode:
                ui.ShowWindow<UIExchangeCodeWindow>();
                break;
            case Entry.Vip:
                ui.GetWindow<UIVipPassWindow>()?.ShowWindow(UIVipPassWindow.Plain, _ => refresh());
                break;
            case Entry.BigVideo:
                ui.GetWindow<UIVideoBigRewardWindow>()?.ShowWindow(refresh);
                break;
        }
    }
}
