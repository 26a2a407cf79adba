/*
 * Follows one pointer from press to release. Press finds the node under it and the nearest press
 * handler, Move turns the press into a drag once it has gone far enough, and Release ends both and
 * looks again at what is hovered. Handlers are sought from the node hit up through its parents,
 * and those remembered from an earlier event go through Live, since they may have died in between.
 */
namespace Corvale.Engine;

/// <summary>Turns moves, presses and releases into hovers, taps and drags.</summary>
sealed class Pointer
{
    const float DragThreshold = 20;

    Vector2 pressPosition;
    Node? pressedNode;
    IPressHandler? pressed;
    IDragHandler? dragged;
    IHoverHandler? hovered;

    public Vector2 Position { get; private set; }

    /// <summary>What is being held down, until the press becomes a drag.</summary>
    public Node? Held => pressedNode;

    public void Move(Vector2 to)
    {
        var delta = to - Position;
        Position = to;
        // The straight distance from the press counts, not the path: 12 across and 16 down is
        // exactly 20 and still a press.
        if (pressedNode is not null && Vector2.Distance(to, pressPosition) > DragThreshold)
            BeginDrag();
        Live(dragged)?.OnDrag(Event(delta));
        Hover(dragged is null ? Nearest<IHoverHandler>() : null);
    }

    public void Press()
    {
        pressPosition = Position;
        pressedNode = Input.HitTest(Position);
        // Focus survives only a press on the focused handler's node or below it. This comes before
        // OnPress, so that a handler can take the focus there.
        if (!Handlers<IKeyHandler>(pressedNode).Contains(Input.Focus))
            Input.Focus = null;
        pressed = Handlers<IPressHandler>(pressedNode).FirstOrDefault();
        pressed?.OnPress(Event());
    }

    public void Release()
    {
        var (wasPressed, wasDragged) = (Live(pressed), Live(dragged));
        (pressedNode, pressed, dragged) = (null, null, null);
        wasPressed?.OnRelease(Event());
        if (wasDragged is not null)
            wasDragged.OnDragEnd(Event());
        else if (wasPressed is not null && wasPressed == Nearest<IPressHandler>())
            wasPressed.OnTap(Event());
        Hover(Nearest<IHoverHandler>());
    }

    public void Wheel(Vector2 notches)
    {
        foreach (var handler in Handlers<IWheelHandler>(Input.HitTest(Position)))
        {
            if (handler.OnWheel(Event(notches)))
                return;
        }
    }

    void BeginDrag()
    {
        var e = Event(Position - pressPosition);
        dragged = Handlers<IDragHandler>(pressedNode).FirstOrDefault(handler => handler.WantsDrag(e));
        // Clearing this offers the drag only once per press. If nobody wants it, pressed stays set
        // and the release can still be a tap.
        pressedNode = null;
        if (dragged is null)
            return;
        if (!ReferenceEquals(dragged, pressed))
        {
            Live(pressed)?.OnRelease(e);
            pressed = null;
        }
        dragged.OnDragStart(e);
    }

    void Hover(IHoverHandler? handler)
    {
        if (handler == hovered)
            return;
        (var before, hovered) = (hovered, handler);
        Live(before)?.OnHover(false);
        handler?.OnHover(true);
    }

    PointerEvent Event(Vector2 delta = default) => new(Position, pressPosition, delta);

    T? Nearest<T>() where T : class => Handlers<T>(Input.HitTest(Position)).FirstOrDefault();

    static T? Live<T>(T? handler) where T : class => handler is Entity { IsAlive: true } ? handler : null;

    static IEnumerable<T> Handlers<T>(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            // The array lets a handler add or remove components while the walk goes on.
            foreach (var handler in node.Components.Prepend<Entity>(node).Where(entity => entity.IsRunning).OfType<T>().ToArray())
                yield return handler;
        }
    }
}
