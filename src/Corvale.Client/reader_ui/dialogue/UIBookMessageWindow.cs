/*
 * Shows a short message on a card and fades the card in and out. SetProperty only sets the text;
 * PlayShowAnimation and PlayHideAnimation both go through FadeCard, and each raises its own flag
 * at the start and lowers it when its fade completes, for others to poll.
 */
namespace Corvale.Client;

/// <summary>A short notice from the story, on a card that fades in and out.</summary>
public class UIBookMessageWindow : UIWindow
{
    const float m_fAnimTime = 0.3f;

    readonly Label textMsg;
    readonly Node ImageObj;
    bool mIsShowAnimationPlaying = true, mIsHideAnimationPlaying = true;

    public UIBookMessageWindow()
    {
        domain = LevelStartor.EDomain.BookReader;
        ImageObj = Add(new Card
        {
            At = Place.Center(y: 240).Sized(880), Padding = (56, 44, 56, 52), Align = Align.Center,
            Gradient = Theme.OfferFill, Outline = (Theme.Glass, 3), Shadow = Theme.Lift,
            Children = [new Icon("sparkles", 60) { Color = Theme.Gold }, textMsg = new Heading { Align = Align.Center }],
        });
    }

    public void SetProperty(string msg) => textMsg.Text = msg;

    public override void PlayShowAnimation()
    {
        (mIsShowAnimationPlaying, ImageObj.Alpha) = (true, 0);
        FadeCard(1, () => mIsShowAnimationPlaying = false);
    }

    public override bool IsShowAnimationPlaying() => mIsShowAnimationPlaying;

    /// <summary>
    /// The alpha is not reset here, so a hide that cuts into the fade-in goes on from where the
    /// card stands.
    /// </summary>
    public override void PlayHideAnimation()
    {
        mIsHideAnimationPlaying = true;
        FadeCard(0, () => mIsHideAnimationPlaying = false);
    }

    public override bool IsHideAnimationPlaying() => mIsHideAnimationPlaying;

    void FadeCard(float alpha, Action done)
    {
        // Stops a fade still under way, so that two of them do not pull the alpha in opposite
        // directions.
        ImageObj.KillTweens();
        ImageObj.Fade(alpha, m_fAnimTime).OnComplete(done);
    }
}
