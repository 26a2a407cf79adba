namespace Corvale.Client;

/// <summary>A small pill with a word in it: a genre, a state, a bonus.</summary>
public class Chip : Row
{
    public Chip(string text = "", Tone tone = Tone.Glass)
    {
        (Height, Padding, Spacing, Radius, Justify) = (56, (24, 0), 10, Pill, Align.Center);
        Label = Add(new Strong(text) { FontSize = Theme.SmallestText, MaxLines = 1, Color = tone.Paint(this) });
    }

    public Label Label { get; }
}

/// <summary>Says that there is something new, at its parent's top right corner. It starts hidden.</summary>
public class RedDot : Panel
{
    public RedDot(float inset = 12) => (At, Radius, Color, Active) = (Place.TopRight(inset, inset).Sized(24, 24), Pill, Theme.Alarm, false);
}

/// <summary>A number of diamonds or tickets beside its picture.</summary>
public class Amount : Row
{
    public Amount(EPropId prop, int count = 0, float size = 38)
    {
        (Spacing, Radius, Justify) = (size * 0.3f, Pill, Align.Center);
        Children = [new Art(Art.Of(prop), size * 1.3f, size * 1.3f), Label = new Strong($"{count}") { FontSize = size, Wraps = false }];
    }

    public Label Label { get; }
}

/// <summary>A price in diamonds, to go on a golden button.</summary>
public class PriceTag : Amount
{
    public PriceTag() : base(EPropId.Diamond) => (Height, Padding, Color) = (72, (20, 0, 26, 0), Theme.OnGold);
}

/// <summary>On a button: it costs one ticket.</summary>
public class TicketCost : Amount
{
    public TicketCost() : base(EPropId.Ticket, 1, 34) => (Height, Padding, Color) = (68, (22, 0), Theme.Smoke);
}

/// <summary>A balance with a plus that leads to the store.</summary>
public class Balance : Button
{
    public Balance(EPropId prop, Action? tapped)
    {
        (Name, Height, Radius, Tapped, Color) = ($"{prop}Balance", 80, Pill, tapped, Theme.Raised);
        (Padding, Spacing) = ((20, 0, 14, 0), 14);
        Children =
        [
            new Art(Art.Of(prop), 52, 52),
            Label = new Strong("0") { FontSize = 36, MinWidth = 44, Wraps = false },
            new Panel { Size = new(52), Radius = Pill, Color = Theme.Rose, Children = [new Icon("plus", 36)] },
        ];
    }

    public Label Label { get; }
}

/// <summary>A bar that fills from the left.</summary>
public class ProgressBar : Panel
{
    readonly Panel bar;

    public ProgressBar(Tone tone = Tone.Main)
    {
        (Height, Radius, Color) = (16, Pill, Color.White.WithAlpha(0.14f));
        tone.Paint(bar = Add(new Panel { Radius = Pill, Active = false }));
    }

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            bar.Active = value > 0;
            bar.At = Place.Fill() with { AnchorMax = new(Math.Clamp(value, 0.001f, 1), 1) };
        }
    }
}
