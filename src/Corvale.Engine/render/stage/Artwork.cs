using SkiaSharp;

namespace Corvale.Engine;

/// <summary>A graphic made of sprites, which an <see cref="ArtworkView"/> can show again elsewhere.</summary>
public abstract class Artwork : Graphic
{
    /// <summary>Adds its light to what lies behind, as a glow does.</summary>
    public bool Additive { get; init; }

    internal abstract void Paint(SKCanvas canvas, Color tint);

    private protected sealed override void Paint(SKCanvas canvas, float alpha) => Paint(canvas, Color.WithAlpha(Color.A * alpha));

    private protected void DrawSprite(SKCanvas canvas, Sprite sprite, SKRect target, Color tint)
    {
        if (tint.A <= 0 || sprite.Texture.Image is not { } image)
            return;
        var paint = Brush(Color.White.ToSkia(tint.A));
        paint.IsAntialias = false;
        paint.BlendMode = Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        var hue = tint.WithAlpha(1);
        using var filter = hue == Color.White ? null : SKColorFilter.CreateBlendMode(hue.ToSkia(), SKBlendMode.Modulate);
        paint.ColorFilter = filter;
        canvas.DrawImage(image, sprite.Source, target, Picture.Sampling(canvas, target.Width / sprite.Region.Width), paint);
    }
}

/// <summary>A picture on a stage. Unless given a size it has a hundred pixels to the unit.</summary>
public class StagePicture : Artwork
{
    public const float PixelsPerUnit = 100;

    public Sprite? Sprite { get; set => Rearrange(ref field, value); }

    protected override float MeasureWidth() => Sprite is null ? 0
        : HasOwnHeight ? NaturalHeight(0) * Sprite.Size.X / Sprite.Size.Y
        : Sprite.Size.X / PixelsPerUnit;

    protected override float MeasureHeight(float width) => Sprite is null ? 0 : width * Sprite.Size.Y / Sprite.Size.X;

    internal override void Paint(SKCanvas canvas, Color tint)
    {
        if (Sprite is not null)
            DrawSprite(canvas, Sprite, new(0, 0, Width, Height), tint);
    }
}
