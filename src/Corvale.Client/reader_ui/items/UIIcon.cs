namespace Corvale.Client;

/// <summary>A role's round face icon. Give it a size.</summary>
public class UIIcon : Node
{
    public readonly Image image;

    public UIIcon() => image = Add(new Image { At = Place.Fill(), Fit = Fit.Cover, Radius = Shape.Pill });

    public void LoadRoleFace(string roleName) =>
        image.Sprite = BookReaderMgr.Get()?.storyResLoader.LoadIconFace(roleName, "male") ?? image.Sprite;
}
