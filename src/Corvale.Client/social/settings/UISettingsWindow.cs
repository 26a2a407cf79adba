// UNFINISHED
namespace Corvale.Client;

/// <summary>The settings page.</summary>
public class UISettingsWindow : UIWindow
{
    public void ShowWindow() { }
}
