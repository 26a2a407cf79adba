namespace Corvale.Client;

/// <summary>
/// The gift on the events button. With something to collect it rattles a few times and then keeps only a dot, so that the lobby can
/// rest.
/// </summary>
public class EventsGift : Figure
{
    public const string Calling = "events_tishi", Idle = "events_daiji";
    const int Rounds = 3;

    readonly RedDot dot;
    int roundsLeft;

    public EventsGift() : base(new Rig(new(80))
    {
        Bones = [new("box")],
        Clips =
        [
            new(Idle) { Rotate = { ["box"] = new Curve((0, 0), (0.1f, 0)) } },
            new(Calling) { Rotate = { ["box"] = new Curve((0, 0), (0.1f, 14), (0.25f, -14), (0.4f, 9), (0.55f, 0), (1, 0)) } },
        ],
    })
    {
        Drive("box", Add(new Art("hall_btn_events", 64, 64)));
        dot = Add(new RedDot(2));
        Completed += _ =>
        {
            if (--roundsLeft <= 0)
                ClearTracks();
        };
    }

    public string? StartAnimation { get; private set; }

    public void Show(string animation)
    {
        if (animation == StartAnimation)
            return;
        (StartAnimation, dot.Active, roundsLeft) = (animation, animation == Calling, animation == Calling ? Rounds : 1);
        Skeleton.ResetPose();
        ClearTracks();
        Play(animation, loop: true);
    }
}
