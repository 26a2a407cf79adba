// UNFINISHED

namespace Corvale.Client;

/// <summary>A choice among items.</summary>
public class UIStorySelectItemWindow : UIWindow
{
    public UIStorySelectItemWindow() => domain = LevelStartor.EDomain.BookReader;

    public void AddItem(ItemOption cmd) { }
}
