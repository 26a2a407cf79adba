// UNFINISHED

namespace Corvale.Client;

/// <summary>The carousel of an outfit choice.</summary>
public class UIBookSelectAvatarWindow : UIWindow
{
    public UIBookSelectAvatarWindow() => domain = LevelStartor.EDomain.BookReader;

    public void AddItem(BookScriptCmd_SelectBranchOption_Avatar item) { }
}
