namespace Corvale.Client;

/// <summary>What the VIP card and the day pass give. The server has granted it by the time these run.</summary>
public static class Passes
{
    public const int VipDays = 30;

    public static int FirstDiamonds => Config.Instance.world_param.GetParamValue("vip_first_diamonds", 50);
    public static int DailyDiamonds => Config.Instance.world_param.GetParamValue("vip_daily_diamonds", 10);
    public static int TotalDiamonds => Config.Instance.world_param.GetParamValue("vip_total_diamonds", 340);

    public static void GrantVip(Vector2 from, Action? arrived = null)
    {
        DataCenter.User.SetVip(VipDays);
        UtilUI.Instance.RewardFlyAnimation(from, EPropId.Diamond, FirstDiamonds, arrived);
    }

    /// <summary>A pass is for a story, in all its editions.</summary>
    public static void GrantDay(int bigBookId)
    {
        foreach (var edition in DataCenter.Books.m_dicOfficialBookList.Values.Where(book => book.m_iBigBookId == bigBookId))
            edition.m_iDayPassTime = UtilTime.GetServerTime() + UtilTime.DAY_SECOND;
    }
}
