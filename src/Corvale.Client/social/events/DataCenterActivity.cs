// UNFINISHED
namespace Corvale.Client;

/// <summary>The event store.</summary>
public class DataCenterActivity
{
    public void LoginInit(string activityKey, List<DataCustomActivity> activityList, List<DataUserCustomActivity> userActivityList) { }
    public bool HavePoint() => false;
    public bool HaveTimeLimitActivity() => false;
}
