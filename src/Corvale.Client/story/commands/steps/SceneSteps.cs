namespace Corvale.Client;

/// <summary>Fades the black window to an opacity over a second.</summary>
abstract class BlackWindowStep(float opacity) : BookSubCmd
{
    protected UIBookBlackWindow? mBlackWindow;

    public override void Begin()
    {
        mBlackWindow = UI.Get()?.ShowWindow<UIBookBlackWindow>();
        if (mBlackWindow is null)
            OnFinished();
        else
            mBlackWindow.bg.ColorTo(Color.Black.WithAlpha(opacity), 1).OnComplete(OnFinished);
    }
}

/// <summary>Fades to black.</summary>
sealed class BookSubCmdShowBlackWindow() : BlackWindowStep(1);

/// <summary>Fades back from black.</summary>
sealed class BookSubCmdHideBlackWindow() : BlackWindowStep(0)
{
    public override void OnFinished()
    {
        base.OnFinished();
        mBlackWindow?.Hide();
    }
}

/// <summary>Replaces the background.</summary>
sealed class BookSubCmdLoadScene(string sceneName) : BookSubCmd
{
    readonly string mSceneName = sceneName;

    public override void Do() => Book.sceneMgr.LoadBG(mSceneName);

    public override void ImmediateDo()
    {
        if (mSceneName == Book.storyData.sceneName)
            Do();
    }
}

/// <summary>Fades the scene's tint in. A line of dialogue after it starts while the fade still runs.</summary>
sealed class BookSubCmdSceneMaskShow : BookSubCmd
{
    readonly float mAlpha;

    public BookSubCmdSceneMaskShow(Color color, float alpha)
    {
        mAlpha = alpha;
        Book.sceneMgr.maskImage.SetColor(color);
    }

    public override void Begin()
    {
        isFinished = Runner.IsNextRoleTalkCmd();
        Book.sceneMgr.maskImage.TweenAlpha(1, mAlpha, OnFinished);
    }

    // The tint lasts until it is lifted, so a resume past it must find it there.
    public override void ImmediateDo() => Book.sceneMgr.maskImage.SetAlpha(mAlpha);
}

/// <summary>Starts to fade the scene's tint out.</summary>
sealed class BookSubCmdSceneMaskHide : BookSubCmd
{
    public override void Do() => Book.sceneMgr.maskImage.TweenAlpha(1, 0, null);

    public override void ImmediateDo() => Book.sceneMgr.maskImage.SetAlpha(0);
}
