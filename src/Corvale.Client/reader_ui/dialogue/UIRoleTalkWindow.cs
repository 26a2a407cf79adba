// UNFINISHED

namespace Corvale.Client;

/// <summary>A role's speech bubble.</summary>
public class UIRoleTalkWindow : UIWindow
{
    public UIRoleTalkWindow()
    {
        domain = LevelStartor.EDomain.BookReader;
        windowType = EWindowType.RoleTalk;
    }

    public bool m_bNeedTwice;
    public static void SetOffset(float offsetY) { }
    public void SetProperty(BookScriptCmd_RoleTalk cmd) { }
    public void SetSecondDialog() { }
}
