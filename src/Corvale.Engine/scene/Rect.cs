/*
 * Derives edges, centre and tests from a stored corner and size, and expects a size that is not
 * negative.
 */
namespace Corvale.Engine;

/// <summary>An upright rectangle given by its lower left corner; y grows upward.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Rect(float left, float bottom, float width, float height) : this(new(left, bottom), new(width, height)) { }

    public Vector2 Max => Min + Size;
    public Vector2 Center => Min + Size / 2;
    public float Left => Min.X;
    public float Right => Min.X + Size.X;
    public float Bottom => Min.Y;
    public float Top => Min.Y + Size.Y;
    public float Width => Size.X;
    public float Height => Size.Y;

    public bool Contains(Vector2 point) => point.X >= Left && point.X <= Right && point.Y >= Bottom && point.Y <= Top;

    public bool Encloses(Rect other) => Contains(other.Min) && Contains(other.Max);

    /// <summary>
    /// Strict, so rectangles that merely share an edge do not overlap, though Contains counts that
    /// edge as inside both.
    /// </summary>
    public bool Overlaps(Rect other) => other.Left < Right && other.Right > Left && other.Bottom < Top && other.Top > Bottom;

    public Rect Inflate(float by) => new(Min - new Vector2(by), Size + new Vector2(2 * by));

    /// <summary>The upright box around the transformed rectangle.</summary>
    public Rect Transform(Matrix3x2 matrix)
    {
        // The two sides as the matrix turns them; their absolute parts add up to the box, also
        // when mirrored. A 4 by 2 rectangle turned 90 degrees gives (0, 4) + (2, 0) = (2, 4).
        var extent = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * Width) + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * Height);
        return new(Vector2.Transform(Center, matrix) - extent / 2, extent);
    }
}
