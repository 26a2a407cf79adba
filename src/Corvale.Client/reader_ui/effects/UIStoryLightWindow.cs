// UNFINISHED

namespace Corvale.Client;

/// <summary>A tint over the screen.</summary>
public class UIStoryLightWindow : UIWindow
{
    public UIStoryLightWindow() => domain = LevelStartor.EDomain.BookReader;

    public void SetProperty(float r, float g, float b, float a, float alpha) { }
}
