namespace Corvale.Engine;

/// <summary>The ways a view can move.</summary>
public enum ScrollAxes { Vertical, Horizontal, Both }

/// <summary>
/// A window onto content that is larger than itself. Give it a place, a size or <see cref="Node.Grow"/>; with only a
/// <see cref="Node.MaxHeight"/> it fits its content up to that height.
/// </summary>
public partial class ScrollView : Panel
{
    Vector2 scroll;
    Vector2 contentSize;

    public ScrollView()
    {
        (Color, Clips, BlocksPointer) = (Color.Clear, true, true);
        Content = new Column();
        Add(Bar);
    }

    public ScrollAxes Axes
    {
        get;
        init
        {
            field = value;
            AnchorContent();
        }
    }

    /// <summary>As long as it likes along the axis, and stretched across it. An empty column unless set.</summary>
    public Node Content
    {
        get;
        init
        {
            field?.DestroyNow();
            (field, contentSize) = (Add(value), value.At.Size);
            value.SiblingIndex = 0;
            AnchorContent();
        }
    }

    /// <summary>Shows while the view moves up or down. Deactivate it for none.</summary>
    public Panel Bar { get; } =
        new() { Name = "Bar", At = Place.TopRight(8).Sized(8, 0), Radius = Pill, Color = Color.Hex(0xa0a0b4, 0.6f), Alpha = 0 };

    /// <summary>Called whenever the offset has changed, by whatever means.</summary>
    public Action? Scrolled { get; set; }

    /// <summary>How far the view is from the content's top left corner, rightward and downward.</summary>
    public Vector2 Scroll { get => scroll; set => Glide(() => value, 0); }

    /// <summary>How far the view is from the start of its axis (the vertical one if it has both).</summary>
    public float Offset { get => Along(scroll); set => ScrollTo(value, 0); }

    public float MaxOffset => Along(Range);

    /// <summary>0 at the start and 1 at the end; beyond those while it is pulled past an end.</summary>
    public float Progress { get => MaxOffset > 0 ? Offset / MaxOffset : Math.Sign(Offset); set => Offset = value * MaxOffset; }

    private protected bool IsHorizontal => Axes == ScrollAxes.Horizontal;

    /// <summary>One on each axis that scrolls.</summary>
    Vector2 Freedom => new(Axes == ScrollAxes.Vertical ? 0 : 1, IsHorizontal ? 0 : 1);

    Vector2 Range => Vector2.Max(default, Content.Size - Size) * Freedom;

    public void ScrollTo(float offset, float seconds = GlideSeconds) => Glide(() => WithAlong(scroll, offset), seconds);

    /// <summary>Ends up at the end even if the content grows on the way.</summary>
    public void ScrollToEnd(float seconds = GlideSeconds) => ScrollTo(float.MaxValue, seconds);

    /// <summary>Scrolls no further than it takes to show a node of the content.</summary>
    public void Reveal(Node node, float seconds = GlideSeconds)
    {
        if (!Matrix3x2.Invert(Content.WorldMatrix, out var toContent))
            return;
        var box = node.Bounds.Transform(node.WorldMatrix * toContent);
        var corner = new Vector2(box.Left - Content.Bounds.Left, Content.Bounds.Top - box.Top);
        var goal = Vector2.Min(corner, Vector2.Max(scroll, corner + box.Size - Size));
        Glide(() => goal, seconds);
    }

    protected override float MeasureWidth() => Content.NaturalWidth;

    protected override float MeasureHeight(float width) =>
        Content.NaturalHeight(Axes == ScrollAxes.Vertical ? width : Content.NaturalWidth);

    protected virtual void OnScrolled() => Scrolled?.Invoke();

    private protected float Along(Vector2 vector) => IsHorizontal ? vector.X : vector.Y;

    private protected Vector2 WithAlong(Vector2 vector, float along) =>
        IsHorizontal ? vector with { X = along } : vector with { Y = along };

    Vector2 Clamp(Vector2 offset) => Vector2.Clamp(offset, default, Range);

    void MoveView(Vector2 to)
    {
        if (scroll == to)
            return;
        PlaceContent(to);
        OnScrolled();
    }

    void PlaceContent(Vector2 at) => (scroll, Content.Position) = (at, new(-at.X, at.Y));

    void AnchorContent() => Content.At = Axes switch
    {
        ScrollAxes.Vertical => Place.Top(contentSize.Y),
        ScrollAxes.Horizontal => Place.Left(contentSize.X),
        _ => Place.TopLeft().Sized(contentSize.X, contentSize.Y),
    };
}
