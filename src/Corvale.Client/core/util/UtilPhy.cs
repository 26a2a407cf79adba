namespace Corvale.Client;

/// <summary>Line casts against the colliders of three named layers.</summary>
public static class UtilPhy
{
    public const string layerWall = "RPG_Obstacle", layerGround = "RPG_Ground", layerWater = "Water";

    /// <summary>What the last successful cast met.</summary>
    public static LineHit? hitInfo;

    public static bool IsCollideWall(Vector2 from, Vector2 to) => RayCastWall(from, to, out _);
    public static bool RayCastWall(Vector2 from, Vector2 to, out Vector2 p) => RayCastLayer(layerWall, from, to, out p);
    public static bool RayCastGround(Vector2 from, Vector2 to, out Vector2 p) => RayCastLayer(layerGround, from, to, out p);
    public static bool RayCastWater(Vector2 from, Vector2 to, out Vector2 p) => RayCastLayer(layerWater, from, to, out p);

    public static bool RayCastLayer(string layer, Vector2 from, Vector2 to, out Vector2 p)
    {
        var hit = Collider.LineCast(from, to, layer);
        (hitInfo, p) = (hit ?? hitInfo, hit?.Point ?? default);
        return hit is not null;
    }
}
