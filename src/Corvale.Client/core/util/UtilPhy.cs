namespace Corvale.Client;

/// <summary>Line casts against the nodes of three named layers. A node blocks as an upright slab: its rectangle at every depth.</summary>
public static class UtilPhy
{
    public const int layerWall = 0, layerGround = 1, layerWater = 2;

    /// <summary>What the last successful cast met.</summary>
    public static (Node Node, Vector3 Point)? hitInfo;

    static IReadOnlyList<string> LayerNames => ["RPG_Obstacle", "RPG_Ground", "Water"];

    public static bool IsCollideWall(Vector3 from, Vector3 to) => RayCastWall(from, to, out _);
    public static bool RayCastWall(Vector3 from, Vector3 to, out Vector3 p) => RayCastLayer(layerWall, from, to, out p);
    public static bool RayCastGround(Vector3 from, Vector3 to, out Vector3 p) => RayCastLayer(layerGround, from, to, out p);
    public static bool RayCastWater(Vector3 from, Vector3 to, out Vector3 p) => RayCastLayer(layerWater, from, to, out p);

    public static bool RayCastLayer(int layer, Vector3 from, Vector3 to, out Vector3 p)
    {
        var name = LayerNames.ElementAtOrDefault(layer);
        var (node, along) = Scenes.All<Node>().Where(node => node.Layer == name)
            .Select(node => (Node: node, Along: Entry(node.WorldBounds, from.AsVector2(), to.AsVector2())))
            .Where(hit => hit.Along is not null).OrderBy(hit => hit.Along).FirstOrDefault();
        p = along is null ? default : Vector3.Lerp(from, to, along.Value);
        if (along is not null)
            hitInfo = (node, p);
        return along is not null;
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
