namespace Corvale.Engine;

// How big a node is. There is no layout pass: sizes are worked out when asked for and kept until anything that could matter
// changes, so they are always right, also in a window that has been filled but not yet shown.
public partial class Node
{
    /// <summary>As a width or height: take the content's. It is what every node starts with.</summary>
    public const float Auto = float.NaN;

    // What was asked for: a length, Auto, or on a stretched axis the length beyond the anchors' span.
    Vector2 size = new(Auto);
    (long Version, float Value) width, height, naturalWidth;
    (long Version, float Width, float Value) naturalHeight;

    public float Width
    {
        get => width.Version == LayoutVersion ? width.Value : (width = (LayoutVersion, ResolveWidth())).Value;
        set => Rearrange(ref size.X, StretchesX ? value - AnchorSpan.X : value);
    }

    public float Height
    {
        get => height.Version == LayoutVersion ? height.Value : (height = (LayoutVersion, ResolveHeight())).Value;
        set => Rearrange(ref size.Y, StretchesY ? value - AnchorSpan.Y : value);
    }

    public Vector2 Size { get => new(Width, Height); set => (Width, Height) = (value.X, value.Y); }

    /// <summary>Limits of a size taken from the content.</summary>
    public float MinWidth { get; set => Rearrange(ref field, value); }
    public float MaxWidth { get; set => Rearrange(ref field, value); } = float.PositiveInfinity;
    public float MinHeight { get; set => Rearrange(ref field, value); }
    public float MaxHeight { get; set => Rearrange(ref field, value); } = float.PositiveInfinity;

    /// <summary>In a row or column: its share of the room that the others leave.</summary>
    public float Grow { get; set => Rearrange(ref field, value); }

    /// <summary>In a row or column: overrides the container's <see cref="Container.Align"/> for this child.</summary>
    public Align? AlignSelf { get; set => Rearrange(ref field, value); }

    /// <summary>Whether it was placed with <see cref="At"/>, and so is left alone by a layout.</summary>
    public bool IsAnchored { get; private set; }

    /// <summary>The width it asks for: its own, or else its content's.</summary>
    public float NaturalWidth
    {
        get
        {
            if (HasOwnWidth)
                return size.X;
            if (naturalWidth.Version != LayoutVersion)
                naturalWidth = (LayoutVersion, Math.Max(MinWidth, Math.Min(MaxWidth, MeasureWidth())));
            return naturalWidth.Value;
        }
    }

    /// <summary>The height it asks for when it is that wide.</summary>
    public float NaturalHeight(float atWidth)
    {
        if (HasOwnHeight)
            return size.Y;
        if (naturalHeight.Version != LayoutVersion || naturalHeight.Width != atWidth)
            naturalHeight = (LayoutVersion, atWidth, Math.Max(MinHeight, Math.Min(MaxHeight, MeasureHeight(atWidth))));
        return naturalHeight.Value;
    }

    /// <summary>The content's width. It must not depend on this node's own size or its parent's.</summary>
    protected virtual float MeasureWidth() => 0;

    protected virtual float MeasureHeight(float width) => 0;

    static bool Changes<T>(ref T store, T value)
    {
        if (EqualityComparer<T>.Default.Equals(store, value))
            return false;
        store = value;
        return true;
    }

    /// <summary>Sets a value that the picture depends on.</summary>
    protected void Redraw<T>(ref T store, T value)
    {
        if (Changes(ref store, value))
            Redraw();
    }

    protected internal void Redraw()
    {
        if (IsActiveInScene)
            Screen.Invalidate(this);
    }

    /// <summary>Sets a value that changes where or how this node and everything below it are drawn.</summary>
    protected void RedrawAll<T>(ref T store, T value)
    {
        if (Changes(ref store, value))
            RedrawAll();
    }

    private protected void RedrawAll()
    {
        if (IsActiveInScene)
            Screen.Invalidate();
    }

    /// <summary>Sets a value that sizes depend on.</summary>
    protected void Rearrange<T>(ref T store, T value)
    {
        if (Changes(ref store, value))
            Rearrange();
    }

    protected void Rearrange()
    {
        ForgetSizes();
        Redraw();
    }

    internal static long LayoutVersion { get; private set; } = 1;

    internal static void ForgetSizes() => LayoutVersion++;

    internal Slot Slot { get; set; }
    internal bool HasOwnWidth => !float.IsNaN(size.X) && !StretchesX;
    internal bool HasOwnHeight => !float.IsNaN(size.Y) && !StretchesY;

    Container? Arranger => IsAnchored ? null : Parent as Container;
    bool StretchesX => anchorMin.X != anchorMax.X;
    bool StretchesY => anchorMin.Y != anchorMax.Y;
    Vector2 AnchorSpan => (Parent?.Size ?? default) * (anchorMax - anchorMin);

    private protected virtual float ResolveWidth() =>
        Arranger?.SlotOf(this).Width ?? (StretchesX ? (Parent?.Width ?? 0) * (anchorMax.X - anchorMin.X) + size.X : NaturalWidth);

    private protected virtual float ResolveHeight() =>
        Arranger?.SlotOf(this).Height ?? (StretchesY ? (Parent?.Height ?? 0) * (anchorMax.Y - anchorMin.Y) + size.Y : NaturalHeight(Width));
}
