// UNFINISHED

namespace Corvale.Client;

/// <summary>An item to take.</summary>
public class UIStoryTakeItemWindow : UIWindow
{
    public UIStoryTakeItemWindow() => domain = LevelStartor.EDomain.BookReader;

    public void SetProperty(string msg, string itemName) { }
}
