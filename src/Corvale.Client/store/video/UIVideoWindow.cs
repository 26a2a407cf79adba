/*
 * Lists a row for each entry of the video_reward table, under a banner with the time to the next
 * reset. ShowWindow builds the rows once and refreshes them. The timer and GetVideoRewardRes go
 * through the same UpdateShow, so the countdowns and buttons agree.
 */
namespace Corvale.Client;

/// <summary>The day's video rewards, which are taken in order with a wait between them.</summary>
public class UIVideoWindow : LobbyListPage
{
    readonly List<UIVideoItem> m_list = [];
    readonly Banner imgTitle;
    readonly Node videoList, txtRefresh;
    readonly Countdown txtTime;
    bool m_bInit;

    public UIVideoWindow() : base("^text_video_title")
    {
        imgTitle = scrollContent.Add(new Banner(null,
            new Heading("^text_event_note_videos") { FontSize = 56, MaxLines = 3, MinFontSize = 40 },
            txtRefresh = new Caption("^text_video_refresh") { Color = Theme.Text },
            txtTime = new Countdown()));
        videoList = scrollContent.Add(new Column { Spacing = Theme.Gap });
        Attach(new EverySecond(UpdateShow));
    }

    public void ShowWindow(Action? callback)
    {
        Open(callback);
        if (!m_bInit)
        {
            // The flag keeps a later opening from adding the rows again.
            m_bInit = true;
            imgTitle.Load("banner_ad_reward");
            m_list.AddRange(Config.Instance.video_reward.values.Select(row => videoList.Add(new UIVideoItem(row))));
        }

        UpdateShow();
    }

    public void GetVideoRewardRes(string awardStr)
    {
        foreach (var (prop, count) in RewardText.Parse(awardStr))
            UtilUI.Instance.RewardFlyAnimation(WorldPosition, prop, count);
        // Redrawn at once rather than at the next tick, so the user's counts must be up to date
        // before this is called.
        UpdateShow();
    }

    void UpdateShow()
    {
        var left = DataCenter.User.GetVideoResetRemainTime();
        // With no time left there is no reset to announce, so the caption and its countdown go.
        txtRefresh.Active = txtTime.Active = left > 0;
        txtTime.Label.Text = UtilString.ConvertSeconds2(left, 2);
        m_list.ForEach(item => item.UpdateShow());
    }
}
