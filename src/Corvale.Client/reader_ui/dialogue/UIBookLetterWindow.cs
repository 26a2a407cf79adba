// UNFINISHED

namespace Corvale.Client;

/// <summary>A letter.</summary>
public class UIBookLetterWindow : UIWindow
{
    public UIBookLetterWindow() => domain = LevelStartor.EDomain.BookReader;

    public void SetProperty(string content) { }
}
