// UNFINISHED

namespace Corvale.Client;

/// <summary>Plays a video, and hides itself when that has ended or cannot be played.</summary>
public class UIStoryVideoWindow : UIWindow
{
    public UIStoryVideoWindow() => domain = LevelStartor.EDomain.BookReader;

    public void SetProperty(string path) { }
    protected override void OnFirstUpdate() => Hide();
}
