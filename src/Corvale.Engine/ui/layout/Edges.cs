namespace Corvale.Engine;

/// <summary>A length for each side: <c>48</c> for all, <c>(48, 24)</c> for the sides and for top and bottom, or all four.</summary>
public readonly record struct Edges(float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;

    public static implicit operator Edges(float all) => new(all, all, all, all);

    public static implicit operator Edges((float X, float Y) pair) => new(pair.X, pair.Y, pair.X, pair.Y);

    public static implicit operator Edges((float Left, float Top, float Right, float Bottom) all) =>
        new(all.Left, all.Top, all.Right, all.Bottom);
}
