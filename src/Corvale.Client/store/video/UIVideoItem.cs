/*
 * Shows one configured step and claims it, going by the user's count of rewards taken and the time
 * of the last one. UpdateShow draws that state, and OnClickGet asks the server for the reward,
 * after a film where the step needs one.
 */
namespace Corvale.Client;

/// <summary>One step of the day's video rewards.</summary>
public class UIVideoItem : Row
{
    readonly ConfigVideoReward m_config;
    readonly PillButton btnGet;
    readonly Countdown imgTime;
    readonly Label txtCount;

    public UIVideoItem(ConfigVideoReward config)
    {
        (m_config, Name) = (config, $"video{config.times}");
        (Height, Padding, Spacing, Radius, Color) = (184, (36, 0, 40, 0), 24, Theme.Radius, Theme.Panel);
        // Two diamond counts share a picture, up to the sixth: 1 and 2 give 1, 3 gives (3 + 1) / 2
        // = 2, and 11 or more give 6.
        Children =
        [
            new Art($"shop_btn_diamonds{Math.Clamp((config.diamonds + 1) / 2, 1, 6)}", 140, 140),
            txtCount = new Strong { FontSize = 54, Grow = 1 },
            imgTime = new Countdown(),
            btnGet = new PillButton("", OnClickGet) { Height = 100, Width = 330, Padding = (20, 0) },
        ];
    }

    /// <summary>What a film is watched for: a step of the running period.</summary>
    public static string PurposeOf(int times) => $"daily{times}@{DataCenter.User.m_iVideoRewardStartDate}";

    /// <summary>
    /// With two rewards taken, step 2 gives -1 (collected), step 3 gives 0 (next) and step 4 gives
    /// 1 (locked).
    /// </summary>
    int StepsAhead => m_config.times - (DataCenter.User.GetRealVideoGetCount() + 1);
    /// <summary>
    /// The config's cd is in minutes; a result of zero or less means the wait is over.
    /// </summary>
    int CoolDownLeft => DataCenter.User.m_iVideoRewardLastDate + m_config.cd * UtilTime.MINUTE_SECOND - UtilTime.GetServerTime();
    bool IsReady => StepsAhead == 0 && CoolDownLeft <= 0;

    public void UpdateShow()
    {
        txtCount.Text = $"X{m_config.diamonds}";
        (btnGet.Tone, btnGet.Interactable) = (IsReady ? Tone.Teal : Tone.Quiet, IsReady);
        // Collected is tested first, as a past step is not ready either. A film still owed its
        // reward is not played again, so the button then says collect.
        btnGet.Text = StepsAhead < 0 ? "^text_collected"
            : !IsReady ? "^text_locked"
            : m_config.watchVideo == 1 && !VideoManager.Instance.IsOwed(PurposeOf(m_config.times)) ? "^text_watch_ad" : "^text_collect";
        imgTime.Active = StepsAhead == 0 && !IsReady;
        if (imgTime.Active)
            imgTime.Label.Text = UtilString.ConvertSeconds2(CoolDownLeft, 0);
    }

    public void OnClickGet()
    {
        if (!IsReady)
            return;
        if (m_config.watchVideo == 1)
            VideoManager.Instance.StartWatch("", _ => HttpMsgReq.SendGetVideoRewardReq(m_config.times, "watch"), PurposeOf(m_config.times));
        else
            HttpMsgReq.SendGetVideoRewardReq(m_config.times, "common");
    }
}
