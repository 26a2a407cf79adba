namespace Corvale.Engine;

/// <summary>Start is left or top. Stretch fills across a line, and along it spreads the spare room between the children.</summary>
public enum Align { Start, Center, End, Stretch }

/// <summary>The room a container gave a child, from the container's top left corner.</summary>
readonly record struct Slot(float Left, float Top, float Width, float Height);

/// <summary>
/// A panel that arranges its children and, unless given a size, fits around them. It has no colour until it is given one.
/// A child's <see cref="Node.Position"/> moves it from its slot, so it can be tweened without a fight.
/// </summary>
public abstract class Container : Panel
{
    long arrangedVersion;

    private protected Container() => Color = Color.Clear;

    public Edges Padding { get; set => Rearrange(ref field, value); }

    public float Spacing { get; set => Rearrange(ref field, value); }

    /// <summary>Where children sit across the line.</summary>
    public Align Align { get; set => Rearrange(ref field, value); }

    /// <summary>Where children sit along the line when they don't fill it.</summary>
    public Align Justify { get; set => Rearrange(ref field, value); }

    /// <summary>The children that take room.</summary>
    private protected IEnumerable<Node> Items => Arranged.Where(child => child.Active);

    /// <summary>Inactive children get a slot too, taking no room, so that they can be measured before they are shown.</summary>
    private protected IEnumerable<Node> Arranged => Children.Where(child => !child.IsAnchored);

    private protected float Gaps => Math.Max(0, Items.Count() - 1) * Spacing;

    internal Slot SlotOf(Node child)
    {
        if (arrangedVersion != LayoutVersion)
        {
            Arrange(Width - Padding.Horizontal, Height - Padding.Vertical);
            arrangedVersion = LayoutVersion;
        }
        return child.Slot;
    }

    protected sealed override float MeasureWidth() => ContentWidth() + Padding.Horizontal;

    protected sealed override float MeasureHeight(float width) => ContentHeight(width - Padding.Horizontal) + Padding.Vertical;

    private protected abstract float ContentWidth();

    private protected abstract float ContentHeight(float width);

    private protected abstract void Arrange(float width, float height);

    private protected void Put(Node child, float left, float top, float width, float height) =>
        child.Slot = new(Padding.Left + left, Padding.Top + top, width, height);

    private protected Align AlignOf(Node child) => child.AlignSelf ?? Align;

    private protected static float Offset(Align align, float spare) =>
        align switch { Align.Start => 0, Align.End => spare, _ => spare / 2 };

    /// <summary>Where the first child begins and how far apart the children are, given the room left over on a line.</summary>
    private protected (float Start, float Gap) Spread(float spare, int count) => Justify == Align.Stretch
        ? (0, Spacing + Math.Max(0, spare) / Math.Max(1, count - 1))
        : (Offset(Justify, spare), Spacing);
}
