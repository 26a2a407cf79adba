// UNFINISHED
namespace Corvale.Client;

/// <summary>The diamonds for a completed chapter.</summary>
public class UIBookEndingRewardWindow : UIPopupWindow
{
    public void ShowWindow(int diamondNum) { }
}
