// UNFINISHED

namespace Corvale.Client;

/// <summary>Asks for a role's name.</summary>
public class UIBookRoleNameWindow : UIWindow
{
    public UIBookRoleNameWindow() => domain = LevelStartor.EDomain.BookReader;

    public void SetProperty(string roleName, string msg, string defaultName, bool isLastName) { }
}
