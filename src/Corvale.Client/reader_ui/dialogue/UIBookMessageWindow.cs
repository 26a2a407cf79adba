// UNFINISHED

namespace Corvale.Client;

/// <summary>A short banner.</summary>
public class UIBookMessageWindow : UIWindow
{
    public UIBookMessageWindow() => domain = LevelStartor.EDomain.BookReader;

    public void SetProperty(string msg) { }
}
