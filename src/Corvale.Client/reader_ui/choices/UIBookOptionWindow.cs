// UNFINISHED

namespace Corvale.Client;

/// <summary>The buttons of a choice.</summary>
public class UIBookOptionWindow : UIWindow
{
    public UIBookOptionWindow() => domain = LevelStartor.EDomain.BookReader;

    public static void SetOffset(float offsetY) { }
    public void SetTimedOption(float time, string defaultOption) { }
    public void AddItem(BookScriptCmd_SelectBranchOption_Button cmd) { }
}
