// UNFINISHED

namespace Corvale.Client;

/// <summary>The spots of a search.</summary>
public class UIStorySearchWindow : UIWindow
{
    public UIStorySearchWindow() => domain = LevelStartor.EDomain.BookReader;

    /// <summary>
    /// Only the reference is fixed: any holder of the window can still add or remove names.
    /// </summary>
    public readonly List<string> mCompletedList = [];
    public void AddItem(BookScriptCmd_SelectBranchOption_Searching cmd) { }
}
