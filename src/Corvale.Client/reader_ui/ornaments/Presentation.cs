namespace Corvale.Client;

/// <summary>Fades a window in while its subject springs up. A window on its way out takes no more taps.</summary>
public class Presentation(Node subject) : WindowAnimationFade
{
    public override void PlayShowAnimation()
    {
        base.PlayShowAnimation();
        subject.Scale = new(0.8f);
        subject.ScaleTo(1, 0.35f, Ease.OutBack);
    }

    public override void PlayHideAnimation()
    {
        if (!IsRunning)
            return;
        base.PlayHideAnimation();
        Node.IgnoresPointer = true;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        subject.KillTweens(complete: true);
        Node.IgnoresPointer = false;
    }
}
