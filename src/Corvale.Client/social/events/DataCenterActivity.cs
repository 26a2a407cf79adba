using static Corvale.Protocol.ECustomActivity;

namespace Corvale.Client;

/// <summary>The server's timed events with the user's progress in them, and the marks that call attention to the events list.</summary>
public class DataCenterActivity
{
    public List<DataCustomActivity> m_activityList = [];
    public LocalSwitch? m_bigVideoPoint, m_vipPoint;

    /// <param name="activityKey">Empty when the list is the one that was sent before.</param>
    public void LoginInit(string? activityKey, List<DataCustomActivity> activityList, List<DataUserCustomActivity> userActivityList)
    {
        if (string.IsNullOrEmpty(activityKey))
            activityList = ReadCache();
        else
        {
            IPlayerPrefs.SetString(IPlayerPrefs.CustomActivityData, WireJson.Write(activityList), isUser: true);
            IPlayerPrefs.SetString(IPlayerPrefs.CustomActivityKey, activityKey, isUser: true);
        }

        InitCustomActivity(activityList, userActivityList);
        (m_bigVideoPoint, m_vipPoint) = (new(IPlayerPrefs.ActivityBigVideoPoint, true), new(IPlayerPrefs.ActivityVipPoint, true));
        m_bigVideoPoint.Set(true);
        if (DataCenter.User.m_iDayFirstLogin == 1)
            m_vipPoint.Set(true);
    }

    public bool HavePoint() => (m_vipPoint?.State() == true && !DataCenter.User.IsVip())
        || (m_bigVideoPoint?.State() == true && DataCenter.User.GetBigVideoRemainTime() > 0);

    public bool HaveTimeLimitActivity() => m_activityList is not [];

    public List<DataCustomActivity> GetCustomActivityByType(int[] types) =>
        m_activityList.FindAll(activity => types.Contains(activity.actiType) && activity.IsValid());

    /// <summary>The event that gives a bonus on this product: a rebate before a doubling.</summary>
    public DataCustomActivity? GetInfullActivity(int payId) =>
        GetCustomActivityByType([(int)TYPE_RECHARGE_REBATE, (int)TYPE_RECHARGE_DOUBLE])
            .OrderBy(activity => activity.actiType)
            .FirstOrDefault(activity => activity.GetInfullActivityValue(payId) > 0);

    /// <param name="param">The pay id that was bought.</param>
    public void AddProcess(int type, int[] param) => GetCustomActivityByType([type]).ForEach(activity => activity.AddProcess(param[0]));

    void InitCustomActivity(List<DataCustomActivity> activities, List<DataUserCustomActivity> progress)
    {
        m_activityList = [.. activities.OfType<DataCustomActivity>()];
        foreach (var activity in m_activityList)
            activity.Init(progress.Find(record => record?.actiId == activity.actiId));
    }

    static List<DataCustomActivity> ReadCache()
    {
        if (UtilJson.Parse<List<DataCustomActivity>>(IPlayerPrefs.GetString(IPlayerPrefs.CustomActivityData, isUser: true)) is { } cached)
            return cached;

        // For as long as it is sent the key, the server leaves the list out.
        IPlayerPrefs.RemoveItem(IPlayerPrefs.CustomActivityKey, isUser: true);
        IPlayerPrefs.RemoveItem(IPlayerPrefs.CustomActivityData, isUser: true);
        return [];
    }
}
