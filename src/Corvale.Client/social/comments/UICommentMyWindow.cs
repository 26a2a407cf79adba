// UNFINISHED
namespace Corvale.Client;

/// <summary>The user's comments.</summary>
public class UICommentMyWindow : UIWindow
{
    public void IgnoreAllNewReplyFinished() { }
    public void ShowWindow() { }
}
