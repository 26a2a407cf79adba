namespace Corvale.Engine;

/// <summary>The host reports input here, in window pixels; it is handed out at the start of the next frame.</summary>
public static class Input
{
    static readonly Queue<Action> events = [];
    static readonly HashSet<Key> held = [];
    static readonly HashSet<Key> released = [];
    static Pointer pointer = new();

    /// <summary>The text field being typed into. While there is one, keys reach nothing else.</summary>
    public static IKeyHandler? Focus
    {
        get;
        set
        {
            if (field == value)
                return;
            (var before, field) = (field, value);

            // A key held down as typing begins comes up in the field, and is the field's.
            if (value is not null)
                held.Clear();
            before?.OnFocus(false);
            value?.OnFocus(true);
        }
    }

    internal static Node? HeldNode => pointer.Held;

    /// <summary>Whether a key came up in this frame. A key that went down in a text field doesn't count.</summary>
    public static bool WasReleased(Key key) => released.Contains(key);

    /// <summary>The frontmost node that blocks the pointer at a point of the UI's world.</summary>
    public static Node? HitTest(Vector2 world) =>
        Canvas.BackToFront.Reverse().Select(root => Hit(root, world)).FirstOrDefault(hit => hit is not null);

    public static void MovePointer(Vector2 pixel) => events.Enqueue(() => pointer.Move(Screen.ToWorld(pixel)));

    public static void PressPointer() => events.Enqueue(() => pointer.Press());

    public static void ReleasePointer() => events.Enqueue(() => pointer.Release());

    public static void TurnWheel(Vector2 notches) => events.Enqueue(() => pointer.Wheel(notches));

    public static void PressKey(Key key, Modifiers modifiers = Modifiers.None) => events.Enqueue(() =>
    {
        if (Focus is null)
            held.Add(key);
        else if (key == Key.Escape)
            Focus = null;
        else
            Focus.OnKey(key, modifiers);
    });

    public static void ReleaseKey(Key key) => events.Enqueue(() =>
    {
        if (held.Remove(key))
            released.Add(key);
    });

    public static void TypeText(string text) => events.Enqueue(() => Focus?.OnText(text));

    public static void Compose(string text) => events.Enqueue(() => Focus?.OnComposition(text));

    internal static void Dispatch()
    {
        released.Clear();
        if (Focus is Entity { IsRunning: false })
            Log.Guard(() => Focus = null);
        while (events.TryDequeue(out var next))
            Log.Guard(next);
    }

    internal static void Reset()
    {
        events.Clear();
        held.Clear();
        released.Clear();
        (pointer, Focus) = (new(), null);
    }

    static Node? Hit(Node node, Vector2 inParent)
    {
        if (!node.Active || node.IgnoresPointer || !Matrix3x2.Invert(node.LocalMatrix, out var inverse))
            return null;
        var local = Vector2.Transform(inParent, inverse);
        var inside = (node.Clips || node.BlocksPointer) && node.Bounds.Contains(local);
        if (node.Clips && !inside)
            return null;
        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (Hit(node.Children[i], local) is { } hit)
                return hit;
        }
        return inside && node.BlocksPointer ? node : null;
    }
}
