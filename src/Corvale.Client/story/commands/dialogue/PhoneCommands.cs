/*
 * Stages phone calls and chats, and a short banner. A call or chat is a pair of commands, one to
 * open it and one to hide it, with the spoken lines between them. Those lines are ordinary
 * BookScriptCmd_RoleTalk commands: they go to the runner's curPhoneWindow, or else its
 * curTextWindow, when one is set, except for thoughts, which stay on the stage.
 */
namespace Corvale.Client;

/// <summary>The phone rings and is answered.</summary>
public sealed class BookScriptCmd_PhoneCallBegin() : BookScriptWaitingCmd(ECmdType.PhoneCallBegin)
{
    public string roleName = "";
    public string sceneName = "";

    public override string Format() => sceneName.Length == 0 ? $"*Call {roleName}" : $"*Call {roleName} (scene:{sceneName})";

    /// <summary>
    /// A call needs only the role's face, where a line on the stage asks for the role through
    /// NeedRole. CheckResExist checks for the same face, so change the two together.
    /// </summary>
    public override BookResListBuilder.Info FetchResInfo() => NeedFace(roleName);

    public override void CheckResExist() => RequireFace(roleName);

    protected override void InitCmdList()
    {
        // The phone shows first and the role one second later; with the last half second the
        // pauses come to 1.5 seconds.
        AddClear();
        Add(new BookSubCmdPhoneShow(roleName), new BookSubCmdWaitForSeconds(1));
        Add(new BookSubCmdPhoneRoleShow(), new BookSubCmdWaitForSeconds(0.5f));
    }
}

/// <summary>Hangs up.</summary>
public sealed class BookScriptCmd_PhoneCallEnd() : BookScriptWaitingCmd(ECmdType.PhoneCallEnd)
{
    public override string Format() => "*Call end";

    protected override void InitCmdList() => Add(new BookSubCmdHideWindow<UIBookPhoneTalkWindow>(), new BookSubCmdPhoneHide());
}

/// <summary>Opens an empty chat with a role.</summary>
public sealed class BookScriptCmd_PhoneTextBegin() : BookScriptWaitingCmd(ECmdType.PhoneTextBegin)
{
    public string roleName = "";
    public bool isMale;

    public override string Format() => $"*Text {roleName}";

    public override BookResListBuilder.Info FetchResInfo() => NeedFace(roleName);

    public override void CheckResExist() => RequireFace(roleName);

    public override void Begin()
    {
        base.Begin();
        // Only the role is set here; BookScriptCmd_RoleTalk adds the messages one by one through
        // AddText.
        Window<UIBookPhoneTextWindow>()?.SetProperty(roleName);
    }

    protected override void InitCmdList()
    {
        AddClear();
        // The window is shown by a plain step and a pause, not by AddWindow, because it must stay
        // up for the lines that follow until BookScriptCmd_PhoneTextEnd hides it.
        Add(new BookSubCmdShowWindow<UIBookPhoneTextWindow>(), new BookSubCmdWaitForSeconds(0.5f));
    }
}

/// <summary>Closes the chat.</summary>
public sealed class BookScriptCmd_PhoneTextEnd() : BookScriptWaitingCmd(ECmdType.PhoneTextEnd)
{
    public override string Format() => "*text End";

    protected override void InitCmdList() => Add(new BookSubCmdHideWindow<UIBookPhoneTextWindow>(), new BookSubCmdPhoneTextHide());
}

/// <summary>A marker that does nothing.</summary>
public sealed class BookScriptCmd_ShowPhone() : BookScriptWaitingCmd(ECmdType.ShowPhone)
{
    public override string Format() => "*Show Phone";
}

/// <summary>Shows a banner for two seconds.</summary>
public sealed class BookScriptCmd_Message() : BookScriptWaitingCmd(ECmdType.Message)
{
    public string msg = "";

    public override string Format() => $"Message: {msg}";

    public override void Begin()
    {
        base.Begin();
        Window<UIBookMessageWindow>()?.SetProperty(msg);
    }

    protected override void InitCmdList()
    {
        AddClear();
        // The seconds argument makes the banner end by time; a letter's window, added without it,
        // waits for a tap.
        AddWindow<UIBookMessageWindow>(seconds: 2);
    }
}
