// UNFINISHED
namespace Corvale.Client;

/// <summary>The store.</summary>
public class UIShopWindow : UIWindow
{
    public void ShowWindow(Action? callback) { }
}
