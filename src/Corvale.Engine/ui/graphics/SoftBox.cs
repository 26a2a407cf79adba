/*
 * Draw finds a mask by corner and reach, has Blur make it on first use, and stretches it as a
 * nine-patch in the paint's colour.
 */
using SkiaSharp;

namespace Corvale.Engine;

/// <summary>A blurred rounded rectangle, stretched from one made once: a panel that turns or grows would blur every frame.</summary>
static class SoftBox
{
    static readonly Dictionary<(int Corner, int Reach), SKImage> blurred = [];

    public static void Draw(SKCanvas canvas, SKRect box, float corner, float blur, SKPaint paint)
    {
        // Rounding the corner down to a multiple of 4 lets near sizes share an image: corner 30
        // and blur 10 give (28, 15).
        var shape = (Corner: (int)corner / 4 * 4, Reach: (int)(blur * 1.5f));
        if (!blurred.TryGetValue(shape, out var image))
            blurred[shape] = image = Blur(shape.Corner, shape.Reach);
        var middle = SKRectI.Create(image.Width / 2, image.Height / 2, 1, 1);
        canvas.DrawImageNinePatch(image, middle, SKRect.Inflate(box, shape.Reach, shape.Reach), SKFilterMode.Linear, paint);
    }

    static SKImage Blur(int corner, int reach)
    {
        // The odd side leaves one middle pixel to stretch, clear of the corners: (28, 15) gives
        // 57, in an image 87 wide.
        var side = 2 * Math.Max(corner, reach) + 1;
        using var surface = SKSurface.Create(new SKImageInfo(side + 2 * reach, side + 2 * reach, SKColorType.Alpha8));
        // Three sigmas make up the reach, so the blur fades out within the margin.
        using var filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, reach / 3f);
        using var paint = new SKPaint { IsAntialias = true, MaskFilter = filter };
        surface.Canvas.DrawRoundRect(SKRect.Create(reach, reach, side, side), corner, corner, paint);
        return surface.Snapshot();
    }
}
