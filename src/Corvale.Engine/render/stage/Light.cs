using SkiaSharp;

namespace Corvale.Engine;

/// <summary>
/// A light on a stage. Scenery is painted with its light in it, so lights tint only the <see cref="ArtworkView"/>s standing there.
/// With a range it is a lamp: it is seen as a glow, and colours what is near.
/// </summary>
public sealed class Light : Artwork
{
    // How much a lamp counts beside the light that falls everywhere, and how far beyond its glow it is felt.
    const float LampShare = 0.35f;
    const float LampReach = 2;

    public Light() => Additive = true;

    public float Intensity { get; set => Redraw(ref field, value); } = 1;

    /// <summary>The radius of its glow; 0 for light that falls everywhere.</summary>
    public float Range { get; init; }

    /// <summary>The layers it lights; null for all.</summary>
    public IReadOnlyCollection<string>? Layers { get; set => Redraw(ref field, value); }

    /// <summary>The colour that these lights give a node.</summary>
    internal static Color Falling(IEnumerable<Light> lights, Node node)
    {
        Vector3? ambient = null;
        var lamps = Vector3.Zero;
        foreach (var light in lights.Where(light => light.Layers?.Contains(node.Layer) != false))
        {
            var shine = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
            if (light.Range <= 0)
                ambient = (ambient ?? default) + shine;
            else
                lamps += shine * Math.Max(0, 1 - Vector2.Distance(light.WorldPosition, node.WorldPosition) / (light.Range * LampReach));
        }
        var sum = (ambient ?? Vector3.One) + lamps * LampShare;
        sum /= Math.Max(1, Math.Max(sum.X, Math.Max(sum.Y, sum.Z)));
        return new(sum.X, sum.Y, sum.Z);
    }

    internal override void Paint(SKCanvas canvas, Color tint)
    {
        if (Range > 0)
            DrawSprite(canvas, Glow.Dot, new(-Range, -Range, Range, Range), tint.WithAlpha(tint.A * Intensity));
    }
}
