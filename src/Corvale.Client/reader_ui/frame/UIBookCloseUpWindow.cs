// UNFINISHED

namespace Corvale.Client;

/// <summary>The bars of a close-up.</summary>
public class UIBookCloseUpWindow : UIWindow
{
    public UIBookCloseUpWindow() => domain = LevelStartor.EDomain.BookReader;
}
