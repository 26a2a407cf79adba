using SkiaSharp;

namespace Corvale.Engine;

/// <summary>How a partly filled image is uncovered: from the left, from the bottom, or clockwise from the top.</summary>
public enum FillKind { Horizontal, Vertical, Radial }

/// <summary>Shows a sprite: plain, as a nine-slice when the sprite has a border, and whole or partly filled.</summary>
public class Image : Picture
{
    public Sprite? Sprite { get; set => Rearrange(ref field, value); }

    /// <summary>How much is shown, from 0 to 1.</summary>
    public float Fill { get; set => Redraw(ref field, value); } = 1;

    public FillKind FillKind { get; set => Redraw(ref field, value); }

    private protected override Vector2 PictureSize => Sprite?.Size ?? default;

    private protected override void Paint(SKCanvas canvas, float alpha)
    {
        if (Sprite is not { Texture.Image: { } image } sprite || Fill <= 0)
            return;
        if (Fill < 1)
        {
            canvas.Save();
            ClipToFill(canvas);
        }
        if (sprite.Border == default)
            DrawFitted(canvas, image, sprite.Source, alpha);
        else
            DrawSliced(canvas, image, sprite.Source, sprite.Border, alpha);
        if (Fill < 1)
            canvas.Restore();
    }

    void DrawSliced(SKCanvas canvas, SKImage image, SKRect source, Edges rim, float alpha)
    {
        var squeeze = Math.Min(1, Math.Min(Width / rim.Horizontal, Height / rim.Vertical));
        ReadOnlySpan<float> fromX = [source.Left, source.Left + rim.Left, source.Right - rim.Right, source.Right];
        ReadOnlySpan<float> fromY = [source.Top, source.Top + rim.Top, source.Bottom - rim.Bottom, source.Bottom];
        ReadOnlySpan<float> toX = [0, rim.Left * squeeze, Width - rim.Right * squeeze, Width];
        ReadOnlySpan<float> toY = [0, rim.Top * squeeze, Height - rim.Bottom * squeeze, Height];
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                // A stretched slice stops just short of half a pixel inside, or filtering would smear the rim across it.
                var from = SKRect.Inflate(new(fromX[x], fromY[y], fromX[x + 1], fromY[y + 1]), x == 1 ? -0.499f : 0, y == 1 ? -0.499f : 0);
                DrawPart(canvas, image, from, new(toX[x], toY[y], toX[x + 1], toY[y + 1]), alpha);
            }
        }
    }

    void ClipToFill(SKCanvas canvas)
    {
        if (FillKind != FillKind.Radial)
        {
            canvas.ClipRect(FillKind == FillKind.Horizontal ? new(0, 0, Width * Fill, Height) : new(0, Height * (1 - Fill), Width, Height));
            return;
        }
        using var wedge = new SKPathBuilder();
        wedge.MoveTo(Width / 2, Height / 2);
        wedge.ArcTo(SKRect.Inflate(Box, Width, Height), -90, 360 * Fill, forceMoveTo: false);
        using var path = wedge.Detach();
        canvas.ClipPath(path, antialias: true);
    }
}
