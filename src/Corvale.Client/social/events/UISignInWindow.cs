// UNFINISHED
namespace Corvale.Client;

/// <summary>The daily sign-in.</summary>
public class UISignInWindow : UIPopupWindow
{
    public void SignInRes(string awardStr) { }
    /// <summary>
    /// Runs the callback straight away; UIActivityItem passes its list refresh here.
    /// </summary>
    public void ShowWindow(Action? hideCallBack) => hideCallBack?.Invoke();
}
