// UNFINISHED
namespace Corvale.Client;

/// <summary>About the application.</summary>
public class UIAboutWindow : UIWindow
{
    public void ShowWindow() { }
}
