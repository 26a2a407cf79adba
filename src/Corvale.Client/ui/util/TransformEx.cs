/*
 * Adds extension methods to Node for moving nodes between parents, looking up nodes and
 * components, changing whole subtrees and setting placement in chains. They keep no state of their
 * own and work on the node they are given. The chainable setters of the last two classes all go
 * through With, which hands the node back. Two methods are called DestroyChildren: the extension
 * goes through ResLoader, while the plain static one in MonoExtension calls Destroy on each child.
 */
namespace Corvale.Client;

/// <summary>Re-parenting and searching in the scene tree.</summary>
public static class TransformEx
{
    /// <summary>Re-parents and puts the node at its new parent's origin, unscaled.</summary>
    public static void SetParent2(this Node transform, Node? parent, bool worldPositionStays = false)
    {
        transform.SetParent(parent);
        (transform.Position, transform.Scale) = (Vector2.Zero, Vector2.One);
        // The flag decides only whether the rotation is kept; position and scale are reset either
        // way.
        if (!worldPositionStays)
            transform.Rotation = 0;
    }

    /// <summary>Like <see cref="SetParent2"/>, but what was its world position becomes its local one.</summary>
    public static void SetParent3(this Node transform, Node? parent, bool worldPositionStays = false)
    {
        // Read before the move, because SetParent2 zeroes the position. A node at world (300, 40)
        // ends with the local position (300, 40) under any parent.
        var world = transform.WorldPosition;
        transform.SetParent2(parent, worldPositionStays);
        transform.LocalPosition = world;
    }

    public static void ShowImagesInChildren(this Node transform, float alpha)
    {
        // Unlike Extend.SetOpacity, this stops no running tweens and heeds neither MarkerColor nor
        // a FadeSymbol's cap.
        foreach (var graphic in transform.GetAll<Graphic>())
            graphic.Opacity = alpha;
    }

    /// <summary>Every node is an opacity group, so fading the top one fades them all.</summary>
    public static void FadeCanvasGroupInChildren(this Node transform, float startval, float endval, float time)
    {
        transform.Alpha = startval;
        transform.Fade(endval, time);
    }

    public static void FadeCanvasGroupInChildren(this Node transform) { }

    public static List<Node> FindAllTransInParent(this Node parent) => [.. parent.Subtree(includeInactive: true)];

    public static T? FindComponent<T>(this Node transform, string node = "") where T : class
    {
        // An empty name means the node itself. A missing node and a missing component are both
        // logged and both give null, so callers must check.
        if ((node == "" ? transform : transform.Find(node)) is not { } found)
        {
            Log.Error($"\"{node}\" not be found!");
            return null;
        }
        if (found.Get<T>() is null)
            Log.Error($"\"{node}\": \"{typeof(T).Name}\" not be found!");
        return found.Get<T>();
    }

    public static T? FindParentComponent<T>(this Node transform) where T : class => transform.Parent?.Get<T>();

    /// <summary>
    /// The search sets out from the parent, so a T on the node itself is not found.
    /// </summary>
    public static T? FindParentsComponentRecursively<T>(this Node transform) where T : class => transform.Parent?.GetAbove<T>();

    /// <summary>
    /// Attaches only if there is none yet, so repeated Extend.SetAnimatorEvent calls on a node
    /// share one AnimatorEvent and its calls.
    /// </summary>
    public static T GetorAddComponent<T>(this Node transform) where T : Component, new() => transform.Get<T>() ?? transform.Attach<T>();

    public static Node RectTransform(this ScrollView scrollRect) => scrollRect;

    /// <summary>Destroys the children, last first; pooled ones go back to their pool.</summary>
    public static void DestroyChildren(this Node transform)
    {
        // Loops over a copy, so children may leave the list meanwhile.
        foreach (var child in transform.Children.Reverse().ToArray())
            ResLoader.DestroyObject(child);
    }
}

/// <summary>Searches by name, and changes to whole trees.</summary>
public static class MonoExtension
{
    /// <summary>
    /// Case-sensitive; the first match in Subtree's order wins.
    /// </summary>
    public static Node? FuzzyFindChild(this Node trans, string name) =>
        trans.Subtree(includeInactive: true).FirstOrDefault(node => node.Name.Contains(name));

    /// <summary>
    /// Runs Find from one node after another and stops at the first hit; null if there is none.
    /// </summary>
    public static Node? FindObject(this Node from, string name) =>
        from.Subtree(includeInactive: true).Select(node => node.Find(name)).FirstOrDefault(found => found is not null);

    public static Node? FindObjectByName(this Node from, string name) => from.FindObject(name);

    public static void SetLayer(this Node from, string layerName)
    {
        foreach (var node in from.Subtree(includeInactive: true))
            node.Layer = layerName;
    }

    public static void Reset(this Node transform) =>
        (transform.Scale, transform.Position, transform.Depth, transform.Rotation) = (Vector2.One, Vector2.Zero, 0, 0);

    public static Node ReActive(this Node go)
    {
        // The node ends active, even if it was inactive before.
        go.Active = false;
        go.Active = true;
        return go;
    }

    /// <summary>Destroys the children at the end of the frame, pooled or not.</summary>
    public static void DestroyChildren(Node go)
    {
        // Walks the live list, which relies on Destroy leaving it unchanged until the loop is
        // over.
        foreach (var child in go.Children)
            child.Destroy();
    }
}

/// <summary>Chainable setters of a node's placement.</summary>
public static class TransformExtension
{
    /// <summary>
    /// Replaces one axis and keeps the other: (10, 20) with x = 5 becomes (5, 20).
    /// </summary>
    public static T LocalPositionX<T>(this T c, float x) where T : Node => c.With(() => c.LocalPosition = c.LocalPosition with { X = x });
    public static T LocalPositionY<T>(this T c, float y) where T : Node => c.With(() => c.LocalPosition = c.LocalPosition with { Y = y });
    public static T LocalScaleX<T>(this T c, float x) where T : Node => c.With(() => c.Scale = c.Scale with { X = x });
    public static T LocalScaleY<T>(this T c, float y) where T : Node => c.With(() => c.Scale = c.Scale with { Y = y });
    /// <summary>
    /// Relies on the node taking an index beyond its last sibling as the last place.
    /// </summary>
    public static T AsLastSibling<T>(this T c) where T : Node => SiblingIndex(c, int.MaxValue);
    public static T SiblingIndex<T>(T c, int index) where T : Node => c.With(() => c.SiblingIndex = index);

    /// <summary>
    /// Runs the change at once and returns the node as its own type T, so a chain keeps the members
    /// of the derived class.
    /// </summary>
    internal static T With<T>(this T node, Action change)
    {
        change();
        return node;
    }
}

/// <summary>Chainable setters of a node's rectangle.</summary>
public static class RectTransformExtension
{
    public static T AnchorPosY<T>(this T rect, float y) where T : Node => rect.With(() => rect.Y = y);
    public static T SetSizeWidth<T>(this T rect, float w) where T : Node => rect.With(() => rect.Width = w);
    public static T SetSizeHeight<T>(this T rect, float h) where T : Node => rect.With(() => rect.Height = h);
}
