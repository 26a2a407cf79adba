namespace Corvale.Client;

/// <summary>Opens a chapter.</summary>
public sealed class BookScriptCmd_Begin() : BookScriptCmd(ECmdType.Begin)
{
    public override string Format() => "begin";

    public override void Begin() => Engine.Log.Info("script begin--------------------");
}

/// <summary>Hands over to the chapter-end window.</summary>
public sealed class BookScriptCmd_End() : BookScriptWaitingCmd(ECmdType.End)
{
    public override string Format() => "end";

    protected override void InitCmdList() => Add(new BookSubCmdShowWindow<UIBookEndingWindow>(), new BookSubCmdWaiting());
}

/// <summary>Stands for a line that matched no statement, so that the commands after it keep their numbers.</summary>
public sealed class BookScriptCmd_Error() : BookScriptCmd(ECmdType.Error)
{
    public override string Format() => lineContent;
}

/// <summary>A jump label.</summary>
public sealed class BookScriptCmd_Flag() : BookScriptCmd(ECmdType.Flag)
{
    /// <summary>How a jump finds its label, and so how the checks tell labels apart: whatever the letters' case.</summary>
    public static readonly StringComparer Names = StringComparer.OrdinalIgnoreCase;

    public string flag = "";

    public override string Format() => flag;
}

/// <summary>A remark.</summary>
public sealed class BookScriptCmd_Define() : BookScriptCmd(ECmdType.Define)
{
    public string msg = "";

    public override string Format() => $"#{msg}";
}

/// <summary>Jumps to a label of this frame or one around it.</summary>
public sealed class BookScriptCmd_Goto() : BookScriptCmd(ECmdType.Goto)
{
    public string flag = "";
    public BookScriptCmdPropertyList? propertyList;

    public override string Format() => $"*goto {flag} {propertyList}".TrimEnd();

    public override bool IsSectionOffsetCmd() => true;

    public override void Begin()
    {
        Engine.Log.Info(debugID.ToString());
        if (propertyList?.IsSuccess() != false)
            cmdMgr.Goto(flag);
    }

    // A fast-forward follows its own route.
    public override void ImmediateDo() { }
}

/// <summary>Begins a stretch of the chapter whose steps are reported to the server.</summary>
public sealed class BookScriptCmd_FootPrintBegin() : BookScriptCmd(ECmdType.FootPrintBegin)
{
    public int recordId;

    public override string Format() => $"*FootPrint start {recordId}";

    public override void Begin()
    {
        // The user record's own chapter is the one that was open at login.
        if (IsNetMsgEnabled() && BookReaderMgr.CurrentEdition is { } edition)
            FootPrint.Get()?.InitReportChapterFootPrint(edition.m_iId, edition.GetCurChapterId(false), index, recordId);
    }
}

/// <summary>Ends the reported stretch.</summary>
public sealed class BookScriptCmd_FootPrintEnd() : BookScriptCmd(ECmdType.FootPrintEnd)
{
    public override string Format() => "*FootPrint end";

    public override void Begin() => FootPrint.Get()?.EndReportChapterFootPrint();
}
