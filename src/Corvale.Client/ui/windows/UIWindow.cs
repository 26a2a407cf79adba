namespace Corvale.Client;

/// <summary>A window's kind, by which the story runner spares it when it clears the stage.</summary>
public enum EWindowType { Normal, RoleTalk, Narrator, PhoneTalk, PhoneText }

/// <summary>
/// The base of every window. A window's constructor is its layout and sets the flags below. The registry builds it on first use,
/// lets it wake and leaves it hidden, so that it can be filled before it is shown.
/// </summary>
public abstract class UIWindow : Node
{
    public enum EWindowLayer { Lowest, Normal, Top, Topmost, BlackScreen, Count }

    /// <summary>The scene mode it may load in; <c>NULL</c> for any.</summary>
    public LevelStartor.EDomain domain = LevelStartor.EDomain.NULL;

    public EWindowLayer windowLayer = EWindowLayer.Normal;
    public EWindowType windowType;

    /// <summary>Dims what lies behind it.</summary>
    public bool showBG;

    /// <summary>The back key closes it.</summary>
    public bool escClose;

    /// <summary>A tap that hits none of its controls continues the story.</summary>
    public bool clickClose;

    public bool enablePopupEffect;
    public AudioClip? showAudio;
    public WindowAnimation? windowAnimation;
    public string windowName = "";
    public string resPath = "";

    protected Node? mBG;
    protected UIWindow? mClickClose;
    protected Animator? mAnim;
    bool mFirstUpdate;

    protected UIWindow() => At = Place.Fill();

    public virtual void Show()
    {
        mFirstUpdate = true;
        Active = true;
        OnShowFinished();
        if (UI.Get() is not { } ui)
            return;
        ui.MoveToTop(this);
        ui.SortDepth();
        if (escClose)
            ui.PushWindow(this);
        ui.PlayAudio(showAudio);
    }

    public virtual void Hide()
    {
        Active = false;
        OnHideFinished();
        if (escClose)
            UI.Get()?.PopWindow(this);
    }

    /// <summary>What the back key does while this is the top window of the back stack.</summary>
    public virtual void OnBackKey() => Hide();

    protected override void OnWake()
    {
        if (clickClose)
            mClickClose = LoadUnderlay("UIBookClickWindow") as UIWindow;
        if (showBG)
            mBG = LoadUnderlay("UIWindowBG");
        mAnim = Get<Animator>();
    }

    protected override void OnStart() => UIAdaptive(this);

    protected override void OnUpdate()
    {
        if (!mFirstUpdate)
            return;
        mFirstUpdate = false;
        OnFirstUpdate();
    }

    /// <summary>On the first frame after each show.</summary>
    protected virtual void OnFirstUpdate() { }

    /// <summary>Inside <see cref="Show"/>, right after the window became active; it waits for no animation.</summary>
    protected virtual void OnShowFinished() { }

    protected virtual void OnHideFinished() { }

    public virtual void PlayShowAnimation() => windowAnimation?.PlayShowAnimation();

    public virtual bool IsShowAnimationPlaying() => windowAnimation?.IsShowAnimationPlaying() ?? false;

    public virtual void PlayHideAnimation() => windowAnimation?.PlayHideAnimation();

    public virtual bool IsHideAnimationPlaying() => windowAnimation?.IsHideAnimationPlaying() ?? false;

    public bool IsVisible() => Active;

    /// <summary>Whether a text of this window is still being typed out, so that a tap would pass words not yet shown.</summary>
    public bool IsWritingText() =>
        Active && Subtree().Any(node => node.Get<TextAnimator>() is { Current: TextAnimator.TypeWriter });

    public void SetBGVisible(bool f) => mBG?.Active = f;

    public void OnBecomeTopWindow() { }

    /// <summary>Destroys the rows of a list and empties it.</summary>
    public static void Clear<T>(List<T> list) where T : Node
    {
        foreach (var part in list)
        {
            // Hidden at once, so that rows added in this frame are laid out without it.
            part.Active = false;
            ResLoader.DestroyObject(part);
        }
        list.Clear();
    }

    public static void UIAdaptive(Node obj)
    {
        foreach (var node in obj.Subtree(includeInactive: true))
            FixOne(node);
    }

    /// <summary>Adapts a tagged part to the screen's shape and notch.</summary>
    public static void FixOne(Node obj)
    {
        if (obj.Tag == Untagged || UI.Get() is not { } ui)
            return;
        var ratio = ui.mOffRatioY;
        if (obj.Tag == Constant.FIX_SCALE_AND_HEIGHT)
            obj.Height *= ratio;
        if (ratio < 1 && obj.Tag is Constant.FIX_SCALE or Constant.FIX_SCALE_AND_HEIGHT)
            obj.Scale *= ratio;
        if (ratio < 1 && obj.Tag == Constant.FIX_SCALE_X)
            obj.Scale *= new Vector2(ratio, 1);
        if (obj.Tag is Constant.FIX_TOP or Constant.FIX_TOP_AND_BOTTOM)
            obj.OffsetMax = obj.OffsetMax with { Y = -ui.GetNotchHeight().get(0) };
        if (obj.Tag is Constant.FIX_BOTTOM or Constant.FIX_TOP_AND_BOTTOM)
            obj.OffsetMin = obj.OffsetMin with { Y = ui.GetNotchHeight().get(1) };
    }

    internal virtual void BringToFront() => this.AsLastSibling();

    Node? LoadUnderlay(string name)
    {
        var underlay = ResLoader.LoadFromAll($"System/UI/{name}/{name}", this);
        underlay?.SiblingIndex = 0;
        return underlay;
    }
}

/// <summary>Lets a button in a layout close its window.</summary>
public class UIWindowClickHide : Component
{
    public UIWindow? win;

    public void OnClick() => win?.Hide();
}
