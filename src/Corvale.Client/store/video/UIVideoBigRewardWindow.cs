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

    /// <summary>What the film is watched for: the offer that is running.</summary>
    public static string Purpose => $"big@{DataCenter.User.m_iVideoBigExpireDate}";

    /// <summary>The offer runs, or a film begun while it ran is still to be paid for, however late it ended.</summary>
    public static bool IsOpen => DataCenter.User.GetBigVideoRemainTime() > 0 || VideoManager.Instance.IsOwed(Purpose);

    public void OnClickWatch() => VideoManager.Instance.StartWatch("", _ => HttpMsgReq.SendGetVideoBigRewardReq(), Purpose);

    public void GetVideoBigRewardRes(string awardStr)
    {
        btnWatch.Interactable = false;
        foreach (var (prop, count) in RewardText.Parse(awardStr))
            UtilUI.Instance.RewardFlyAnimation(WorldPosition, prop, count, Hide);
    }

    void UpdateShow()
    {
        txtRemainTime.Label.Text = UtilString.ConvertSeconds2(DataCenter.User.GetBigVideoRemainTime(), 2);
        if (!IsOpen)
            Hide();
    }
}
