using SkiaSharp;

namespace Corvale.Engine;

/// <summary>Draws the scene.</summary>
public static class Renderer
{
    /// <summary>Draws a whole frame onto the window's surface.</summary>
    public static void Draw(SKSurface surface)
    {
        // Decoded pictures are kept here when the processor draws, and as textures when GL does.
        SKGraphics.SetResourceCacheTotalByteLimit(surface.Context is null ? 192 << 20 : 8 << 20);
        Screen.NeedsDrawing = false;
        var canvas = surface.Canvas;
        canvas.Clear(Screen.Background.ToSkia());
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipRect(SKRect.Create(Screen.Left, 0, Screen.Width, Screen.Height));
        var visible = new Rect(Screen.Left, 0, Screen.Width, Screen.Height);
        foreach (var root in Canvas.BackToFront)
            Log.Guard(() => DrawTree(canvas, root, Screen.View, 1, visible));
    }

    /// <summary>Draws the present frame on the CPU and encodes it as a PNG.</summary>
    public static byte[] Screenshot()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width + 2 * Screen.Left, Screen.Height));
        Draw(surface);
        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, 1))!;
        return png.ToArray();
    }

    /// <summary>Makes the canvas draw in a node's own space: origin at its top left corner, y downward.</summary>
    internal static void Enter(SKCanvas canvas, Rect bounds, Matrix3x2 toPixels) =>
        canvas.SetMatrix((new Matrix3x2(1, 0, 0, -1, bounds.Left, bounds.Top) * toPixels).ToSkia());

    static void DrawTree(SKCanvas canvas, Node node, Matrix3x2 parentToPixels, float alpha, Rect visible)
    {
        alpha *= Math.Min(1, node.Alpha);
        if (!node.Active || alpha <= 0)
            return;

        var toPixels = node.LocalMatrix * parentToPixels;
        var bounds = node.Bounds;
        if (node.Overhang is { } overhang && bounds.Inflate(overhang).Transform(toPixels).Overlaps(visible))
        {
            Enter(canvas, bounds, toPixels);
            node.Draw(canvas, alpha);
        }

        if (node.Clips)
        {
            if (!bounds.Transform(toPixels).Overlaps(visible))
                return;
            canvas.Save();
            Enter(canvas, bounds, toPixels);
            node.ClipToShape(canvas);
        }
        for (var i = 0; i < node.Children.Count; i++)
            DrawTree(canvas, node.Children[i], toPixels, alpha, visible);
        if (node.Clips)
            canvas.Restore();
    }
}
