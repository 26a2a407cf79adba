// UNFINISHED
namespace Corvale.Client;

/// <summary>The week's releases.</summary>
public class UIUpdateWindow : UIWindow
{
    public void HandleWeeklyData(List<WeeklyUpdateBook> list) { }
}
