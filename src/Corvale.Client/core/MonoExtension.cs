// UNFINISHED

namespace Corvale.Client;

/// <summary>Shorthands on nodes.</summary>
public static class MonoExtension
{
    /// <summary>
    /// Scale returns to one, not default: a zero scale would collapse the node.
    /// </summary>
    public static void Reset(this Node node) => (node.Position, node.Scale, node.Rotation) = (default, Vector2.One, 0);
}
