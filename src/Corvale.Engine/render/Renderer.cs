using SkiaSharp;

namespace Corvale.Engine;

/// <summary>
/// Draws the scene. The window's frame is drawn over the one before it, and when all that changed since were nodes' own pictures,
/// only the pixels that changed are drawn again: those where such a node, or a node that has moved or changed size, was and is now.
/// </summary>
public static class Renderer
{
    // Drawing a part as large as this saves too little to be worth finding it.
    const float LargestPart = 0.5f;

    // Where each node that draws or clips was in the last frame drawn over, and where it is now.
    static Dictionary<Node, Placement> placed = [], placing = [];
    static SKRectI? found;

    /// <summary>Draws a whole frame onto a surface of its own, such as a screenshot's.</summary>
    public static void Draw(SKSurface surface)
    {
        Screen.NeedsDrawing = false;
        DrawWhole(surface, null);
    }

    /// <summary>
    /// The pixels that changed since the last <see cref="DrawOver"/>, when every change is known to stay within them and they are
    /// few; null when the whole frame is to be drawn.
    /// </summary>
    public static SKRectI? FindChanges()
    {
        found = null;
        if (Screen.ChangedEverywhere || Screen.ChangedNodes.Any(node => node is Artwork || node.Root is not Canvas))
            return null;
        placing.Clear();
        try
        {
            Walk(null, placing, Screen.Area);
        }
        catch (Exception)
        {
            // The whole frame that follows meets the same fault, and reports it.
            return null;
        }

        var changes = new Extent();
        foreach (var (node, now) in placing)
        {
            if (!placed.TryGetValue(node, out var before))
                changes.Add(now.Extent);
            else if (now != before || Screen.ChangedNodes.Contains(node))
                changes.Add(before.Extent).Add(now.Extent);
        }
        foreach (var (node, before) in placed)
        {
            if (!placing.ContainsKey(node))
                changes.Add(before.Extent);
        }
        if (changes.ToPixels(Screen.Area) is not { } part || part.Width * part.Height > LargestPart * Screen.Width * Screen.Height)
            return null;
        return found = part;
    }

    /// <summary>
    /// Draws the frame onto a surface that holds the last frame drawn so: only <paramref name="part"/>, which must be what
    /// <see cref="FindChanges"/> has just found, or else all of it.
    /// </summary>
    public static void DrawOver(SKSurface surface, SKRectI? part = null)
    {
        if (part is { } only && only == found)
        {
            SetCacheLimit(surface);
            var canvas = surface.Canvas;
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.ClipRect(only);
            canvas.Clear(Screen.Background.ToSkia());
            // What lies just outside may smooth its edge into the part.
            Walk(canvas, null, new Rect(only.Left, only.Top, only.Width, only.Height).Inflate(1));
        }
        else
        {
            placing.Clear();
            DrawWhole(surface, placing);
        }
        (placed, placing, found) = (placing, placed, null);
        Screen.NeedsDrawing = false;
        Screen.ForgetChanges();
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

    static void DrawWhole(SKSurface surface, Dictionary<Node, Placement>? places)
    {
        SetCacheLimit(surface);
        var canvas = surface.Canvas;
        canvas.Clear(Screen.Background.ToSkia());
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipRect(SKRect.Create(Screen.Left, 0, Screen.Width, Screen.Height));
        Walk(canvas, places, Screen.Area);
    }

    // Decoded pictures are kept here when the processor draws, and as textures when GL does.
    static void SetCacheLimit(SKSurface surface) =>
        SKGraphics.SetResourceCacheTotalByteLimit(surface.Context is null ? 192 << 20 : 8 << 20);

    /// <summary>Draws what lies in the visible rectangle, or with no canvas only places it.</summary>
    static void Walk(SKCanvas? canvas, Dictionary<Node, Placement>? places, Rect visible)
    {
        foreach (var root in Canvas.BackToFront)
        {
            var cover = FindCover(root, Screen.View, visible);
            if (canvas is null)
                DrawTree(null, places, root, Screen.View, 1, visible, cover);
            else
                Log.Guard(() => DrawTree(canvas, places, root, Screen.View, 1, visible, cover));
        }
    }

    /// <summary>The frontmost node that hides all that is visible, such as the ground of a page. Nothing behind it needs drawing.</summary>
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
    static void DrawTree(
        SKCanvas? canvas, Dictionary<Node, Placement>? places, Node node, Matrix3x2 parentToPixels, float alpha, Rect visible, Node? cover)
    {
        alpha *= Math.Min(1, node.Alpha);
        if (!node.Active || alpha <= 0)
            return;

        var toPixels = node.LocalMatrix * parentToPixels;
        var bounds = node.Bounds;
        cover = cover == node ? null : cover;
        if (cover is null && node.Overhang is { } overhang && bounds.Inflate(overhang).Transform(toPixels).Overlaps(visible))
        {
            places?[node] = new(toPixels, bounds, overhang);
            if (canvas is not null)
            {
                Enter(canvas, bounds, toPixels);
                node.Draw(canvas, alpha);
            }
        }

        if (node.Clips)
        {
            if (!bounds.Transform(toPixels).Overlaps(visible))
                return;
            places?.TryAdd(node, new(toPixels, bounds, 0));
            if (canvas is not null)
            {
                canvas.Save();
                Enter(canvas, bounds, toPixels);
                node.ClipToShape(canvas);
            }
        }
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (cover?.IsWithin(node.Children[i]) == false)
                continue;
            DrawTree(canvas, places, node.Children[i], toPixels, alpha, visible, cover);
            cover = null;
        }
        if (node.Clips)
            canvas?.Restore();
    }

    /// <summary>Where a node draws, or for a mask where it lets its children be seen. The same placement draws the same pixels.</summary>
    readonly record struct Placement(Matrix3x2 ToPixels, Rect Bounds, float Overhang)
    {
        public Rect Extent => Bounds.Inflate(Overhang).Transform(ToPixels);
    }

    /// <summary>The box around rectangles in pixels.</summary>
    sealed class Extent
    {
        Vector2 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity);
        bool broken;

        public Extent Add(Rect rect)
        {
            broken |= !float.IsFinite(rect.Left + rect.Right + rect.Bottom + rect.Top);
            (min, max) = (Vector2.Min(min, rect.Min), Vector2.Max(max, rect.Max));
            return this;
        }

        /// <summary>The whole pixels it touches, and one more all round for smoothed edges, within an area; null if unknown.</summary>
        public SKRectI? ToPixels(Rect area)
        {
            if (broken)
                return null;
            var (from, to) = (Vector2.Max(min - Vector2.One, area.Min), Vector2.Min(max + Vector2.One, area.Max));
            if (from.X >= to.X || from.Y >= to.Y)
                return SKRectI.Empty;
            return new((int)MathF.Floor(from.X), (int)MathF.Floor(from.Y), (int)MathF.Ceiling(to.X), (int)MathF.Ceiling(to.Y));
        }
    }
}
