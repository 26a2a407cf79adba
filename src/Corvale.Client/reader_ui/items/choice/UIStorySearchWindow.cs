namespace Corvale.Client;

/// <summary>A search: markers over the spots of the scene that have not been looked into yet.</summary>
public class UIStorySearchWindow : UIWindow
{
    /// <summary>The names, in lower case, of what has been found.</summary>
    public readonly List<string> mCompletedList = [];

    readonly List<UIStorySearchItem> mItemList = [];

    public UIStorySearchWindow() => domain = LevelStartor.EDomain.BookReader;

    public void AddItem(BookScriptCmd_SelectBranchOption_Searching cmd)
    {
        if (mCompletedList.Contains(cmd.itemName))
            return;
        mItemList.Appended(Add(new UIStorySearchItem())).SetProperty(cmd);
    }

    protected override void OnHideFinished() => Clear(mItemList);
}
