namespace Corvale.Client;

/// <summary>A line of text for the reader.</summary>
public abstract class SpeechCmd(ECmdType type) : BookScriptWaitingCmd(type)
{
    protected static readonly HashSet<ECmdType> ReplacesSpeech =
        [ECmdType.Narrator, ECmdType.RoleTalk, ECmdType.Naming, ECmdType.Message, ECmdType.SwitchModuleAvatar];

    // Most lines show their words as written, so they stay a slice of the chapter's text.
    ReadOnlyMemory<char> words;

    public EDialog dialog;

    public string msg
    {
        get => words.ToString();
        set => words = value.AsMemory();
    }

    /// <summary>Takes the words as a slice of the chapter's text.</summary>
    public void SetMsg(ReadOnlyMemory<char> text) => words = text;

    /// <summary>Waits for a tap, unless a choice follows: then the line stays up as its question, and the answer is false.</summary>
    protected bool AddTapUnlessChoiceFollows()
    {
        var taps = !cmdMgr.IsNextSelectBranchCmd(this);
        Add(taps ? new BookSubCmdWaiting() : new BookSubCmdWaitSecondHalf());
        return taps;
    }
}

/// <summary>A role speaks: on the stage, or into the open call or chat.</summary>
public sealed class BookScriptCmd_RoleTalk : SpeechCmd
{
    const int BecomesMainPlayer = 1;
    const int BecomesOrdinaryRole = 2;

    public EFaceExpress faceExpress;
    public string role = "";

    /// <summary>The standing marker, "[1]" or "[2]".</summary>
    public float number2;

    public float speed;

    /// <summary>The part of <see cref="SpeechCmd.msg"/> that plays <see cref="textAnim2"/>.</summary>
    public string msg2 = "";

    public string textAnim2 = "";
    public BookScriptCmdPropertyList? propertyList;

    public BookScriptCmd_RoleTalk() : base(ECmdType.RoleTalk) { }

    public bool IsSpoken => propertyList?.IsConditionSuccess() != false;

    // Thoughts stay on the stage.
    UIBookPhoneTalkWindow? Call => dialog == EDialog.think ? null : cmdMgr.curPhoneWindow;
    UIBookPhoneTextWindow? Chat => dialog == EDialog.think ? null : cmdMgr.curTextWindow;

    public override string Format() =>
        Logged($"{role}({faceExpress},{speed}){(number2 == 0 ? "" : $"[{number2}]")}*{dialog}:{msg} {propertyList}");

    public override void Begin()
    {
        TakeSide();
        base.Begin();
        if (!IsSpoken)
            return;

        if (Call is { } call)
            call.SetProperty(dialog, role, msg, speed);
        else if (Chat is { } chat)
            chat.AddText(role, msg, pop: !cmdMgr.mIsGoingAndRun);
        else
            Window<UIRoleTalkWindow>()?.SetProperty(this);
    }

    // A line passed by keeps its marker, whatever the resume stops at: who the main player is decides where later gains go. A line
    // said into a call or a chat stays on that screen, so it is put there again; a line on the stage is gone by the next one.
    public override void ImmediateDo()
    {
        if (IsSpoken && (Call is not null || Chat is not null))
            base.ImmediateDo();
        else
            TakeSide();
    }

    public override BookResListBuilder.Info FetchResInfo() => NeedRole(role);

    public override void CheckResExist() => RequireRole(role);

    void TakeSide()
    {
        if (number2 == BecomesMainPlayer)
            Book.AddMainPlayer(role.ToLowerInvariant());
        else if (number2 == BecomesOrdinaryRole)
            Book.RemoveMainPlayer(role.ToLowerInvariant());
    }

    protected override void InitCmdList()
    {
        if (!IsSpoken)
            return;

        if (Call is not null)
            AddPhone<UIBookPhoneTalkWindow>();
        else if (Chat is not null)
            AddPhone<UIBookPhoneTextWindow>();
        else
            AddStage();
        AddTapUnlessChoiceFollows();
    }

    void AddPhone<T>() where T : UIWindow =>
        Add(new BookSubCmdHideWindowSpecial([EWindowType.RoleTalk, EWindowType.Narrator], isSave: false), new BookSubCmdShowWindow<T>());

    void AddStage()
    {
        if (Book.roleMgr.curRole is { } onStage
            && (onStage.roleName != role || onStage.scenePos == EScenePos.middle || Book.IsPlayerChanged(role.ToLowerInvariant())))
            AddClear();
        Add(new BookSubCmdLoadRole(role, faceExpress), new BookSubCmdActorAvatarShow(), new BookSubCmdShowWindow<UIRoleTalkWindow>());
    }
}

/// <summary>A line in the narrator's window, which is gone by the next line: a fast-forward leaves it out.</summary>
public abstract class NarrationCmd(ECmdType type) : SpeechCmd(type)
{
    /// <summary>"..." stands for no title.</summary>
    public string title = "";

    public override void ImmediateDo() { }

    public override void Begin()
    {
        base.Begin();
        Window<UIBookNarratorTalkWindow>()?.SetProperty(dialog, msg, title);
    }

    protected override void InitCmdList()
    {
        MakeRoom();
        Add(new BookSubCmdShowWindow<UIBookNarratorTalkWindow>());
        if (AddTapUnlessChoiceFollows())
            Add(new BookSubCmdHideWindow<UIBookNarratorTalkWindow>());
    }

    protected abstract void MakeRoom();
}

/// <summary>Narration. An open call or chat stays on screen behind it.</summary>
public sealed class BookScriptCmd_Narrator : NarrationCmd
{
    public bool isAnd;

    public BookScriptCmd_Narrator() : base(ECmdType.Narrator) => (title, mExcludeCmdTypeList) = ("...", ReplacesSpeech);

    public override string Format() => $"Narrator * {(isAnd ? "and " : "")}{dialog} : {title} | {msg}";

    protected override void MakeRoom()
    {
        if (cmdMgr.curPhoneWindow is null && cmdMgr.curTextWindow is null)
            AddClear();
        else
            Add(new BookSubCmdHideWindowSpecial([EWindowType.PhoneTalk, EWindowType.PhoneText], isSave: true));
    }
}

/// <summary>Narration that hides a call or chat too, and does not count toward the automatic save.</summary>
public sealed class BookScriptCmd_NarratorTop() : NarrationCmd(ECmdType.NarratorTop)
{
    public string roleName = "";

    public override string Format() => $"Narrator*Top {dialog}: {title} | {msg}";

    protected override void MakeRoom()
    {
        if (cmdMgr.curPhoneWindow is null)
            AddClear();
        else
            Add(new BookSubCmdHideAllWindow());
    }
}
