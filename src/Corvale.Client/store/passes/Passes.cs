namespace Corvale.Client;

/// <summary>What the VIP card and the day pass give. The server has granted it by the time these run.</summary>
public static class Passes
{
    public const int VipDays = 30;

    public static int FirstDiamonds => Config.Instance.world_param.GetParamValue("vip_first_diamonds", 50);
    public static int DailyDiamonds => Config.Instance.world_param.GetParamValue("vip_daily_diamonds", 10);
    public static int TotalDiamonds => Config.Instance.world_param.GetParamValue("vip_total_diamonds", 340);

    /// <summary>A card bought while another runs, as one given up and delivered at a later start may be, adds its days to it.</summary>
    public static void GrantVip(Vector2 from, Action? arrived = null)
    {
        var user = DataCenter.User;
        var running = user.IsVip() ? user.m_iMonthCardOver : 0;
        user.SetVip(VipDays);
        if (running != 0)
            user.m_iMonthCardOver = running + VipDays * UtilTime.DAY_SECOND;
        UtilUI.Instance.RewardFlyAnimation(from, EPropId.Diamond, FirstDiamonds, arrived);
    }

    /// <summary>A pass is for a story, in all its editions; one bought while another runs adds a day to it.</summary>
    public static void GrantDay(int bigBookId)
    {
        var books = DataCenter.Books;
        books.SetDayPass(bigBookId, Math.Max(books.DayPassUntil(bigBookId), UtilTime.GetServerTime()) + UtilTime.DAY_SECOND);
    }
}
