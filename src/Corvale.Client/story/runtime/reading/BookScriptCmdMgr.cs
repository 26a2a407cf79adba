namespace Corvale.Client;

/// <summary>Plays a chapter from a stack of command frames, beginning at most one command each display frame.</summary>
public sealed partial class BookScriptCmdMgr : Component
{
    /// <summary>The chapter's flat list of commands.</summary>
    public BookScriptCmdFrame mInitFrame = new();

    // The suspended frames, outermost first.
    readonly List<BookScriptCmdFrame> mFrameStack = [];
    BookScriptCmdFrame? mCurFrame = new();
    BookScriptCmd? mCurCmd;
    ResDownloadList mDownloadList = new();
    BookScriptCmd? mOptionTypeCmd;
    bool mIsContinued;

    /// <summary>Lines begun since the last automatic save.</summary>
    public int stepCount;

    /// <summary>The type line of the latest choice.</summary>
    public BookScriptCmd? optionTypeCmd { get => mOptionTypeCmd; set => mOptionTypeCmd = value; }

    static BookReaderMgr Book => BookReaderMgr.Instance;

    public BookScriptCmd? GetCurCmd() => mCurCmd;
    public bool IsWaiting() => mCurCmd?.IsWaiting() == true;
    public bool IsCurCmdSwitchModule() => mCurCmd?.IsSwitchModule() == true;
    public BookScriptCmd? SearchCmd(int index) => mCurFrame?.SearchCmd(index);
    public bool IsNextSelectBranchCmd(BookScriptCmd beforeCmd) => mCurFrame?.IsNextSelectBranchCmd(beforeCmd) == true;
    public bool IsNextRoleTalkCmd() => mCurFrame?.GetNextWaitingCmd() is BookScriptCmd_RoleTalk;

    /// <summary>The reader's tap. It is kept until a waiting step consumes it.</summary>
    public void Continue() => mIsContinued = true;

    public bool IsContinued() => mIsContinued;
    public void UseContinue() => mIsContinued = false;

    public void LoadChapterScript(string content, int chapterIndex)
    {
        ClearCMD();
        stepCount = 0;
        BookCamera.Get()?.HideRoleCamera();

        var parser = BookScriptParserList.Instance;
        if (!parser.ParseContent(Book.bookName, chapterIndex, content))
            return;

        mInitFrame = parser.GetInitialFrame();
        (Book.storyData.route, wayGuessed) = (null, false);
        mCurFrame = null; // Or the old chapter would wait beneath the new one, in reach of its jumps.
        var tree = parser.BuildCmdTree();
        LoadFrame(tree);

        // A save's command number runs through every branch, so the progress is its share of all of them.
        Book.storyData.totalCmdCount = CountNumbered(tree);
    }

    public void LoadFrame(BookScriptCmdFrame newFrame)
    {
        if (mCurFrame is not null)
            mFrameStack.Add(mCurFrame);
        mCurFrame = newFrame;
        newFrame.curCmdIndex = 0;
        foreach (var cmd in newFrame.cmdList)
            cmd.cmdMgr = this;
    }

    /// <summary>Makes a command current, and the place where a save resumes.</summary>
    public void SetCurCmd(BookScriptCmd? cmd)
    {
        if ((mCurCmd = cmd) is null)
            return;

        var save = Book.storyData;
        (save.cmdIndex, save.turnsBefore) = (mCurCmd.saveIndex != 0 ? mCurCmd.saveIndex : mCurCmd.index, save.route?.Count ?? 0);
        if (FootPrint.Get() is { m_bChapterFootPrint: true } steps)
            steps.ReportChapterFootPrintDelay(mCurCmd.index + steps.m_iChapterStartId - steps.m_iChapterCmdIndex);
    }

    /// <summary>Goes on at a label of the current frame or of one around it, once the current command has ended.</summary>
    public void Goto(string flag)
    {
        if (Position?.Find(flag) is { } label)
        {
            Turn(label.Cmd);
            MoveTo(label);
        }
        else
            Log.Error($"goto {flag} failed");
    }

