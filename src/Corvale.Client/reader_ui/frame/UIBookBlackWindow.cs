/*
 * Lays a black panel over the reader on the BlackScreen layer, invisible until SetBGAlpha or a
 * change to bg raises its opacity.
 */
namespace Corvale.Client;

/// <summary>The black veil between two scenes.</summary>
public class UIBookBlackWindow : UIWindow
{
    public readonly Panel bg = new() { At = Place.Fill(), Color = Color.Black.WithAlpha(0) };

    public UIBookBlackWindow()
    {
        (domain, windowLayer) = (LevelStartor.EDomain.BookReader, EWindowLayer.BlackScreen);
        Add(bg);
    }

    public void SetBGAlpha(float alpha) => bg.Color = Color.Black.WithAlpha(alpha);
}
