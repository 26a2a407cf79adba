using SkiaSharp;

namespace Corvale.Engine;

/// <summary>
/// The picture of the cameras that target it, in the shape of the screen. It keeps no pixels: its cameras draw straight into the
/// <see cref="RawImage"/> that shows it, so it is always sharp and costs no pass of its own.
/// </summary>
public sealed class CameraTarget() : Texture(null, nameof(CameraTarget))
{
    public override int Width => Screen.Width;

    public override int Height => Screen.Height;

    internal List<Camera> Cameras { get; } = [];

    internal void Paint(SKCanvas canvas, Vector2 size, float alpha)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipRect(SKRect.Create(size.X, size.Y));
        if (alpha < 1)
        {
            using var fade = new SKPaint { Color = Color.White.ToSkia(alpha) };
            canvas.SaveLayer(fade);
        }
        foreach (var camera in Cameras.Where(camera => camera.IsRunning).OrderBy(camera => camera.Order))
            camera.Draw(canvas, size);
    }
}
