// UNFINISHED

namespace Corvale.Client;

/// <summary>Announces a changed count.</summary>
public class UIStoryPopWindow : UIWindow
{
    public UIStoryPopWindow() => domain = LevelStartor.EDomain.BookReader;

    /// <summary>
    /// The three strings are accepted and ignored; the call by itself shows nothing.
    /// </summary>
    public void ShowWindow(string role, string name, string change) { }
}
