namespace Corvale.Client;

/// <summary>The offer of a big reward for one video, which closes when its time is up.</summary>
public class UIVideoBigRewardWindow : OfferPopup
{
    readonly Countdown txtRemainTime;
    readonly Button btnWatch;

    public UIVideoBigRewardWindow()
    {
        Lay(
            new Showcase(new Art("shop_img_video")),
            new Title("^text_event_note_big_video") { Align = Align.Center },
            txtRemainTime = new Countdown { AlignSelf = Align.Center },
            btnWatch = new PillButton("^text_watch_ad", OnClickWatch, icon: "play"));
        Attach(new EverySecond(UpdateShow));
    }

    public void ShowWindow(Action? hideCallBack)
    {
        btnWatch.Interactable = true;
        Open(_ => hideCallBack?.Invoke());
        UpdateShow();
    }

    public void OnClickWatch() => VideoManager.Instance.StartWatch("", _ => HttpMsgReq.SendGetVideoBigRewardReq());

    public void GetVideoBigRewardRes(string awardStr)
    {
        btnWatch.Interactable = false;
        foreach (var (prop, count) in RewardText.Parse(awardStr))
            UtilUI.Instance.RewardFlyAnimation(WorldPosition, prop, count, Hide);
    }

    void UpdateShow()
    {
        var left = DataCenter.User.GetBigVideoRemainTime();
        txtRemainTime.Label.Text = UtilString.ConvertSeconds2(left, 2);
        if (left == 0)
            Hide();
    }
}
