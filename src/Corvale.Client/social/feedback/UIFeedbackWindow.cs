// UNFINISHED
namespace Corvale.Client;

/// <summary>Feedback and help.</summary>
public class UIFeedbackWindow : UIWindow
{
    public void ShowWindow(int page) { }
}
