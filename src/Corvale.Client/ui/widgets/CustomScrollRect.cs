namespace Corvale.Client;

/// <summary>A scroll view that leaves drags across its own direction to the scroll view around it.</summary>
public class CustomScrollRect : ScrollView
{
    public enum Direction { Horizontal, Vertical }

    public ScrollView? m_Parent;
    public Action<PointerEvent>? OnBeginDragEvt, OnDragEvt, OnEndDragEvt;

    Direction m_BeginDragDirection = Direction.Vertical;

    Direction m_Direction => Axes == ScrollAxes.Vertical ? Direction.Vertical : Direction.Horizontal;

    protected bool IsOwnDrag => m_Parent is null || m_BeginDragDirection == m_Direction;

    public override bool WantsDrag(PointerEvent e)
    {
        m_Parent ??= Parent?.GetAbove<ScrollView>();
        m_BeginDragDirection = e.IsSideways ? Direction.Horizontal : Direction.Vertical;
        return IsOwnDrag;
    }

    public override void OnDragStart(PointerEvent e)
    {
        base.OnDragStart(e);
        OnBeginDragEvt?.Invoke(e);
    }

    public override void OnDrag(PointerEvent e)
    {
        base.OnDrag(e);
        OnDragEvt?.Invoke(e);
    }

    public override void OnDragEnd(PointerEvent e)
    {
        base.OnDragEnd(e);
        OnEndDragEvt?.Invoke(e);
    }

    // A mouse wheel only turns one way: over a sideways strip it is meant for the page.
    public override bool OnWheel(PointerEvent e) =>
        (Parent?.GetAbove<ScrollView>() is null || (e.Delta.X != 0) == (m_Direction == Direction.Horizontal)) && base.OnWheel(e);
}

/// <summary>Tells its subscribers when a drag in its own direction has ended.</summary>
public class EvtScrollRect : CustomScrollRect
{
    public event Action<PointerEvent>? DragEnd;

    public override void OnDragEnd(PointerEvent e)
    {
        base.OnDragEnd(e);
        DragEnd?.Invoke(e);
    }
}
