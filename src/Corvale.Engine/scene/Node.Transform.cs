namespace Corvale.Engine;

// Where a node is. Units are design pixels in the UI and world units on a stage; y grows upward and angles turn anticlockwise.
public partial class Node
{
    static readonly Vector2 Half = new(0.5f);

    Vector2 anchorMin = Half;
    Vector2 anchorMax = Half;
    Vector2 pivot = Half;
    Vector2 position;

    /// <summary>Anchors it in its parent. A node placed so takes no room in a row, column or grid.</summary>
    public Place At
    {
        get => new(anchorMin, anchorMax, pivot, position, size);
        set
        {
            (anchorMin, anchorMax, pivot, position, size) = value;
            IsAnchored = true;
            Rearrange();
        }
    }

    /// <summary>The point of its own rectangle that it is positioned, scaled and turned by: (0, 0) bottom left, (1, 1) top right.</summary>
    public Vector2 Pivot { get => pivot; set => RedrawAll(ref pivot, value); }

    /// <summary>How far the pivot is from its anchor, or from the place that a layout gave it.</summary>
    public Vector2 Position { get => position; set => RedrawAll(ref position, value); }

    public float X { get => position.X; set => Position = position with { X = value }; }
    public float Y { get => position.Y; set => Position = position with { Y = value }; }

    /// <summary>Distance from a stage camera, added to the parent's: greater is drawn further back. The UI ignores it.</summary>
    public float Depth { get; set => RedrawAll(ref field, value); }

    public Vector2 Scale { get; set => RedrawAll(ref field, value); } = Vector2.One;

    /// <summary>In degrees.</summary>
    public float Rotation { get; set => RedrawAll(ref field, value); }

    /// <summary>The pivot as seen from the parent's pivot.</summary>
    public Vector2 LocalPosition { get => RestPosition + position; set => Position = value - RestPosition; }

    /// <summary>The pivot in the world; in the UI the origin is the middle of the screen.</summary>
    public Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>Its rectangle around its own pivot.</summary>
    public Rect Bounds => new(-pivot * Size, Size);

    /// <summary>The upright box around its rectangle in the world.</summary>
    public Rect WorldBounds => Bounds.Transform(WorldMatrix);

    /// <summary>On a stretched axis, how far its lower left corner is from the lower anchor.</summary>
    public Vector2 OffsetMin { get => position - Extra * pivot; set => SetOffsets(value, OffsetMax); }

    /// <summary>On a stretched axis, how far its upper right corner is from the upper anchor.</summary>
    public Vector2 OffsetMax { get => position + Extra * (Vector2.One - pivot); set => SetOffsets(OffsetMin, value); }

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 ToLocal(Vector2 world) => Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : default;

    internal Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(Scale);
            if (Rotation != 0)
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            matrix.Translation = LocalPosition;
            return matrix;
        }
    }

    Vector2 RestPosition
    {
        get
        {
            if (Parent is null)
                return default;
            var frame = Parent.Bounds;
            if (Arranger is not { } arranger)
                return frame.Min + frame.Size * (anchorMin + (anchorMax - anchorMin) * pivot);
            var slot = arranger.SlotOf(this);
            return new(frame.Left + slot.Left + slot.Width * pivot.X, frame.Top - slot.Top - slot.Height * (1 - pivot.Y));
        }
    }

    Vector2 Extra => Size - AnchorSpan;

    void SetOffsets(Vector2 min, Vector2 max)
    {
        size = max - min;
        position = min + size * pivot;
        Rearrange();
    }
}
