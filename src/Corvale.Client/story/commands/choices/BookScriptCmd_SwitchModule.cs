namespace Corvale.Client;

/// <summary>A choice block: it offers its options, waits for the pick, and holds a branch for each option that has one.</summary>
public class BookScriptCmd_SwitchModule(ECmdType type = ECmdType.SwitchModule) : BookScriptWaitingCmd(type)
{
    public BookScriptCmd_SwitchModuleBegin? optionCmd;
    public UIWindow? mOpenedWindow;

    /// <summary>The branch that held the command last searched for.</summary>
    public BookScriptCmd_SwitchModuleFlag? mSelectedBranch;

    readonly List<BookScriptCmd_SelectBranchOption> mButtonCmdList = [];
    readonly List<BookScriptCmd_SwitchModuleFlag> mBranchList = [];
    bool hasOffer;

    public string optionName => optionCmd?.optionName ?? "";

    /// <summary>Whether the block is on screen and nothing has been picked yet.</summary>
    internal bool AwaitsPick => cmdMgr.GetCurCmd() == this && IsWaiting() && !cmdMgr.IsContinued();

    public List<BookScriptCmd_SelectBranchOption> GetButtonCmdList() => mButtonCmdList;
    public List<BookScriptCmd_SwitchModuleFlag> GetBranchList() => mBranchList;

    public BookScriptCmd_SwitchModuleFlag? FindBranch(string flag) =>
        mBranchList.Find(branch => UtilString.CompareIgnoreCase(branch.option, flag));

    public void AddButtonCmd(BookScriptCmd? typeCmd, BookScriptCmd_SelectBranchOption cmd)
    {
        if (typeCmd is not null && !IsButtonCmdAccepted(cmd))
            cmd.TellFault($"选项类型错误:[{typeCmd.lineNumber + 1} {typeCmd.lineContent}]");
        cmd.switchModule = this;
        mButtonCmdList.Add(cmd);
    }

    public void AddBranch(BookScriptCmd_SwitchModuleFlag flagCmd) => mBranchList.Add(flagCmd);

    /// <summary>Appends to the last branch. Before the first branch there is no place for a command, and it is dropped.</summary>
    public void AddCmd(BookScriptCmd cmd) => mBranchList.LastOrDefault()?.frame.cmdList.Add(cmd);

    public override bool IsSwitchModule() => true;

    public override void Begin()
    {
        if (IsNetMsgEnabled() && DataCenter.Get() is { m_dataCenterUser.m_iCurBookId: var bookId } data)
            HttpMsgReq.SendOfficalShowChoiceReq(bookId, data.m_dataCenterBook.GetCurChapterIdById(bookId), optionName);

        var offered = mButtonCmdList.FindAll(option => CanShow(option) && option.IsOffered);
        hasOffer = offered.Count > 0;
        if (hasOffer)
            cmdMgr.UseContinue(); // A tap left over from before would pass the choice with nothing picked.
        foreach (var option in offered)
            option.Begin();
        OnBeginFinished();
        base.Begin();
    }

    public override void End() => mOpenedWindow?.Hide();

    public override BookScriptCmd? SearchCmd(int index)
    {
        if (index == this.index)
            return this;

        foreach (var branch in mBranchList)
            if ((mSelectedBranch = branch).frame.SearchCmd(index) is { } found)
                return found;
        mSelectedBranch = null;
        return null;
    }

    /// <summary>Leaves the stage as the block would, without offering anything. The runner knows which way the story goes on.</summary>
    public override void ImmediateDo() { }

    /// <summary>Automatic reading picks for the reader, but never one that would spend their diamonds.</summary>
    public void SelectRandOption()
    {
        var free = mButtonCmdList.FindAll(option => CanShow(option) && option.IsOffered && !option.IsPaidPick);
        if (free.Count > 0)
            free[Random.Shared.Next(free.Count)].OnSelectThis();
    }

    protected sealed override void InitCmdList()
    {
        if (hasOffer)
            AddOffer();
        else
            ImmediateDo();
    }

    protected virtual bool IsButtonCmdAccepted(BookScriptCmd cmd) => true;

    protected virtual void OnBeginFinished() { }

    /// <summary>Whether the option belongs in the window that this block shows.</summary>
    protected virtual bool CanShow(BookScriptCmd_SelectBranchOption option) => false;

    /// <summary>Adds the steps that show the options and wait for the pick.</summary>
    protected virtual void AddOffer() { }
}
