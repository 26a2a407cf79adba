using SkiaSharp;

namespace Corvale.Engine;

/// <summary>How a picture meets a rectangle of another shape: whole, filling it and cropped, or distorted.</summary>
public enum Fit { Contain, Cover, Stretch }

/// <summary>What <see cref="Image"/> and <see cref="RawImage"/> share. The colour tints; with no picture nothing is drawn.</summary>
public abstract class Picture : Shape
{
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    static readonly SKSamplingOptions Reduced = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    public Fit Fit { get; set => Redraw(ref field, value); }

    /// <summary>The point of the picture that stays in view when it is cropped: (0.5, 1) keeps the top.</summary>
    public Vector2 Focus { get; set => Redraw(ref field, value); } = new(0.5f);

    private protected abstract Vector2 PictureSize { get; }

    protected override float MeasureWidth() =>
        HasOwnHeight && PictureSize.Y > 0 ? NaturalHeight(0) * PictureSize.X / PictureSize.Y : PictureSize.X;

    protected override float MeasureHeight(float width) => PictureSize.X > 0 ? width * PictureSize.Y / PictureSize.X : 0;

    private protected void DrawFitted(SKCanvas canvas, SKImage image, SKRect source, float alpha)
    {
        var (target, ratio) = (Box, Size / new Vector2(source.Width, source.Height));
        if (Fit == Fit.Contain)
            target = Shrink(target, new Vector2(source.Width, source.Height) * Math.Min(ratio.X, ratio.Y));
        else if (Fit == Fit.Cover)
            source = Shrink(source, Size / Math.Max(ratio.X, ratio.Y));
        DrawPart(canvas, image, source, target, alpha);
    }

    private protected void DrawPart(SKCanvas canvas, SKImage image, SKRect source, SKRect target, float alpha)
    {
        if (!(source is { Width: > 0, Height: > 0 } && target is { Width: > 0, Height: > 0 }))
            return;

        var paint = Brush(Color.White.ToSkia(alpha * Color.A));
        using var tint = Color.WithAlpha(1) == Color.White
            ? null : SKColorFilter.CreateBlendMode(Color.WithAlpha(1).ToSkia(), SKBlendMode.Modulate);
        paint.ColorFilter = tint;

        var (scaleX, scaleY) = (target.Width / source.Width, target.Height / source.Height);
        var sampling = Sampling(canvas, scaleX);

        using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, sampling,
            SKMatrix.CreateScaleTranslation(scaleX, scaleY, target.Left - source.Left * scaleX, target.Top - source.Top * scaleY));
        paint.Shader = shader;
        FillShape(canvas, target, paint);
    }

    /// <summary>Down to half size plain filtering misses no pixel, and saves building the smaller copies.</summary>
    internal static SKSamplingOptions Sampling(SKCanvas canvas, float scale)
    {
        var matrix = canvas.TotalMatrix;
        return scale * float.Hypot(matrix.ScaleX, matrix.SkewY) < 0.45f ? Reduced : Smooth;
    }

    SKRect Shrink(SKRect rect, Vector2 size) =>
        SKRect.Create(rect.Left + (rect.Width - size.X) * Focus.X, rect.Top + (rect.Height - size.Y) * (1 - Focus.Y), size.X, size.Y);
}

/// <summary>Shows a whole texture: a cover, a photo, a camera's or a video's picture.</summary>
public class RawImage : Picture
{
    public RawImage() => Fit = Fit.Cover;

    public Texture? Texture { get; set => Rearrange(ref field, value); }

    private protected override Vector2 PictureSize => new(Texture?.Width ?? 0, Texture?.Height ?? 0);

    private protected override void Paint(SKCanvas canvas, float alpha)
    {
        if (Texture is CameraTarget live)
            live.Paint(canvas, Size, alpha * Color.A);
        else if (Texture?.Image is { } image)
            DrawFitted(canvas, image, SKRect.Create(image.Width, image.Height), alpha);
    }
}
