// UNFINISHED
namespace Corvale.Client;

/// <summary>The day's VIP reward.</summary>
public class UIVipPassRewardWindow : UIPopupWindow
{
    public void MonthCardGetAwardRes(string awardStr) { }
}
