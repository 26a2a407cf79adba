/*
 * Turns a node's pointer events into callbacks, and lets a picture follow the pointer. UITouch
 * passes events on as they come; it keeps the press position when a drag starts and compares it
 * with the position at the drag's end to report a swipe. MyDrag notes on a press how far the
 * picture lies from the pointer, and each drag step adds that offset back.
 */
namespace Corvale.Client;

/// <summary>The way content moves under a swipe, which is opposite to the finger.</summary>
public enum MoveDirection { Left, Up, Right, Down, None }

/// <summary>Hands a node's pointer events to callbacks and recognises swipes.</summary>
public class UITouch : Component, IPressHandler, IDragHandler
{
    public float m_fDragLimitX = 30, m_fDragLimitY = 30;
    public Action<PointerEvent>? OnPointerClickCallBack, OnPointerDownCallBack, OnPointerUpCallBack;
    public Action<PointerEvent>? OnBeginDragCallBack, OnDragCallBack, OnEndDragCallBack;
    public Action<MoveDirection>? OnDragMoveCallBack;

    Vector2 m_StartPoint, m_EndPoint;

    /// <summary>
    /// The horizontal test comes first, so a drag from (0, 0) to (40, 200) gives Left at the
    /// default limits, though it went further vertically. A difference of exactly 30 is still None.
    /// </summary>
    public MoveDirection OnCheckMove(Vector2 start, Vector2 end) => (end - start) switch
    {
        var d when d.X > m_fDragLimitX => MoveDirection.Left,
        var d when -d.X > m_fDragLimitX => MoveDirection.Right,
        var d when d.Y > m_fDragLimitY => MoveDirection.Down,
        var d when -d.Y > m_fDragLimitY => MoveDirection.Up,
        _ => MoveDirection.None,
    };

    protected override void OnWake() => Node.BlocksPointer = true;

    void IPressHandler.OnPress(PointerEvent e) => OnPointerDownCallBack?.Invoke(e);

    void IPressHandler.OnRelease(PointerEvent e) => OnPointerUpCallBack?.Invoke(e);

    void IPressHandler.OnTap(PointerEvent e) => OnPointerClickCallBack?.Invoke(e);

    void IDragHandler.OnDragStart(PointerEvent e)
    {
        m_StartPoint = e.PressPosition;
        OnBeginDragCallBack?.Invoke(e);
    }

    void IDragHandler.OnDrag(PointerEvent e) => OnDragCallBack?.Invoke(e);

    void IDragHandler.OnDragEnd(PointerEvent e)
    {
        OnEndDragCallBack?.Invoke(e);
        m_EndPoint = e.Position;
        if (OnCheckMove(m_StartPoint, m_EndPoint) is not MoveDirection.None and var direction)
            OnDragMoveCallBack?.Invoke(direction);
    }
}

/// <summary>Lets a picture be dragged about within a rectangle.</summary>
public class MyDrag : Component, IPressHandler, IDragHandler, IHoverHandler
{
    public required Node canvas;
    public Vector2 imgReduceScale = new(0.8f), imgNormalScale = Vector2.One;

    Vector2 offset;

    Node imgRect => Node;

    protected override void OnWake() => Node.BlocksPointer = true;

    void IPressHandler.OnPress(PointerEvent e)
    {
        // The pointer is converted to the canvas's coordinates here and in the drag alike. With
        // the picture at 50 and a press at 60 the offset is -10, so a drag to 90 puts it at 80.
        if (canvas.WorldBounds.Contains(e.Position))
            offset = imgRect.Position - canvas.ToLocal(e.Position);
    }

    void IPressHandler.OnRelease(PointerEvent e) => offset = Vector2.Zero;

    void IDragHandler.OnDrag(PointerEvent e) => imgRect.Position = offset + canvas.ToLocal(e.Position);

    void IDragHandler.OnDragEnd(PointerEvent e) => offset = Vector2.Zero;

    void IHoverHandler.OnHover(bool inside) => imgRect.Scale = inside ? imgReduceScale : imgNormalScale;
}
