namespace Corvale.Client;

/// <summary>A square line icon from content/app/icons, tinted by its colour.</summary>
public class Icon : Image
{
    public Icon(string name, float size = 52) => (Glyph, Size, Color) = (name, new(size), Theme.Text);

    public string Glyph
    {
        get;
        set => (field, Sprite) = (value, Art.Require(Package.Load<Sprite>($"Icon/{value}"), value));
    }
}

/// <summary>A picture from one of the UI atlases, whole within its size.</summary>
public class Art : Image
{
    public const string Diamond = "common_btn_diamonds7";
    public const string Ticket = "common_btn_ticket1";

    public Art(string name, float width = Auto, float height = Auto) => (SpriteName, Width, Height) = (name, width, height);

    public string SpriteName
    {
        get;
        set => (field, Sprite) = (value, Require(UIAtlasMgr.Get()?.GetSpriteByName(value, EAtlasType.MulLanguage), value));
    }

    public static string Of(EPropId prop) => prop == EPropId.Ticket ? Ticket : Diamond;

    internal static Sprite? Require(Sprite? sprite, string name)
    {
        if (sprite is null)
            Log.Error($"There is no picture named \"{name}\".");
        return sprite;
    }
}

/// <summary>A soft pool of light to put behind a picture.</summary>
public class Halo : Panel
{
    public Halo(Color color, float size)
    {
        At = Place.Center().Sized(size, size);
        Gradient = new(GradientKind.Radial, color.WithAlpha(0.45f * color.A), color.WithAlpha(0.14f * color.A), color.WithAlpha(0));
    }
}

/// <summary>A person's round picture, with a silhouette for as long as there is none.</summary>
public class Portrait : Panel
{
    public Portrait(float size)
    {
        (Size, Radius, Color) = (new(size), Pill, Theme.Raised);
        Children =
        [
            new Icon("user-round", size * 0.55f) { Color = Theme.Muted },
            Photo = new RawImage { At = Place.Fill(), Radius = Pill },
        ];
    }

    public RawImage Photo { get; }
}

/// <summary>Turns for as long as it is shown.</summary>
public class Spinner : Icon
{
    public Spinner(float size = 72) : base("loader-circle", size) => Color = Theme.Muted;

    protected override void OnUpdate() => Rotation = (Rotation - 360 * Clock.RealDelta) % 360;
}
