using static Corvale.Client.UtilTime;

namespace Corvale.Client;

// The balances, and what fills them with time: free tickets, the VIP card and rewarded videos.
public partial class DataCenterUser
{
    int m_iDiamond, m_iTicket;

    // Rewards that the server has granted and that are still on their way to the balances: flying, or behind an alert.
    int owedDiamonds, owedTickets;

    public int GetDiamond() => m_iDiamond;
    public int GetTicket() => m_iTicket;

    public void SetDiamond(int n)
    {
        m_iDiamond = Math.Max(0, n);
        UtilUI.RefreshUI();
    }

    public void SetTicket(int n)
    {
        m_iTicket = Math.Max(0, n);
        UtilUI.RefreshUI();
    }

    public void AddDiamond(int n) => SetDiamond(m_iDiamond + n);

    public void AddTicket(int n)
    {
        CountRecovered();
        var full = GetMaxRecoverTicket();
        if (m_iTicket >= full && m_iTicket + n < full)
            m_iLastFreeTicketTime = GetServerTime();
        SetTicket(m_iTicket + n);
    }

    /// <summary>Adds what a reward text gives, leaving out the rows of types that this version does not know.</summary>
    public void Credit(string? awardStr)
    {
        foreach (var (prop, count) in RewardText.Parse(awardStr))
            Credit(prop, count);
    }

    /// <summary>
    /// Notes a reward that the server has granted and that the client will credit later, or, with a negative count, one that is no
    /// longer waited for. A record read from the server meanwhile holds it already.
    /// </summary>
    public void Owe(EPropId prop, int count)
    {
        if (prop == EPropId.Ticket)
            owedTickets = Math.Max(0, owedTickets + count);
        else if (prop == EPropId.Diamond)
            owedDiamonds = Math.Max(0, owedDiamonds + count);
    }

    /// <summary>Credits a reward that was owed.</summary>
    public void Repay(EPropId prop, int count)
    {
        Owe(prop, -count);
        Credit(prop, count);
    }

    /// <summary>Takes the server's balances, less what is still on its way to them.</summary>
    void SetFromServer(int diamonds, int tickets)
    {
        SetDiamond(diamonds - owedDiamonds);
        SetTicket(tickets - owedTickets);
    }

    public void Credit(EPropId prop, int count)
    {
        if (prop == EPropId.Ticket)
            AddTicket(count);
        else if (prop == EPropId.Diamond)
            AddDiamond(count);
    }

    /// <summary>Whether a sign-in is due: the last was on an earlier local day, as the server counts days.</summary>
    public bool IsSignInDue() => GetDaysDifference(GetServerTime(), m_iLastSignInTime) > 0;

    public void CountSignIn() => (m_iSignDays, m_iLastSignInTime) = (m_iSignDays + 1, GetServerTime());

    public int GetMaxRecoverTicket() => Param("max_recover_ticket", 2) + (IsVip() ? 1 : 0);

    /// <summary>The seconds that one free ticket takes.</summary>
    public int GetRecoverTimeUtil() => Param("recover_time_util", 2) * HOUR_SECOND / (IsVip() ? 2 : 1);

    /// <summary>
    /// Counts the free tickets that time has granted by now, as the server does before a ticket is spent or given: after hours in a
    /// chapter, the next one is paid out of what has come meanwhile. Until the user's record has named the clock, nothing is counted.
    /// </summary>
    void CountRecovered()
    {
        var room = GetMaxRecoverTicket() - m_iTicket;
        if (room <= 0 || m_iLastFreeTicketTime <= 0)
            return;
        var period = Math.Max(1, GetRecoverTimeUtil());
        var recovered = Math.Clamp((GetServerTime() - m_iLastFreeTicketTime) / period, 0, room);
        m_iTicket += recovered;
        m_iLastFreeTicketTime = recovered == room ? GetServerTime() : m_iLastFreeTicketTime + recovered * period;
    }

    /// <summary>Negative when a ticket is overdue.</summary>
    public int GetRecoverTicketRemainTime() => GetRecoverTimeUtil() + m_iLastFreeTicketTime - GetServerTime();

    public int GetPayIdBuyCount(int payId) => m_dicInfullJson.GetValueOrDefault($"{payId}");
    public void AddPayIdBuyCount(int payId) => m_dicInfullJson[$"{payId}"] = GetPayIdBuyCount(payId) + 1;

    public bool IsVip() => GetServerTime() < m_iMonthCardOver;
    public void SetVip(int days) =>
        (m_iMonthCardOver, m_iMonthCardAwardDate) = (GetDayZeroHourSecond() + days * DAY_SECOND, GetServerTime());
    public bool IsCanGetVipAward() => IsVip() && GetDaysDifference(GetServerTime(), m_iMonthCardAwardDate) > 0;

    public string GetVipRemainTimeStr() => (m_iMonthCardOver - GetServerTime()) switch
    {
        <= 2 * DAY_SECOND and var seconds => UtilString.ConvertSeconds2(seconds, 2),
        var seconds => $"{seconds / DAY_SECOND} {Language.Text("^text_days")}",
    };

    public int GetRealVideoGetCount() => GetVideoResetRemainTime() > 0 ? m_iVideoRewardGetCount : 0;
    public int GetVideoRemainCount() => Math.Max(0, Config.Instance.video_reward.values.Count - GetRealVideoGetCount());
    public int GetVideoResetRemainTime() => SecondsUntil(m_iVideoRewardStartDate + DAY_SECOND);

    public void AddVideoGetCount() => AddVideoGetCount(GetServerTime());

    /// <param name="at">When the film began: one watched across the end of a period counts in the period it began in.</param>
    public void AddVideoGetCount(int at)
    {
        CountInWindow(ref m_iVideoRewardGetCount, ref m_iVideoRewardStartDate, at);
        m_iVideoRewardLastDate = GetServerTime();
    }

    public int GetRealVideoTicketGetCount() => GetVideoTicketResetRemainTime() > 0 ? m_iVideoTicketCount : 0;
    public int GetVideoTicketRemainCount() => Math.Max(0, Param("max_video_ticket", 2) - GetRealVideoTicketGetCount());
    public int GetVideoTicketResetRemainTime() => SecondsUntil(m_iVideoTicketDate + DAY_SECOND);
    public void AddVideoTicketGetCount() => CountInWindow(ref m_iVideoTicketCount, ref m_iVideoTicketDate, GetServerTime());

    /// <summary>Counts the chapter that the server has opened or restarted against what paid for it, as the server does.</summary>
    public void PayChapter(DataOfficialBook book, ETicketType ticket)
    {
        if (book.HasDayPass())
            return;
        if (ticket == ETicketType.Video)
            AddVideoTicketGetCount();
        else if (ticket == ETicketType.Normal)
            AddTicket(-1);
    }

    public int GetBigVideoRemainTime() => SecondsUntil(m_iVideoBigExpireDate);

    static int SecondsUntil(int time) => Math.Max(0, time - GetServerTime());

    // Videos are limited per 24 hours, counted from the first one watched.
    static void CountInWindow(ref int count, ref int start, int at) =>
        (count, start) = at < start + DAY_SECOND ? (count + 1, start) : (1, at);
}
