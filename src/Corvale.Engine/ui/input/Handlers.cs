namespace Corvale.Engine;

/// <summary>What the pointer did, in the UI's world: design units from the middle of the screen, y upward.</summary>
/// <param name="Delta">The movement since the last event; for the wheel, notches (positive is up or right).</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta)
{
    /// <summary>Whether the pointer has moved more sideways than up or down since it was pressed.</summary>
    public bool IsSideways => Math.Abs(Position.X - PressPosition.X) > Math.Abs(Position.Y - PressPosition.Y);
}

// A pointer event goes to the nearest node or component that handles its kind, from the node under the pointer upward.

/// <summary>Takes presses and taps.</summary>
public interface IPressHandler
{
    void OnPress(PointerEvent e) { }

    /// <summary>The button came up, or another handler took the press over as a drag.</summary>
    void OnRelease(PointerEvent e) { }

    /// <summary>Pressed and released on this handler, with no drag of another's between.</summary>
    void OnTap(PointerEvent e) { }
}

/// <summary>Hears when the pointer comes over it and leaves.</summary>
public interface IHoverHandler
{
    void OnHover(bool inside);
}

/// <summary>Takes a press over once it has moved far enough.</summary>
public interface IDragHandler
{
    /// <summary>Declining passes the drag to the next handler above.</summary>
    bool WantsDrag(PointerEvent e) => true;

    void OnDragStart(PointerEvent e) { }

    void OnDrag(PointerEvent e);

    void OnDragEnd(PointerEvent e) { }
}

/// <summary>Takes turns of the wheel.</summary>
public interface IWheelHandler
{
    /// <summary>False passes the turn to the next handler above.</summary>
    bool OnWheel(PointerEvent e);
}

/// <summary>Takes all keys while it is <see cref="Input.Focus"/>.</summary>
public interface IKeyHandler
{
    void OnFocus(bool focused);

    void OnKey(Key key, Modifiers modifiers);

    void OnText(string text);

    /// <summary>The text an input method is still composing; empty when it has finished.</summary>
    void OnComposition(string text);
}
