namespace Corvale.Engine;

/// <summary>Makes its node's rectangle something that a line can hit.</summary>
public sealed class Collider : Component
{
    /// <summary>The first collider of a layer that a line in the world runs into. One that the line starts in is not hit.</summary>
    public static LineHit? LineCast(Vector2 from, Vector2 to, string layer) =>
        Scenes.All<Collider>().Where(collider => collider.IsRunning && collider.Node.Layer == layer)
            .Select(collider => collider.Entry(from, to) is { } t ? new LineHit(collider.Node, Vector2.Lerp(from, to, t), t) : null)
            .MinBy(hit => hit?.Fraction);

    float? Entry(Vector2 from, Vector2 to)
    {
        var (box, start) = (Node.Bounds, Node.ToLocal(from));
        var way = Node.ToLocal(to) - start;
        var (near, far) = ((box.Min - start) / way, (box.Max - start) / way);
        var (enters, leaves) = (Vector2.MinNumber(near, far), Vector2.MaxNumber(near, far));
        var entry = Math.Max(enters.X, enters.Y);
        return entry is >= 0 and <= 1 && entry <= Math.Min(leaves.X, leaves.Y) ? entry : null;
    }
}

/// <summary>Where a line met a collider, and how far along the line that is.</summary>
public sealed record LineHit(Node Node, Vector2 Point, float Fraction);
