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
            Log.Guard(() => DrawTree(canvas, root, Screen.View, 1, visible, FindCover(root, Screen.View, visible)));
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

    /// <summary>The frontmost node that hides the whole screen, such as the ground of a page. Nothing behind it needs drawing.</summary>
    static Node? FindCover(Node node, Matrix3x2 parentToPixels, Rect visible)
    {
        if (!node.Active || node.Alpha < 1 || node.Clips)
            return null;
        var toPixels = node.LocalMatrix * parentToPixels;
        if (toPixels is not { M12: 0, M21: 0 } || !node.Bounds.Transform(toPixels).Inflate(0.01f).Encloses(visible))
            return null;
        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (FindCover(node.Children[i], toPixels, visible) is { } cover)
                return cover;
        }
        return node.IsOpaque ? node : null;
    }

    /// <param name="cover">A node of this tree to begin with, leaving out what comes before it.</param>
    static void DrawTree(SKCanvas canvas, Node node, Matrix3x2 parentToPixels, float alpha, Rect visible, Node? cover)
    {
        alpha *= Math.Min(1, node.Alpha);
        if (!node.Active || alpha <= 0)
            return;

        var toPixels = node.LocalMatrix * parentToPixels;
        var bounds = node.Bounds;
        cover = cover == node ? null : cover;
        if (cover is null && node.Overhang is { } overhang && bounds.Inflate(overhang).Transform(toPixels).Overlaps(visible))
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
        {
            if (cover?.IsWithin(node.Children[i]) == false)
                continue;
            DrawTree(canvas, node.Children[i], toPixels, alpha, visible, cover);
            cover = null;
        }
        if (node.Clips)
            canvas.Restore();
    }
}
