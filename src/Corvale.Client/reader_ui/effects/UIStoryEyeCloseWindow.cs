/*
 * Closes and opens a pair of black eyelids over the scene by tweening their height and their
 * distance from the screen's edges. CloseEye and OpenEye each start with Begin, chain their
 * Stretch steps and finish with End. The steps change only mHeight, and OnUpdate copies it to both
 * lids while isEyeAnim is set.
 */
namespace Corvale.Client;

/// <summary>The reader's eyelids. They stay where an effect leaves them.</summary>
public class UIStoryEyeCloseWindow : UIWindow
{
    /// <summary>
    /// A retracted lid is 357 high and shifted outward by the same 357, which puts it just off the
    /// screen.
    /// </summary>
    const float Retracted = 357, Fringe = 300;

    public float openHeight = 285, closeHeight = 560;
    public readonly Node upRect, downRect;

    readonly Node lids;
    float mHeight;
    bool isEyeAnim;

    public UIStoryEyeCloseWindow()
    {
        domain = LevelStartor.EDomain.BookReader;
        Add(lids = new Node
        {
            At = Place.Middle(Screen.Design.Y),
            Children = [upRect = Lid(Place.Top(Retracted, -Retracted), 1), downRect = Lid(Place.Bottom(Retracted, -Retracted), -1)],
        });

        // The flip sits on an inner node, so the lower lid mirrors the art while its own height
        // and position stay plain. The black panel overlaps the fringe by 6, which leaves no gap
        // between them.
        static Node Lid(Place at, int up) => new()
        {
            At = at,
            Children =
            [
                new Node
                {
                    At = Place.Fill(), Scale = new(1, up),
                    Children =
                    [
                        new Panel { At = Place.Fill((0, 0, 0, Fringe - 6)), Color = Color.Black },
                        new Art("story_eyelid") { At = Place.Bottom(Fringe, sides: -8), Fit = Fit.Stretch },
                    ],
                },
            ],
        };
    }

    /// <summary>Always takes 0.8 seconds.</summary>
    public void CloseEye(float duration) => Begin(Retracted, offset: Retracted).Then(() => Stretch(2000, 0.8f)).Call(End);

    /// <summary>The flutter of waking, which always takes 3.08 seconds.</summary>
    public void OpenEye(float duration) => Begin(850, offset: 0)
        .Then(() => Stretch(650, 0.82f))
        .Then(() => Stretch(850, 0.56f))
        .Then(() => Stretch(1000, 1))
        .Then(() => Stretch(500, 0.2f))
        .Then(() => Stretch(Retracted, 0.2f))
        .Then(() => this.Tween(() => upRect.Y, SetOffset, Retracted, 0.3f))
        .Call(End);

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // The lids are laid out for the design's height, so a window 1.5 times as tall stretches
        // them by 1.5.
        lids.Scale = new(1, Height / Screen.Design.Y);
        if (isEyeAnim)
            ShowHeight();
    }

    Sequence Begin(float height, float offset)
    {
        // An effect that is still running is dropped, and the new one sets its own starting height
        // and offset.
        this.KillTweens();
        (isEyeAnim, mHeight) = (true, height);
        SetOffset(offset);
        ShowHeight();
        return this.Sequence();
    }

    void End()
    {
        // The last height is applied before the flag goes down, as OnUpdate stops copying it after
        // that.
        ShowHeight();
        isEyeAnim = false;
    }

    Tween Stretch(float height, float seconds) => this.Tween(() => mHeight, value => mHeight = value, height, seconds);
    /// <summary>
    /// The lids mirror each other: 357 moves the upper one up and the lower one down, and 0 sets
    /// both at the edges.
    /// </summary>
    void SetOffset(float y) => (upRect.Y, downRect.Y) = (y, -y);
    void ShowHeight() => upRect.Height = downRect.Height = mHeight;
}
