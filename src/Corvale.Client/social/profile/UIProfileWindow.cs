// UNFINISHED
namespace Corvale.Client;

/// <summary>The profile page.</summary>
public class UIProfileWindow : UIWindow
{
    public void UpdateBookPanels() { }
}
