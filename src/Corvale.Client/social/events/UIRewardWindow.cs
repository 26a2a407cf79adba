// UNFINISHED
namespace Corvale.Client;

/// <summary>A reward.</summary>
public class UIRewardWindow : UIPopupWindow
{
    /// <summary>
    /// Runs close at once, so a caller's follow-up still happens; confirm is not run.
    /// </summary>
    public void ShowWindow(string title, string content, string rewardStr, Action? confirm, Action? close, bool waitClose) => close?.Invoke();
}
