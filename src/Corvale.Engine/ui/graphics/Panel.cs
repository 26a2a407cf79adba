using SkiaSharp;

namespace Corvale.Engine;

/// <summary>The way a gradient runs.</summary>
public enum GradientKind { Down, Across, Diagonal, Radial }

/// <summary>Evenly spaced colours: from the top, the left, the top left corner, or the middle outward.</summary>
public sealed class Gradient(GradientKind kind, params Color[] colors)
{
    SKShader? shader;

    /// <summary>Over the unit square, so that one shader serves panels of every size.</summary>
    internal SKShader Shader => shader ??= kind == GradientKind.Radial
        ? SKShader.CreateRadialGradient(new(0.5f, 0.5f), 0.5f, Stops, SKShaderTileMode.Clamp)
        : SKShader.CreateLinearGradient(default, new(kind == GradientKind.Down ? 0 : 1, kind == GradientKind.Across ? 0 : 1), Stops,
            SKShaderTileMode.Clamp);

    SKColor[] Stops => [.. colors.Select(color => color.ToSkia())];
}

/// <summary>A soft shadow or glow, moved down by <paramref name="Drop"/>.</summary>
public readonly record struct Shadow(Color Color, float Blur, float Drop = 0);

/// <summary>A flat or gradient rectangle with optional rounded corners, outline and shadow.</summary>
public class Panel : Shape
{
    /// <summary>Drawn in place of the colour.</summary>
    public Gradient? Gradient { get; set => Redraw(ref field, value); }

    public (Color Color, float Width) Outline { get; set => Redraw(ref field, value); }

    public Shadow Shadow { get; set => Redraw(ref field, value); }

    /// <summary>A wash over the fill, by which controls show hover and press.</summary>
    public Color Overlay { get; set => Redraw(ref field, value); }

    internal override float? Overhang =>
        Shadow.Color.A > 0 ? 2 * Shadow.Blur + Math.Abs(Shadow.Drop)
        : Gradient is not null || Color.A > 0 || Outline.Width > 0 || Overlay.A > 0 ? 0
        : null;

    internal override bool IsOpaque => Gradient is null && Color.A >= 1 && Opacity >= 1 && Radius == 0;

    private protected override void Paint(SKCanvas canvas, float alpha)
    {
        var box = Box;
        if (box.Width <= 0 || box.Height <= 0)
            return;

        if (Shadow.Color.A > 0)
            SoftBox.Draw(canvas, SKRect.Create(0, Shadow.Drop, Width, Height), Corner, Shadow.Blur, Brush(Shadow.Color.ToSkia(alpha)));
        if (Gradient is not null)
        {
            using var stretched = Gradient.Shader.WithLocalMatrix(SKMatrix.CreateScale(box.Width, box.Height));
            var paint = Brush(Color.White.ToSkia(alpha));
            paint.Shader = stretched;
            FillShape(canvas, box, paint);
        }
        else if (Color.A > 0)
            FillShape(canvas, box, Brush(Color.ToSkia(alpha)));
        if (Overlay.A > 0)
            FillShape(canvas, box, Brush(Overlay.ToSkia(alpha)));
        if (Outline.Width > 0)
        {
            var inset = Outline.Width / 2;
            var paint = Brush(Outline.Color.ToSkia(alpha));
            (paint.IsStroke, paint.StrokeWidth) = (true, Outline.Width);
            canvas.DrawRoundRect(SKRect.Inflate(box, -inset, -inset), Math.Max(0, Corner - inset), Math.Max(0, Corner - inset), paint);
        }
    }
}
