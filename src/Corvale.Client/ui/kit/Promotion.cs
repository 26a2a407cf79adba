namespace Corvale.Client;

/// <summary>A wide card of art from the folder "banner", with a column for words and a button on its quiet left side.</summary>
public class Banner : Button
{
    const float DesignWidth = 984;

    // The art takes the right of the picture, from a little past the middle at any width; the words keep left of it.
    const float WordsShare = 0.53f;

    readonly UIDiskResources source;
    float designHeight = 380;

    public Banner(Action? tapped, params Node[] words)
    {
        (Height, Radius, Gradient, Color, Tapped) = (380, Theme.LargeRadius, Theme.OfferFill, Color.White, tapped);
        ShowsState = tapped is not null;
        source = Add(new RawImage { At = Place.Fill(), Radius = Radius, Focus = new(1, 0.5f) }).Attach<UIDiskResources>();
        Add(new Column
        {
            At = Place.Fill(new(Theme.Margin, 20, 0, 20)) with { AnchorMax = new(WordsShare, 1) },
            Align = Align.Start, Justify = Align.Center, Spacing = 18, Children = words,
        });
    }

    public void Load(string name) => source.RefreshShow("banner", name);

    protected override void OnStart()
    {
        base.OnStart();
        designHeight = Height;
    }

    // On a wide screen it grows both ways, or its art would be cut off above and below.
    protected override void OnLateUpdate() => Height = designHeight * Math.Max(1, Width / DesignWidth);
}

/// <summary>The head of a dialog that offers or gives something: its picture in a pool of light.</summary>
public class Showcase : Node
{
    public Showcase(Node picture, float height = 320)
    {
        Height = height;
        Children = [new Halo(Theme.Gold, height * 1.5f), new Art("shop_img_sparkles", 720, height), picture];
    }
}

/// <summary>A clock and the time that is left.</summary>
public class Countdown : Row
{
    public Countdown()
    {
        (Height, Padding, Spacing, Radius, Color) = (56, (18, 0, 22, 0), 10, Pill, Theme.Smoke);
        Children = [new Icon("clock", 30) { Color = Theme.Gold }, Label = new Strong { FontSize = 30, Color = Theme.Gold, Wraps = false }];
    }

    public Label Label { get; }
}

/// <summary>Tells a guest that signing in is rewarded.</summary>
public class LinkRewardTip : Row
{
    public LinkRewardTip()
    {
        (Spacing, Justify) = (14, Align.Center);
        Children = [new Art(Art.Diamond, 44, 44), new Caption("^text_drawer_reward") { Color = Theme.Gold }];
    }
}
