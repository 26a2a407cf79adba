namespace Corvale.Client;

/// <summary>A slider that only shows a switch, from 0 for off to 1 for on. The row around it takes the taps.</summary>
public class SwitchSlider : Slider
{
    const float SlideTime = 0.15f;

    public SwitchSlider()
    {
        (Size, Interactable, Fill.Active) = (new(136, 72), false, false);
        (Track.At, Track.Color) = (Place.Fill((-8, 0)), Theme.Glass);
        var lit = Track.Add(new Panel { At = Place.Fill(), Radius = Shape.Pill, Color = Theme.Teal, Alpha = 0 });
        Changed = value => lit.Alpha = value;
    }

    public void Show(bool on)
    {
        this.KillTweens();
        Value = on ? 1 : 0;
    }

    public void Slide(bool on)
    {
        this.KillTweens();
        this.Tween(() => Value, value => Value = value, on ? 1 : 0, SlideTime);
    }
}
