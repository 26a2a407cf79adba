namespace Corvale.Client;

/// <summary>A tint over the screen.</summary>
public class UIStoryLightWindow : UIWindow
{
    public readonly Panel image;

    public UIStoryLightWindow()
    {
        (domain, windowLayer) = (LevelStartor.EDomain.BookReader, EWindowLayer.Lowest);
        image = Add(new Panel { At = Place.Fill(), Color = Color.Clear });
    }

    /// <summary>The colour's own opacity, <paramref name="a"/>, is not used.</summary>
    public void SetProperty(float r, float g, float b, float a, float alpha) => image.Color = new(r, g, b, alpha);
}
