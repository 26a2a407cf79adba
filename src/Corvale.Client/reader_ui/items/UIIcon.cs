namespace Corvale.Client;

/// <summary>A role's face icon.</summary>
public class UIIcon : Node
{
    public readonly Image image = new() { At = Place.Fill() };

    public UIIcon() => Add(image);

    public void LoadRoleFace(string roleName) => image.Sprite = BookReaderMgr.Get()?.storyResLoader.LoadIconFace(roleName, "male") ?? image.Sprite;
}
