namespace Corvale.Client;

/// <summary>The busy spinner, which keeps taps from everything behind it while a request is pending.</summary>
public class UIWaittingWindow : UIWindow
{
    const float SPEED = 10;

    readonly Image imgLoading;
    readonly Node plate;

    public UIWaittingWindow()
    {
        windowLayer = EWindowLayer.Topmost;
        BlocksPointer = true;
        Children =
        [
            plate = new Panel
            {
                At = Place.Center().Sized(200, 200), Color = Theme.Raised, Radius = Theme.LargeRadius, Shadow = Theme.Lift,
                Children = [imgLoading = new Icon("loader-circle", 104) { Color = Theme.Rose }],
            },
        ];
    }

    // Most answers come within a few frames, and a spinner that flashed up for each would be a nuisance.
    protected override void OnEnable()
    {
        plate.KillTweens();
        plate.Alpha = 0;
        plate.Fade(1, 0.15f).Delayed(0.25f);
    }

    protected override void OnUpdate() => imgLoading.Rotation = (imgLoading.Rotation - SPEED) % 360;
}
