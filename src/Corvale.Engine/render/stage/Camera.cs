using SkiaSharp;

namespace Corvale.Engine;

/// <summary>An orthographic view, centred on its node, of the nodes outside the UI that are on its layers, the deepest first.</summary>
public sealed class Camera : Component
{
    readonly List<(Node Node, Matrix3x2 ToPixels, float Alpha, float Depth)> seen = [];
    readonly EffectPass pass = new();

    /// <summary>Half the height it sees, in world units.</summary>
    public float HalfHeight { get; set => Change(ref field, value); } = 5;

    public IReadOnlyCollection<string> Layers { get; init; } = [];

    /// <summary>Of the cameras that share a target, one of a higher order draws later.</summary>
    public int Order { get; init; }

    /// <summary>What it fills its picture with first; null to draw over the cameras before it.</summary>
    public Color? Background { get; init; }

    public CameraTarget? Target
    {
        get;
        set
        {
            field?.Cameras.Remove(this);
            Change(ref field, value);
            field?.Cameras.Add(this);
        }
    }

    /// <summary>A material that its picture is drawn through.</summary>
    public Material? Effect { get; set => Change(ref field, value); }

    /// <summary>Width over height.</summary>
    public float Aspect => (Target?.Width ?? Screen.Width) / (float)(Target?.Height ?? Screen.Height);

    protected override void OnDestroy()
    {
        Target = null;
        pass.Dispose();
    }

    /// <summary>Draws its picture over a rectangle of the canvas that starts at the origin.</summary>
    internal void Draw(SKCanvas canvas, Vector2 size)
    {
        if (Effect?.Shader is { } shader)
            pass.Draw(canvas, size, Effect, shader, DrawWorld);
        else
            DrawWorld(canvas, size);
    }

    void DrawWorld(SKCanvas canvas, Vector2 size)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        if (Background is { } background)
            canvas.DrawColor(background.ToSkia(), SKBlendMode.SrcOver);

        var scale = size.Y / (2 * HalfHeight);
        var view = Matrix3x2.CreateTranslation(-Node.WorldPosition) * Matrix3x2.CreateScale(scale, -scale)
            * Matrix3x2.CreateTranslation(size / 2) * canvas.TotalMatrix.ToNumerics();
        foreach (var root in Scenes.Roots)
            Gather(root, view, 1, 0);

        Light[] lights = [.. seen.Select(each => each.Node).OfType<Light>()];
        var backToFront = seen.Where(each => Layers.Contains(each.Node.Layer)).OrderByDescending(each => each.Depth);
        foreach (var (node, toPixels, alpha, _) in backToFront)
        {
            if (node is ArtworkView lit)
                lit.Lighting = Light.Falling(lights, lit);
            Renderer.Enter(canvas, node.Bounds, toPixels);
            Log.Guard(() => node.Draw(canvas, alpha));
        }
        seen.Clear();
    }

    void Gather(Node node, Matrix3x2 parentToPixels, float alpha, float depth)
    {
        if (node is Canvas || !node.Active || node.Alpha <= 0)
            return;
        var entry = (node, ToPixels: node.LocalMatrix * parentToPixels, Alpha: alpha * Math.Min(1, node.Alpha), Depth: depth + node.Depth);
        if (node is Graphic)
            seen.Add(entry);
        for (var i = 0; i < node.Children.Count; i++)
            Gather(node.Children[i], entry.ToPixels, entry.Alpha, entry.Depth);
    }

    static void Change<T>(ref T store, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(store, value))
            Screen.Invalidate();
        store = value;
    }
}
