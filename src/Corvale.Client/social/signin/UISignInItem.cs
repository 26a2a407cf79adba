/*
 * Works out from the user's count of signed days whether this day is claimed, is today or can be
 * claimed; nothing is stored per day. A tap sends the request through TrySendSignInReq, and the
 * window's SignInRes later counts the day and has the item fly its rewards.
 */
namespace Corvale.Client;

/// <summary>A day of the sign-in calendar.</summary>
public abstract class UISignInItem : Button
{
    public const int LastDay = 7;

    protected readonly ConfigSignInReward m_config;
    readonly UISignInWindow m_window;

    protected UISignInItem(UISignInWindow window, ConfigSignInReward config) =>
        (m_window, m_config, Name, Radius, Tapped) = (window, config, $"day{config.days}", Theme.Radius, OnClickSignIn);

    public bool CanBeClaimed => IsDue && m_config.days == User.m_iSignDays + 1;

    public bool IsClaimed => m_config.days <= User.m_iSignDays;

    /// <summary>
    /// With 3 days signed, today is day 4 while a sign-in is due and day 3 when none is.
    /// </summary>
    public bool IsToday => m_config.days == User.m_iSignDays + (IsDue ? 1 : 0);

    protected string DayText => $"{Language.Text("^text_day")} {m_config.days}";

    protected List<(EPropId Prop, int Count)> Rewards => RewardText.Parse(m_config.awardStr);

    static DataCenterUser User => DataCenter.User;

    static bool IsDue => User.IsSignInDue();

    public abstract void RefreshShow();

    public void OnClickSignIn() => TrySendSignInReq();

    public bool TrySendSignInReq()
    {
        // False tells the window that nothing was sent; its button tries the items in turn and
        // closes when none can be claimed.
        if (!CanBeClaimed)
            return false;
        HttpMsgReq.SendSignInReq();
        return true;
    }

    public void FlyRewards(List<(EPropId Prop, int Count)> given)
    {
        // Each flight carries the window's Hide, which ignores repeats until ShowWindow is called
        // again.
        foreach (var (prop, count) in given)
            UtilUI.Instance.RewardFlyAnimation(IconOf(prop).WorldPosition, prop, count, m_window.Hide);
    }

    protected abstract Node IconOf(EPropId prop);

    protected static Panel ClaimedMark() => new()
    {
        At = Place.TopRight(-8, -8).Sized(60, 60), Radius = Pill, Color = Theme.Teal, Outline = (Theme.Panel, 5),
        Children = [new Icon("check", 36)],
    };
}
