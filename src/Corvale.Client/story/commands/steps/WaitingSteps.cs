namespace Corvale.Client;

/// <summary>Waits for the reader's tap, or for automatic reading to stand in for it.</summary>
class BookSubCmdWaiting : BookSubCmd
{
    const float HintDelay = 8;
    const float AutoPlayDelay = 0.3f;

    float mBeginTime;

    protected static bool HasSecondHalf => SplitTalk is not null || SplitNarration is not null;

    static UIRoleTalkWindow? SplitTalk => Visible<UIRoleTalkWindow>() is { m_bNeedTwice: true } window ? window : null;
    static UIBookNarratorTalkWindow? SplitNarration => Visible<UIBookNarratorTalkWindow>() is { m_bNeedTwice: true } window ? window : null;

    public override void Begin() => (isFinished, mBeginTime) = (false, Clock.Now);

    public override bool IsWaitingCmd() => true;

    public override void Continue()
    {
        isFinished = true;
        UI.Get()?.HideWindow<UIBookTapHintWindow>();
    }

    public override void Run()
    {
        // While the second half of a line is typed out, a tap or the automatic reading would pass it unread. A pick is never held
        // back: it has entered its branch already.
        if (!parentCmd.IsSwitchModule() && IsTextBeingWritten)
        {
            Runner.UseContinue();
            return;
        }

        if (Runner.IsContinued())
        {
            Runner.UseContinue();
            if (parentCmd.IsSwitchModule() || !ShowSecondHalf())
                Continue();
            return;
        }

        var waited = Clock.Now - mBeginTime;
        var isText = parentCmd.GetCmdType() is ECmdType.RoleTalk or ECmdType.Narrator or ECmdType.NarratorTop;
        if (isText && waited > HintDelay && Visible<UIBookTapHintWindow>() is null)
            UI.Get()?.ShowWindow<UIBookTapHintWindow>();
        if (Constant.autoPlayType != EAutoPlay.Null && waited > AutoPlayDelay)
            AutoPlay();
    }

    static T? Visible<T>() where T : UIWindow => UI.Get()?.FindVisibleWindow<T>();

    static bool IsTextBeingWritten =>
        UI.Get()?.ShownWindows.Any(window => window.domain == LevelStartor.EDomain.BookReader && window.IsWritingText()) == true;

    static bool ShowSecondHalf()
    {
        if (SplitTalk is { } talk)
        {
            talk.SetSecondDialog();
            talk.m_bNeedTwice = false;
            return true;
        }
        if (SplitNarration is { } narration)
        {
            narration.SetSecondDialog();
            narration.m_bNeedTwice = false;
            return true;
        }
        return false;
    }

    void AutoPlay()
    {
        if (!parentCmd.IsSwitchModule())
            isFinished = true;
        else if (Constant.autoPlayType == EAutoPlay.All)
            ((BookScriptCmd_SwitchModule)parentCmd).SelectRandOption();
    }
}

/// <summary>Holds back the choice after a line that was split in two, until the reader has called up the second half.</summary>
sealed class BookSubCmdWaitSecondHalf : BookSubCmdWaiting
{
    public override void Begin()
    {
        base.Begin();
        isFinished = !HasSecondHalf;
    }

    public override void Run()
    {
        base.Run();
        if (!HasSecondHalf)
            Continue();
    }
}

/// <summary>Waits for some seconds.</summary>
sealed class BookSubCmdWaitForSeconds(float sec) : BookSubCmd
{
    readonly float mSecond = sec;
    float mCurTime;

    public override void Begin() => (isFinished, mCurTime) = (false, 0);

    public override void Run() => isFinished = (mCurTime += Clock.Delta) >= mSecond;
}
