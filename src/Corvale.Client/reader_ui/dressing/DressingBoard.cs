namespace Corvale.Client;

/// <summary>
/// A card on the bottom edge that slides out of the way. It lies in a <see cref="Frame"/>, so its height is counted from the middle
/// of a screen of the design's size whatever the real one's shape.
/// </summary>
public class DressingBoard : Node
{
    const float SlideSeconds = 0.3f;

    public DressingBoard(float restY, params Node[] rows)
    {
        At = Place.Middle(0, restY);
        Add(new Card
        {
            At = Place.BottomCenter(Theme.Margin - Screen.Design.Y / 2 - restY).Sized(Screen.Design.X - 2 * Theme.Margin),
            Color = Theme.Panel.WithAlpha(0.96f), Radius = Theme.LargeRadius, Outline = Theme.Hairline, Spacing = 20, BlocksPointer = true,
            Children = rows,
        });
    }

    public static Node Frame(params Node[] boards) => new() { At = Place.Bottom(Screen.Design.Y), Children = boards };

    public Tween SlideTo(float y)
    {
        this.KillTweens();
        return this.MoveY(y, SlideSeconds);
    }

    public void JumpTo(float y)
    {
        this.KillTweens();
        Y = y;
    }
}
