// UNFINISHED

namespace Corvale.Client;

/// <summary>The speaker's portrait.</summary>
public class UIRoleAvatarWindow : UIWindow
{
    public UIRoleAvatarWindow() => domain = LevelStartor.EDomain.BookReader;

    public void ShowWindow(string roleName) => BookReaderMgr.Get()?.RemovePlayerChanged(roleName.ToLowerInvariant());
}
