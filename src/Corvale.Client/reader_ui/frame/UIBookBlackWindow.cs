// UNFINISHED

namespace Corvale.Client;

/// <summary>The black veil between two scenes.</summary>
public class UIBookBlackWindow : UIWindow
{
    public UIBookBlackWindow()
    {
        domain = LevelStartor.EDomain.BookReader;
        windowLayer = EWindowLayer.BlackScreen;
        Add(bg);
    }

    public readonly Panel bg = new() { At = Place.Fill(), Color = Color.Clear };
    public void SetBGAlpha(float alpha) => bg.Color = Color.Black.WithAlpha(alpha);
}
