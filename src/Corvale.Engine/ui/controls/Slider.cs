namespace Corvale.Engine;

/// <summary>A value on a track. Not <see cref="Interactable"/> and with its handle inactive, it is a progress bar.</summary>
public class Slider : Node, IPressHandler, IDragHandler
{
    float value;

    public Slider()
    {
        BlocksPointer = true;
        Add(Track).Add(Fill);
        Add(Handle);
        Show();
    }

    public Panel Track { get; } =
        new() { Name = "Track", At = Place.Middle(16), Radius = Shape.Pill, Color = Color.White.WithAlpha(0.2f), Clips = true };

    public Panel Fill { get; } = new() { Name = "Fill", Radius = Shape.Pill };

    public Panel Handle { get; } = new() { Name = "Handle", Size = new(56), Radius = Shape.Pill };

    public float Min
    {
        get;
        set
        {
            field = value;
            SetQuietly(Value);
        }
    }

    public float Max
    {
        get;
        set
        {
            field = value;
            SetQuietly(Value);
        }
    } = 1;

    /// <summary>When set, the pointer moves the value in steps of this size.</summary>
    public float Step { get; set; }

    public float Value
    {
        get => value;
        set
        {
            var before = Value;
            SetQuietly(value);
            if (Value != before)
                Changed?.Invoke(Value);
        }
    }

    /// <summary>Called whenever the value has changed, by the pointer or by code.</summary>
    public Action<float>? Changed { get; set; }

    /// <summary>When not, the pointer goes through to what lies below, and no tap or drag is taken.</summary>
    public bool Interactable { get => !IgnoresPointer; set => IgnoresPointer = !value; }

    /// <summary>Sets the value without calling <see cref="Changed"/>.</summary>
    public void SetQuietly(float to)
    {
        value = float.IsNaN(to) ? Min : Math.Max(Min, Math.Min(Max, to));
        Show();
    }

    // Not on the press: that may yet turn out to be the start of a scroll.
    void IPressHandler.OnTap(PointerEvent e) => Follow(e);

    bool IDragHandler.WantsDrag(PointerEvent e) => e.IsSideways || Parent?.GetAbove<IDragHandler>() is null;

    void IDragHandler.OnDrag(PointerEvent e) => Follow(e);

    protected override float MeasureWidth() => 400;

    protected override float MeasureHeight(float width) =>
        Math.Max(Track.NaturalHeight(width), Handle.Active ? Handle.NaturalHeight(0) : 0);

    void Follow(PointerEvent e)
    {
        var grip = Handle.Active ? Handle.Width : 0;
        var along = (Max - Min) * (ToLocal(e.Position).X - Bounds.Left - grip / 2) / Math.Max(1, Width - grip);
        Value = Min + (Step > 0 ? MathF.Round(along / Step) * Step : along);
    }

    void Show()
    {
        var point = new Vector2(Max > Min ? (value - Min) / (Max - Min) : 0, 0.5f);
        if (Fill.IsAnchored && Handle.Pivot == point)
            return;
        Fill.At = Place.Fill() with { AnchorMax = point with { Y = 1 } };
        Handle.At = Handle.At with { AnchorMin = point, AnchorMax = point, Pivot = point };
    }
}
