namespace Corvale.Client;

/// <summary>Darkens the foot of the stage. Only its upper edge is a gradient, which is dear to draw without a graphics card.</summary>
class Shade : Node
{
    public Shade(float opacity, float edge = 380) => Children =
    [
        new Panel { At = Place.Top(edge), Gradient = new(GradientKind.Down, Theme.Ink.WithAlpha(0), Theme.Ink.WithAlpha(opacity)) },
        new Panel { At = Place.Fill(new(Top: edge)), Color = Theme.Ink.WithAlpha(opacity) },
    ];
}
