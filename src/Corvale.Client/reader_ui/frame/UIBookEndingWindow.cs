// UNFINISHED

namespace Corvale.Client;

/// <summary>The end of a chapter.</summary>
public class UIBookEndingWindow : UIWindow
{
    public UIBookEndingWindow() => domain = LevelStartor.EDomain.BookReader;
    public void ComplateChapterResFinished() { }
    public void AllowRatedAppRes(int allowShow) { }
}
