namespace Corvale.Engine;

/// <summary>Finds what a line runs into. A node blocks as an upright slab: its rectangle at every depth.</summary>
public static class LineCast
{
    /// <summary>The first active node of a layer that the segment meets, and where.</summary>
    public static (Node Node, Vector3 Point)? Against(string layer, Vector3 from, Vector3 to)
    {
        var (node, along) = Scenes.All<Node>().Where(node => node.Layer == layer)
            .Select(node => (Node: node, Along: Entry(node.WorldBounds, from.AsVector2(), to.AsVector2())))
            .Where(hit => hit.Along is not null).OrderBy(hit => hit.Along).FirstOrDefault();
        return along is null ? null : (node, Vector3.Lerp(from, to, along.Value));
    }

    /// <summary>How far along the segment it enters the rectangle, from 0 to 1.</summary>
    static float? Entry(Rect box, Vector2 from, Vector2 to)
    {
        var (a, b) = ((box.Min - from) / (to - from), (box.Max - from) / (to - from));
        var (near, far) = (Vector2.MinNumber(a, b), Vector2.MaxNumber(a, b));
        var enters = Math.Max(0, Math.Max(near.X, near.Y));
        return enters <= Math.Min(1, Math.Min(far.X, far.Y)) ? enters : null;
    }
}
