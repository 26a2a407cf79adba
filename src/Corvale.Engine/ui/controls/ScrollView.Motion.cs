namespace Corvale.Engine;

// Dragging, coasting, springing back and gliding. All of it runs on real time, so that it works at any time scale.
public partial class ScrollView : IDragHandler, IWheelHandler
{
    const float GlideSeconds = 0.25f;
    const float WheelStep = 180;
    const float Friction = 2.6f;
    const float Spring = 13;
    const float RestSpeed = 20;
    const float BarSeconds = 0.9f;
    const float BarInset = 12;

    (Vector2 From, Func<Vector2> Goal, float Seconds, float Elapsed)? glide;
    Vector2 velocity;
    bool coasting;
    float barTime;

    // Where the pointer has pulled the view to, before the ends hold it back, and where that was a frame ago.
    Vector2 pull;
    Vector2 lastPull;

    public Action<PointerEvent>? DragStarted { get; set; }
    public Action<PointerEvent>? Dragged { get; set; }
    public Action<PointerEvent>? DragEnded { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>Whether it coasts on after a drag.</summary>
    public bool HasInertia { get; set; } = true;

    /// <summary>A drag across its axis, or one it has no room for, is left to a handler above if there is one.</summary>
    public virtual bool WantsDrag(PointerEvent e) => (e.IsSideways ? Range.X : Range.Y) > 0 || Parent?.GetAbove<IDragHandler>() is null;

    public virtual void OnDragStart(PointerEvent e)
    {
        StopMoving();
        (IsDragging, pull, lastPull) = (true, scroll, scroll);
        DragStarted?.Invoke(e);
    }

    public virtual void OnDrag(PointerEvent e)
    {
        if (!IsDragging)
            return;
        var moved = ToLocal(e.Position) - ToLocal(e.Position - e.Delta);
        pull += new Vector2(-moved.X, moved.Y) * Freedom;
        var beyond = pull - Clamp(pull);
        barTime = BarSeconds;
        MoveView(Clamp(pull) + beyond / (new Vector2(2) + 3 * Vector2.Abs(beyond) / Vector2.Max(Size, Vector2.One)));
        Dragged?.Invoke(e);
    }

    public virtual void OnDragEnd(PointerEvent e)
    {
        (IsDragging, coasting) = (false, true);
        if (!HasInertia)
            velocity = default;
        DragEnded?.Invoke(e);
    }

    public virtual bool OnWheel(PointerEvent e)
    {
        // A plain wheel moves a sideways view too, unless there is a view around it to move.
        var notches = IsHorizontal && e.Delta.X == 0 && Parent?.GetAbove<ScrollView>() is null ? new(-e.Delta.Y, 0) : e.Delta;
        var from = Clamp(glide?.Goal() ?? scroll);
        var goal = Clamp(from + new Vector2(notches.X, -notches.Y) * WheelStep);
        if (goal == from || IsDragging)
            return false;
        Glide(() => goal, GlideSeconds);
        barTime = BarSeconds;
        return true;
    }

    public void StopMoving() => (glide, velocity, coasting) = (null, default, false);

    /// <summary>Stops it dead at an offset. From beyond an end it still springs back when it is let go.</summary>
    public void HoldAt(float offset)
    {
        velocity = default;
        PlaceContent(WithAlong(scroll, offset));
    }

    protected override void OnDisable() => (IsDragging, velocity, coasting, barTime, Bar.Alpha) = (false, default, false, 0, 0);

    protected override void OnLateUpdate()
    {
        var seconds = Clock.RealDelta;
        if (IsDragging)
            TrackSpeed(seconds);
        else if (glide is var (from, goal, duration, elapsed))
        {
            var progress = (elapsed + seconds) / duration;
            glide = progress < 1 ? (from, goal, duration, elapsed + seconds) : null;
            MoveView(progress < 1 ? Vector2.Lerp(from, Clamp(goal()), Ease.OutCubic.At(progress)) : Clamp(goal()));
        }
        else if (coasting)
            Coast(seconds);
        else if (scroll != default)
            MoveView(Clamp(scroll));
        ShowBar(seconds);
    }

    /// <summary>Follows content that has grown or shrunk before the view, so that nothing seems to move.</summary>
    private protected void Shift(float along)
    {
        var by = WithAlong(default, along);
        (pull, lastPull) = (pull + by, lastPull + by);
        if (glide is { } under && by != default)
            glide = under with { From = under.From + by, Goal = () => under.Goal() + by };
        PlaceContent(scroll + by);
    }

    void Glide(Func<Vector2> goal, float seconds)
    {
        StopMoving();
        if (seconds > 0)
            glide = (scroll, goal, seconds, 0);
        else
            MoveView(pull = lastPull = Clamp(goal()));
    }

    void TrackSpeed(float seconds)
    {
        if (seconds > 0)
            velocity = Vector2.Lerp((pull - lastPull) / seconds, velocity, MathF.Exp(-25 * seconds));
        lastPull = pull;
    }

    void Coast(float seconds)
    {
        if (Input.HeldNode?.IsWithin(this) == true)
            velocity = default;
        var (to, inside) = (scroll, Clamp(scroll));
        for (var axis = 0; axis < 2; axis++)
        {
            var (beyond, speed) = (scroll[axis] - inside[axis], velocity[axis]);
            if (beyond == 0)
            {
                velocity[axis] = speed * MathF.Exp(-Friction * seconds);
                to[axis] += (speed - velocity[axis]) / Friction;
                continue;
            }
            // A critically damped spring, solved exactly so that a long frame cannot throw it.
            var (slope, decay) = (speed + Spring * beyond, MathF.Exp(-Spring * seconds));
            to[axis] = inside[axis] + (beyond + slope * seconds) * decay;
            velocity[axis] = (speed - Spring * slope * seconds) * decay;
        }
        coasting = velocity.Length() > RestSpeed || Vector2.Distance(to, Clamp(to)) > 1;
        barTime = BarSeconds;
        MoveView(coasting ? to : Clamp(to));
    }

    void ShowBar(float seconds)
    {
        barTime = Math.Max(0, barTime - seconds);
        Bar.Alpha = barTime > 0 && Range.Y > 0 ? Math.Min(1, 3 * barTime / BarSeconds) : 0;
        if (Bar.Alpha == 0)
            return;
        var track = Height - 2 * BarInset;
        Bar.Height = Math.Min(track, Math.Max(64, track * Height / Content.Height));
        Bar.Y = -BarInset - (track - Bar.Height) * Math.Clamp(Progress, 0, 1);
    }
}
