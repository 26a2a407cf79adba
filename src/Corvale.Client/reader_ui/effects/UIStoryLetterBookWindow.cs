// UNFINISHED

namespace Corvale.Client;

/// <summary>The animated letter book.</summary>
public class UIStoryLetterBookWindow : UIWindow
{
    public UIStoryLetterBookWindow() => domain = LevelStartor.EDomain.BookReader;

    public void Open() { }
    public void Close() { }
    public void ShowContent() { }
    public void SetFont(string fontName) { }
}
