using SkiaSharp;

namespace Corvale.Engine;

/// <summary>A node that draws something in a colour.</summary>
public abstract class Graphic : Node
{
    static readonly SKPaint paint = new();

    public Color Color { get; set => Redraw(ref field, value); } = Color.White;

    /// <summary>Like <see cref="Node.Alpha"/>, but for this graphic alone and not its children.</summary>
    public float Opacity { get; set => Redraw(ref field, value); } = 1;

    internal override float? Overhang => 0;

    internal sealed override void Draw(SKCanvas canvas, float alpha)
    {
        if (Opacity > 0)
            Paint(canvas, alpha * Math.Min(1, Opacity));
    }

    private protected abstract void Paint(SKCanvas canvas, float alpha);

    /// <summary>The one paint that all graphics draw with, reset to a plain fill.</summary>
    private protected static SKPaint Brush(SKColor color)
    {
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = color;
        return paint;
    }
}

/// <summary>A graphic in the shape of its rectangle, with rounded corners. As a mask it clips to that shape.</summary>
public abstract class Shape : Graphic
{
    /// <summary>As a radius: round the ends fully.</summary>
    public const float Pill = 10000;

    public float Radius { get; set => Redraw(ref field, value); }

    private protected SKRect Box => new(0, 0, Width, Height);

    private protected float Corner => Math.Max(0, Math.Min(Radius, Math.Min(Width, Height) / 2));

    internal override void ClipToShape(SKCanvas canvas)
    {
        if (Corner == 0)
        {
            base.ClipToShape(canvas);
            return;
        }
        using var outline = new SKRoundRect(Box, Corner);
        canvas.ClipRoundRect(outline, antialias: true);
    }

    private protected void FillShape(SKCanvas canvas, SKRect box, SKPaint paint)
    {
        // Square edges are left unsmoothed, so that neighbours meet without a seam.
        paint.IsAntialias = Corner > 0 || Rotation != 0;
        canvas.DrawRoundRect(box, Corner, Corner, paint);
    }
}
