// UNFINISHED

namespace Corvale.Client;

/// <summary>The reader's eyelids.</summary>
public class UIStoryEyeCloseWindow : UIWindow
{
    public UIStoryEyeCloseWindow() => domain = LevelStartor.EDomain.BookReader;

    public void OpenEye(float duration) { }
    public void CloseEye(float duration) { }
}
