/*
 * Unfolds a banner with a short message, folds it away again, and tells the caller when it is
 * dismissed. SetProperty takes the message and the callback, and Hide invokes that callback. Once
 * the banner is shown, the script's current command may replace the message with one that suits
 * the part just chosen. Two flags report whether the show and hide animations are still running,
 * and the tweens' ends clear them.
 */
namespace Corvale.Client;

/// <summary>The banner that follows the main player's choice of a face, a hairstyle or an outfit.</summary>
public class UIBookChooseMessageWindow : UIWindow
{
    const float m_fAnimTime = 0.2f;
    const string m_sPrefix = "^text";

    public bool mSetFromProperty;

    readonly Node objContent;
    readonly Label textMsg;
    Action? m_callBack;
    /// <summary>
    /// Both start as true, so neither animation counts as finished before its tween has completed.
    /// </summary>
    bool mIsShowAnimationPlaying = true, mIsHideAnimationPlaying = true;

    public UIBookChooseMessageWindow()
    {
        domain = LevelStartor.EDomain.BookReader;
        Add(objContent = new Column
        {
            At = Place.Middle(y: -420), Padding = (Theme.Margin, 36), Spacing = 12,
            Gradient =
                new(GradientKind.Across, Theme.Ink.WithAlpha(0.2f), Theme.Panel, Theme.Raised, Theme.Panel, Theme.Ink.WithAlpha(0.2f)),
            Children =
            [
                Edge(Place.Top(4)),
                textMsg = new Title { FontSize = 72, MinFontSize = 44, MaxLines = 2, Align = Align.Center },
                new Flourish(Theme.Gold),
                Edge(Place.Bottom(4)),
            ],
        });

        static Panel Edge(Place at) =>
            new() { At = at, Gradient = new(GradientKind.Across, Theme.Gold.WithAlpha(0), Theme.Gold, Theme.Gold.WithAlpha(0)) };
    }

    /// <summary>
    /// An empty message falls back to the key "^text_you_look_great"; any other goes through
    /// Language.Text as it is.
    /// </summary>
    public void SetProperty(string msg, Action? callBack)
    {
        (mSetFromProperty, m_callBack) = (true, callBack);
        textMsg.Text = Language.Text(msg == "" ? $"{m_sPrefix}_you_look_great" : msg);
    }

    public override void Hide()
    {
        textMsg.Text = "";
        // The callback runs before the base class hides the window, so whatever it does happens
        // while the banner is still closing.
        m_callBack?.Invoke();
        base.Hide();
    }

    public override void PlayShowAnimation()
    {
        mIsShowAnimationPlaying = true;
        objContent.Scale = new(1, 0);
        Unfold(1).OnComplete(() => mIsShowAnimationPlaying = false);
    }

    public override void PlayHideAnimation()
    {
        mIsHideAnimationPlaying = true;
        Unfold(0).OnComplete(() => mIsHideAnimationPlaying = false);
    }

    public override bool IsShowAnimationPlaying() => mIsShowAnimationPlaying;
    public override bool IsHideAnimationPlaying() => mIsHideAnimationPlaying;

    protected override void OnShowFinished()
    {
        base.OnShowFinished();
        // Only a face, hair or outfit command overrides the text. With another avatar type,
        // another command or no book, the text from SetProperty stays.
        textMsg.Text = (BookReaderMgr.Get()?.cmdMgr.GetCurCmd() as BookScriptCmd_SwitchModule_Avatar)?.mAvatarType switch
        {
            EAvatar.face => Language.Text("^text_dressing_face_chosen"),
            EAvatar.hair => Language.Text("^text_dressing_hair_chosen"),
            EAvatar.outfit => Language.Text("^text_dressing_outfit_chosen"),
            _ => textMsg.Text,
        };
    }

    protected override void OnHideFinished()
    {
        base.OnHideFinished();
        mSetFromProperty = false;
    }

    Tween Unfold(float height)
    {
        // Showing and hiding scale the same node, so a tween still under way is stopped before it
        // can pull against the new one.
        objContent.KillTweens();
        return objContent.ScaleTo(new Vector2(1, height), m_fAnimTime);
    }
}
