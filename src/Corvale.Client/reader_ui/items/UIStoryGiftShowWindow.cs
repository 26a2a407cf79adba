// UNFINISHED

namespace Corvale.Client;

/// <summary>A gift.</summary>
public class UIStoryGiftShowWindow : UIWindow
{
    public UIStoryGiftShowWindow() => domain = LevelStartor.EDomain.BookReader;

    /// <summary>
    /// The name is accepted and nothing changes, whatever it holds.
    /// </summary>
    public void SetProperty(string resName) { }
}
