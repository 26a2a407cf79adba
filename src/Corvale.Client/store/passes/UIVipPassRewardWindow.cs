/*
 * Lets a VIP user collect the day's diamonds and shows how long the card still runs. The button
 * only sends a request; MonthCardGetAwardRes takes the award string, disables the button and flies
 * the rewards, with Hide as the flight's callback. UpdateShow, run every second, closes the window
 * once the card has run out.
 */
namespace Corvale.Client;

/// <summary>The VIP card's diamonds of the day.</summary>
public class UIVipPassRewardWindow : OfferPopup
{
    readonly Label txtReward, txtExpires;
    readonly PillButton btnGet;

    public UIVipPassRewardWindow()
    {
        Lay(
            new Showcase(new Art("shop_vip_card")),
            new Title("^text_vip_daily") { Align = Align.Center },
            txtReward = new Strong { FontSize = 56, Color = Theme.Gold, Align = Align.Center },
            txtExpires = new Caption { Align = Align.Center },
            btnGet = new PillButton("^text_collect", OnClickGetReward));
        Attach(new EverySecond(UpdateShow));
    }

    public void ShowWindow(Action? hideCallBack)
    {
        // The window is reused, so the button that an earlier collection disabled is set back
        // here.
        txtReward.Text = $"{Passes.DailyDiamonds} {Language.Text("^text_diamonds")}";
        (btnGet.Text, btnGet.Interactable) = ("^text_collect", true);
        // Opened before the update, because UpdateShow hides the window at once if the card has
        // expired; in the other order Open would show it again.
        Open(_ => hideCallBack?.Invoke());
        UpdateShow();
    }

    public void OnClickGetReward() => HttpMsgReq.SendMonthCardGetAwardReq();

    public void MonthCardGetAwardRes(string awardStr)
    {
        btnGet.Interactable = false;
        foreach (var (prop, count) in RewardText.Parse(awardStr))
            UtilUI.Instance.RewardFlyAnimation(WorldPosition, prop, count, Hide);
    }

    void UpdateShow()
    {
        var user = DataCenter.User;
        if (user.IsVip())
        {
            txtExpires.Text = Language.Text("^text_expires_in", user.GetVipRemainTimeStr());
            // The day's diamonds found taken when the user's record was read again are not offered twice.
            if (btnGet.Interactable && !user.IsCanGetVipAward())
                (btnGet.Text, btnGet.Interactable) = ("^text_collected", false);
            return;
        }

        // The renewal offer depends on this flag, but the window closes either way.
        if (user.m_iEnableVip == 1)
            UI.Instance.GetWindow<UIVipPassWindow>()?.ShowWindow(UIVipPassWindow.Renewal, null);
        Hide();
    }
}
