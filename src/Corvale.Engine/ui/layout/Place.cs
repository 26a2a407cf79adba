using static Corvale.Engine.Node;

namespace Corvale.Engine;

/// <summary>
/// How a node is anchored in its parent. Margins are measured inward from the edges named; a size left out is the content's.
/// </summary>
/// <param name="Size">On an axis whose anchors differ, the length beyond their span.</param>
public readonly record struct Place(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 Size)
{
    /// <summary>Covers the parent, less the margins.</summary>
    public static Place Fill(Edges margin = default) => new(Vector2.Zero, Vector2.One, new(0.5f),
        new((margin.Left - margin.Right) / 2, (margin.Bottom - margin.Top) / 2), new(-margin.Horizontal, -margin.Vertical));

    /// <summary>A band across the top.</summary>
    public static Place Top(float height = Auto, float y = 0, float sides = 0) => Band(1, height, -y, sides);

    /// <summary>A band across the middle; y is upward.</summary>
    public static Place Middle(float height = Auto, float y = 0, float sides = 0) => Band(0.5f, height, y, sides);

    public static Place Bottom(float height = Auto, float y = 0, float sides = 0) => Band(0, height, y, sides);

    /// <summary>A strip down the left side.</summary>
    public static Place Left(float width = Auto, float x = 0, float ends = 0) =>
        new(new(0, 0), new(0, 1), new(0, 0.5f), new(x, 0), new(width, -2 * ends));

    /// <summary>In the middle, moved right by x and up by y.</summary>
    public static Place Center(float x = 0, float y = 0) => Point(0.5f, 0.5f, x, y);

    public static Place TopLeft(float x = 0, float y = 0) => Point(0, 1, x, -y);
    public static Place TopCenter(float y = 0) => Point(0.5f, 1, 0, -y);
    public static Place TopRight(float x = 0, float y = 0) => Point(1, 1, -x, -y);
    public static Place MiddleLeft(float x = 0) => Point(0, 0.5f, x, 0);
    public static Place MiddleRight(float x = 0) => Point(1, 0.5f, -x, 0);
    public static Place BottomLeft(float x = 0, float y = 0) => Point(0, 0, x, y);
    public static Place BottomCenter(float y = 0) => Point(0.5f, 0, 0, y);
    public static Place BottomRight(float x = 0, float y = 0) => Point(1, 0, -x, y);

    /// <summary>Gives a point placement its size: <c>Place.TopRight(48, 48).Sized(96, 96)</c>.</summary>
    public Place Sized(float width, float height = Auto) => this with { Size = new(width, height) };

    static Place Point(float ax, float ay, float x, float y) => new(new(ax, ay), new(ax, ay), new(ax, ay), new(x, y), new(Auto));

    static Place Band(float ay, float height, float y, float sides) =>
        new(new(0, ay), new(1, ay), new(0.5f, ay), new(0, y), new(-2 * sides, height));
}
