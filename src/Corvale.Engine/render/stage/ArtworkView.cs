using SkiaSharp;

namespace Corvale.Engine;

/// <summary>Shows a figure or sprite that lives elsewhere, undistorted, centred and cut to its own shape. Lights tint it.</summary>
public class ArtworkView : Shape
{
    public Artwork? Source { get; set => Redraw(ref field, value); }

    /// <summary>What lies at the view's top and bottom edges, in fractions of the source's height from its top.</summary>
    public (float Top, float Bottom) Band { get; set => Redraw(ref field, value); } = (0, 1);

    /// <summary>Set by the camera that is about to draw it.</summary>
    internal Color Lighting { get; set; } = Color.White;

    private protected override void Paint(SKCanvas canvas, float alpha)
    {
        if (Source is not { IsAlive: true, Height: > 0 } source || Color.A <= 0)
            return;
        using var restore = new SKAutoCanvasRestore(canvas);
        ClipToShape(canvas);
        var scale = Height / (source.Height * (Band.Bottom - Band.Top));
        canvas.Translate(Width / 2, 0);
        canvas.Scale(source.Scale.X < 0 ? -scale : scale, scale);
        canvas.Translate(-source.Width / 2, -source.Height * Band.Top);
        source.Paint(canvas, source.Color * Lighting * Color.WithAlpha(Color.A * alpha));
    }
}
