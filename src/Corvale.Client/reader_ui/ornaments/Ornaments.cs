namespace Corvale.Client;

/// <summary>Filigree in the four corners of its parent.</summary>
public class Filigree : Node
{
    public Filigree(Color color, float inset, float size = 130)
    {
        At = Place.Fill(inset);
        foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(0, 0), (0, 1), (1, 0), (1, 1)])
        {
            Add(new Art("tome_corner")
            {
                At = new(new(x, y), new(x, y), new(0, 1), default, new(size)), Scale = new(1 - 2 * x, 2 * y - 1), Color = color,
            });
        }
    }
}

/// <summary>The ornamental rule under a heading.</summary>
public class Flourish : Art
{
    public Flourish(Color color) : base("tome_flourish", 440, 40) => (Color, AlignSelf) = (color, Align.Center);
}

/// <summary>A round arrow that turns a page or a carousel.</summary>
public class Arrow : IconButton
{
    public Arrow(string direction, Action tapped) : base($"chevron-{direction}", tapped, 112) =>
        (Color, Outline) = (Theme.Ink.WithAlpha(0.72f), (Color.White.WithAlpha(0.25f), 2));
}
