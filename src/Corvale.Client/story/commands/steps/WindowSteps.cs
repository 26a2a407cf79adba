namespace Corvale.Client;

/// <summary>Starts a window animation and waits for it, but never longer than a limit. A window that can't be had is no wait.</summary>
abstract class WindowAnimationStep(float limit) : BookSubCmd
{
    protected const float ShowLimit = 1.5f;
    protected const float HideLimit = 1;

    float mBeginTime;

    protected abstract bool IsPlaying { get; }

    /// <summary>Keeps the step past its limit, while the window is still at work that the reader must see through.</summary>
    protected virtual bool Outlasts => false;

    public override void Begin()
    {
        (isFinished, mBeginTime) = (false, Clock.Now);
        Play();
    }

    public override void Run()
    {
        if (!IsPlaying || Clock.Now - mBeginTime >= limit && !Outlasts)
            OnFinished();
    }

    protected abstract void Play();
}

/// <summary>Shows a window and counts it among those the script has opened.</summary>
sealed class BookSubCmdShowWindow<T>() : WindowAnimationStep(ShowLimit) where T : UIWindow
{
    UIWindow? mWin;

    protected override bool IsPlaying => mWin?.IsShowAnimationPlaying() == true;

    // A slowed line takes longer to type than the limit allows, and the tap that follows must not pass its last words.
    protected override bool Outlasts => mWin?.IsWritingText() == true;

    public override void ImmediateDo() => Play();

    protected override void Play()
    {
        if ((mWin = UI.Get()?.ShowWindow<T>()) is null)
            return;

        mWin.PlayShowAnimation();
        Runner.AddWindow(mWin);
    }
}

/// <summary>Hides a window after its hide animation.</summary>
sealed class BookSubCmdHideWindow<T>() : WindowAnimationStep(HideLimit) where T : UIWindow
{
    UIWindow? mWin;

    protected override bool IsPlaying => mWin?.IsHideAnimationPlaying() == true;

    public override void OnFinished()
    {
        base.OnFinished();
        ImmediateDo();
    }

    public override void ImmediateDo()
    {
        if (UI.Get()?.HideWindow<T>() is { } window)
            Runner.RemoveWindow(window);
    }

    protected override void Play()
    {
        if ((mWin = Window<T>()) is null)
            return;

        mWin.PlayHideAnimation();
        Runner.RemoveWindow(mWin);
    }
}

/// <summary>Hides the opened windows of the listed kinds, or with <paramref name="isSave"/> all but those.</summary>
class BookSubCmdHideWindowSpecial(EWindowType[] list, bool isSave) : WindowAnimationStep(HideLimit)
{
    readonly EWindowType[] mExceptList = list;
    readonly bool mbSave = isSave;
    UIWindow[] mWindowList = [];

    protected override bool IsPlaying => mWindowList.Any(window => window.IsHideAnimationPlaying());

    public override void OnFinished()
    {
        base.OnFinished();
        ImmediateDo();
    }

    public override void ImmediateDo() => Runner.BookSubCmdHideWindowSpecial(mExceptList, mbSave);

    protected override void Play()
    {
        mWindowList = Runner.WindowsToHide(mExceptList, mbSave);
        foreach (var window in mWindowList)
            window.PlayHideAnimation();
    }
}

/// <summary>Hides every window that the script has opened.</summary>
sealed class BookSubCmdHideAllWindow() : BookSubCmdHideWindowSpecial([], isSave: true);

/// <summary>Waits for a window to close itself.</summary>
sealed class BookSubCmdWaitWindowClosed<T> : BookSubCmd where T : UIWindow
{
    T? mWin;

    public override void Begin() => (isFinished, mWin) = (false, UI.Get()?.FindWindow<T>());

    public override void Run() => isFinished = !mWin.Exists() || !mWin.IsVisible();

    public override void ImmediateDo()
    {
        UI.Get()?.HideWindow<T>();
        OnFinished();
    }
}
