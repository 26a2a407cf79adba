/*
 * Casts a straight line between two points against one layer at a time. The wall, ground and water
 * methods hand their index to RayCastLayer, which finds the layer's name and asks LineCast.
 */
namespace Corvale.Client;

/// <summary>Line casts against the nodes of three named layers.</summary>
public static class UtilPhy
{
    /// <summary>
    /// These are positions in LayerNames, so both must keep the same order.
    /// </summary>
    public const int layerWall = 0, layerGround = 1, layerWater = 2;

    /// <summary>What the last successful cast met.</summary>
    public static (Node Node, Vector3 Point)? hitInfo;

    static IReadOnlyList<string> LayerNames => ["RPG_Obstacle", "RPG_Ground", "Water"];

    public static bool IsCollideWall(Vector3 from, Vector3 to) => RayCastWall(from, to, out _);
    public static bool RayCastWall(Vector3 from, Vector3 to, out Vector3 p) => RayCastLayer(layerWall, from, to, out p);
    public static bool RayCastGround(Vector3 from, Vector3 to, out Vector3 p) => RayCastLayer(layerGround, from, to, out p);
    public static bool RayCastWater(Vector3 from, Vector3 to, out Vector3 p) => RayCastLayer(layerWater, from, to, out p);

    /// <summary>
    /// A miss, or an index outside LayerNames, returns false and a zero p, but leaves hitInfo from
    /// an earlier hit.
    /// </summary>
    public static bool RayCastLayer(int layer, Vector3 from, Vector3 to, out Vector3 p)
    {
        var hit = LayerNames.ElementAtOrDefault(layer) is { } name ? LineCast.Against(name, from, to) : null;
        (hitInfo, p) = (hit ?? hitInfo, hit?.Point ?? default);
        return hit is not null;
    }
}
