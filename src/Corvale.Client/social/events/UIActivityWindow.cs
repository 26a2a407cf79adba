// UNFINISHED
namespace Corvale.Client;

/// <summary>The events.</summary>
public class UIActivityWindow : UIWindow
{
    public void ShowWindow() { }
}