    /// <summary>Enters a branch of the current choice block, if it has one of that letter.</summary>
    public void SelectOption(string flag)
    {
        if ((mCurCmd as BookScriptCmd_SwitchModule)?.FindBranch(flag) is not { } branch)
            return;

        // An empty branch leaves the story where it was going anyway.
        if (branch.frame.cmdList is [var first, ..])
            Turn(first);
        LoadFrame(branch.frame);
    }

    public void ClearCMD()
    {
        mFrameStack.Clear();
        mCurCmd = null;
    }

    public void Reset()
    {
        ClearCMD();
        stepCount = 0;
        mCurFrame = null;
        RemoveAllWindow();
    }

    protected override void OnUpdate()
    {
        // A stage that is being replaced lives to the end of the frame, but the book is no longer its own.
        if (mCurFrame is null || BookReaderMgr.Get()?.cmdMgr != this)
            return;

        if (mCurCmd is null)
            BeginNext(mCurFrame);
        if (mCurCmd is not { } cmd)
            return;

        if (cmd.GetCmdType() == ECmdType.SwitchModuleAvatar)
            BookCamera.Get()?.ShowRoleCamera();
        cmd.Run();
        if (!cmd.isComplete)
            return;

        cmd.End();
        mCurCmd = null;
    }

    void BeginNext(BookScriptCmdFrame frame)
    {
        DownloadAhead(frame);
        SetCurCmd(frame.PopCmd());
        if (mCurCmd is not { } cmd)
        {
            LeaveFrame();
            return;
        }

        if (cmd.GetCmdType() is ECmdType.RoleTalk or ECmdType.Narrator)
            CountLine();
        if (CanTurn(cmd) && !wayGuessed)
            Book.storyData.route ??= [];
        cmd.Begin();
        cmd.Log("run cmd");
    }

    // The way the reader goes is kept in the save, so that a resume goes the same way whatever has changed since.
    void Turn(BookScriptCmd to)
    {
        if (!mIsGoingAndRun && !wayGuessed && mCurCmd is { } from)
            (Book.storyData.route ??= []).Add(new(from.index, to.index));
    }

    // Without recursion, as the numbering: blocks that are never closed nest as deep as the chapter is long.
    static int CountNumbered(BookScriptCmdFrame root)
    {
        var (count, pending) = (0, new Stack<BookScriptCmdFrame>([root]));
        while (pending.TryPop(out var frame))
        {
            count += frame.cmdList.Count;
            foreach (var block in frame.cmdList.OfType<BookScriptCmd_SwitchModule>())
                foreach (var branch in block.GetBranchList())
                    pending.Push(branch.frame);
        }
        return count;
    }

    static bool CanTurn(BookScriptCmd cmd) => cmd is BookScriptCmd_Goto or BookScriptCmd_SwitchModule;

    void CountLine()
    {
        stepCount++;
        if (Book.mSaveStepThreshold == 0 || stepCount <= Book.mSaveStepThreshold)
            return;

        stepCount = 0;
        Book.storyData.Save(exitRead: false, isComplete: false);
    }

    void LeaveFrame()
    {
        if (mFrameStack.Count == 0)
            return;

        mCurFrame = mFrameStack[^1];
        mFrameStack.RemoveAt(mFrameStack.Count - 1);
    }

    // Nothing waits for these downloads. Each start gets a batch of its own: a reused one would ask for all its names again.
    void DownloadAhead(BookScriptCmdFrame frame)
    {
        if (frame.GetCmdList() is not [_, ..] coming)
            return;

        mDownloadList = new();
        foreach (var cmd in coming)
        {
            if (BookResLoader.NeedOf(cmd, cmd.LogError)?.fileName is { } file)
                mDownloadList.AddResource(file, () => cmd.isDownloaded = true);
            else
                cmd.isDownloaded = true;
        }
        mDownloadList.DownloadStart(null);
    }
}
