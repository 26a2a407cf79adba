/*
 * Has the caller draw into an offscreen surface, whose snapshot feeds the material's shader. At a
 * resolution of 1 or more the result is painted straight onto the frame; below that it is shaded
 * on a second small surface and stretched. Both surfaces are kept between draws until the size or
 * context changes.
 */
using SkiaSharp;

namespace Corvale.Engine;

/// <summary>Draws a picture aside, on the GPU when the frame is, and then onto the frame through a material.</summary>
sealed class EffectPass : IDisposable
{
    SKSurface? source, reduced;
    (SKSizeI Size, GRRecordingContext? Context) madeFor;

    public void Draw(SKCanvas canvas, Vector2 size, Material material, Shader shader, Action<SKCanvas, Vector2> drawSource)
    {
        var matrix = canvas.TotalMatrix;
        // The hypotenuse is the length of the transformed x axis, so rotation does not alter the
        // size: 100 units at scale 2 and resolution 0.5 give 100 pixels.
        var pixels = Vector2.Max(Vector2.One, Vector2.Round(size * float.Hypot(matrix.ScaleX, matrix.SkewY) * shader.Resolution));
        var wanted = (Size: new SKSizeI((int)pixels.X, (int)pixels.Y), canvas.Context);
        if (wanted != madeFor)
            Dispose();
        madeFor = wanted;

        (source ??= NewSurface()).Canvas.Clear();
        drawSource(source.Canvas, pixels);
        using var picture = source.Snapshot();
        using var effect = material.Over(picture, shader.Program);
        using var paint = new SKPaint { Shader = effect };

        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Scale(size.X / pixels.X, size.Y / pixels.Y);
        if (shader.Resolution >= 1)
        {
            canvas.DrawRect(SKRect.Create(pixels.X, pixels.Y), paint);
            return;
        }
        // Src overwrites what the reused surface held, so it needs no clearing.
        paint.BlendMode = SKBlendMode.Src;
        (reduced ??= NewSurface()).Canvas.DrawPaint(paint);
        using var result = reduced.Snapshot();
        canvas.DrawImage(result, 0, 0, new SKSamplingOptions(SKFilterMode.Linear));
    }

    public void Dispose()
    {
        source?.Dispose();
        reduced?.Dispose();
        source = reduced = null;
    }

    SKSurface NewSurface()
    {
        var info = new SKImageInfo(madeFor.Size.Width, madeFor.Size.Height);
        // Falls back to a CPU surface without a context, or when the GPU gives none.
        return (madeFor.Context is { } gpu ? SKSurface.Create(gpu, budgeted: true, info) : null) ?? SKSurface.Create(info);
    }
}
