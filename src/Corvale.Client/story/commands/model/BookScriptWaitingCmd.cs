namespace Corvale.Client;

/// <summary>A command that takes time: each time it begins it builds a list of steps, and runs them one after another.</summary>
public class BookScriptWaitingCmd(ECmdType type = ECmdType.NULL) : BookScriptCmd(type)
{
    // Made at the first begin: a chapter holds thousands of commands, and most never begin.
    List<BookSubCmd>? steps;

    public List<BookSubCmd> subCmds => steps ??= [];

    int curSubCmdIndex;
    BookSubCmd? curSubCmd;

    public override bool IsSectionOffsetCmd() => true;

    public override void Begin()
    {
        (isComplete, curSubCmdIndex, curSubCmd) = (false, 0, null);
        steps?.Clear();
        if (cmdMgr.pushCloseAllWindow)
        {
            cmdMgr.pushCloseAllWindow = false;
            Add(new BookSubCmdHideAllWindow());
        }

        InitCmdList();
        foreach (var step in subCmds)
            step.parentCmd = this;
    }

    public override void Run()
    {
        if (curSubCmd is null)
            NextCmd();

        curSubCmd?.Run();
        while (curSubCmd is { isFinished: true } && !isComplete)
            NextCmd();
    }

    public override bool IsWaiting() => curSubCmd?.IsWaitingCmd() == true;

    public override void ImmediateDo()
    {
        Begin();
        foreach (var step in subCmds)
            step.ImmediateDo();
    }

    protected virtual void InitCmdList() { }

    protected void Add(params ReadOnlySpan<BookSubCmd> steps) => subCmds.AddRange(steps);

    protected void AddWaitingComplete() => Add(new BookSubCmdWaiting());

    /// <summary>Takes over the stage: the open windows close, then the speaker leaves.</summary>
    protected void AddClear() => Add(new BookSubCmdHideAllWindow(), new BookSubCmdActorMotionHide());

    /// <summary>Shows a window until the reader goes on.</summary>
    protected void AddWindow<T>() where T : UIWindow =>
        Add(new BookSubCmdShowWindow<T>(), new BookSubCmdWaiting(), new BookSubCmdHideWindow<T>());

    /// <summary>Shows a window for some seconds.</summary>
    protected void AddWindow<T>(float seconds) where T : UIWindow =>
        Add(new BookSubCmdShowWindow<T>(), new BookSubCmdWaitForSeconds(seconds), new BookSubCmdHideWindow<T>());

    void NextCmd()
    {
        if (curSubCmdIndex < subCmds.Count)
            (curSubCmd = subCmds[curSubCmdIndex++]).Begin();
        else
            isComplete = true;
    }
}
