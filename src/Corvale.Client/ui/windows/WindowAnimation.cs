namespace Corvale.Client;

/// <summary>A window's show and hide animation, whose progress the story runner polls.</summary>
public class WindowAnimation : Component
{
    public virtual void PlayShowAnimation() { }

    public virtual bool IsShowAnimationPlaying() => false;

    public virtual void PlayHideAnimation() { }

    public virtual bool IsHideAnimationPlaying() => false;
}

/// <summary>Counts as playing for a fixed time.</summary>
public class WindowAnimationTime : WindowAnimation
{
    public float duration = 0.2f;
    float mPlayTime = float.NegativeInfinity;

    public override void PlayShowAnimation() => mPlayTime = Clock.Now;

    public override bool IsShowAnimationPlaying() => Clock.Now - mPlayTime < duration;

    public override void PlayHideAnimation() => mPlayTime = Clock.Now;

    public override bool IsHideAnimationPlaying() => IsShowAnimationPlaying();
}

/// <summary>Fades the node it is attached to in and out.</summary>
public class WindowAnimationFade : WindowAnimationTime
{
    Tween? fade;

    public override void PlayShowAnimation()
    {
        base.PlayShowAnimation();
        Node.Alpha = 0;
        FadeTo(1);
    }

    public override void PlayHideAnimation()
    {
        base.PlayHideAnimation();
        FadeTo(0);
    }

    // The window may next be shown without its animation.
    protected override void OnDisable()
    {
        fade?.Cancel();
        Node.Alpha = 1;
    }

    void FadeTo(float alpha)
    {
        fade?.Cancel();
        fade = Node.Fade(alpha, duration);
    }
}
