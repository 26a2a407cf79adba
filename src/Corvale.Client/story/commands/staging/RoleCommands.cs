namespace Corvale.Client;

/// <summary>Shows a role alone in the middle of the stage.</summary>
public abstract class PresentRoleCmd(ECmdType type) : BookScriptWaitingCmd(type)
{
    public string roleName = "";

    public override BookResListBuilder.Info FetchResInfo() => NeedRole(roleName);

    public override void CheckResExist() => RequireRole(roleName);

    protected override void InitCmdList()
    {
        AddClear();
        Add(new BookSubCmdLoadRole(roleName, EFaceExpress.idle), new BookSubCmdActorMotionShow(isLoadCenter: true));
    }
}

/// <summary>Presents a role, usually to be dressed by the choice that follows.</summary>
public sealed class BookScriptCmd_Role() : PresentRoleCmd(ECmdType.Role)
{
    public override string Format() => $"*role {roleName}";

    public override bool IsSectionOffsetCmd() => false;

    public override void Begin()
    {
        base.Begin();
        cmdMgr.optionTypeCmd = this;
    }
}

/// <summary>Presents a role.</summary>
public sealed class BookScriptCmd_Model() : PresentRoleCmd(ECmdType.Model)
{
    public override string Format() => $"*model {roleName}";
}

/// <summary>From now on a role is loaded with another role's figure.</summary>
public sealed class BookScriptCmd_ChangeModel() : BookScriptCmd(ECmdType.ChangeModel)
{
    public string role = "";
    public string role2 = "";

    public override string Format() => $"*{role} Model {role2}";

    public override void Begin() => Book.roleMgr.SetChangeModel(role, role2);

    public override BookResListBuilder.Info FetchResInfo() => NeedRole(role2);
}

/// <summary>Makes a role a main player, or an ordinary role.</summary>
public sealed class BookScriptCmd_SetActorStanding() : BookScriptCmd(ECmdType.ActorStanding)
{
    public string role = "";
    public EActorStanding standing;

    public override string Format() => $"*{role} {standing}";

    public override void Begin()
    {
        if (standing == EActorStanding.player)
            Book.AddMainPlayer(role.ToLowerInvariant());
        else
            Book.RemoveMainPlayer(role.ToLowerInvariant());
    }
}

/// <summary>Changes an outfit part, out of the reader's sight.</summary>
public sealed class BookScriptCmd_ChangeAvatar() : BookScriptWaitingCmd(ECmdType.ChangeAvatar)
{
    public string roleName = "";
    public EAvatar avatarType;
    public string avatarName = "";
    public int avatarID;
    public int hideHair;
    public BookScriptCmdPropertyList? propertyList;

    public override string Format() => $"*{roleName} {avatarType} {avatarName} {propertyList}".TrimEnd();

    public override BookResListBuilder.Info FetchResInfo() => NeedRole(roleName, avatarName);

    public override void CheckResExist() => Require(Book.storyResLoader.HasOutfit(roleName, avatarName), "outfit", avatarName);

    protected override void InitCmdList()
    {
        if (Book.roleMgr.curRole is { } onStage && UtilString.CompareIgnoreCase(onStage.roleName, roleName))
            AddClear();
        Add(new BookSubCmdChangeAvatar(this));
    }
}

/// <summary>Puts the recorded part back on, on the actor and in the save.</summary>
public sealed class BookScriptCmd_ChangeAvatarReset() : BookScriptCmd(ECmdType.ChangeAvatar)
{
    public string roleName = "";
    public EAvatar avatarType;

    public override string Format() => $"*{roleName} {avatarType} reset";

    public override void Begin() => PutBack(intoSave: true);

    /// <summary>Puts the recorded part back on the actor, and in the save unless it is not known that the reader read this line.</summary>
    internal void PutBack(bool intoSave)
    {
        // Nothing was recorded, so there is nothing to put back; and the save gains no part that would take this one off.
        if (Book.storyData.FindRole(roleName)?.FindAvatar(avatarType) is not { recordIndex: > 0 and var recorded } saved)
            return;
        Book.roleMgr.GetRole(roleName, "")?.ChangeAvatar(avatarType, recorded);

        // The role goes on wearing it into the chapters that follow, which dress her from the save alone.
        if (intoSave)
            saved.index = recorded;
    }

    /// <summary>The part of the role that it puts back, as <see cref="PartsChangedBy"/> names parts.</summary>
    internal (string Role, EAvatar Part) Part => (roleName.ToUpperInvariant(), avatarType);

    /// <summary>The parts that a command may change, each as a role's name in capitals and the kind of part.</summary>
    internal static IEnumerable<(string Role, EAvatar Part)> PartsChangedBy(BookScriptCmd cmd) => cmd switch
    {
        BookScriptCmd_ChangeAvatar change => [(change.roleName.ToUpperInvariant(), change.avatarType)],
        BookScriptCmd_CloseAvatar close => [(close.roleName.ToUpperInvariant(), close.avatarType)],
        BookScriptCmd_SelectBranchOption_Avatar option => [(option.roleName.ToUpperInvariant(), option.avatarType)],
        BookScriptCmd_SwitchModule block => block.GetButtonCmdList().SelectMany(PartsChangedBy),
        _ => [],
    };
}

/// <summary>Takes an outfit part off. Under a hat, the hair comes back.</summary>
public sealed class BookScriptCmd_CloseAvatar() : BookScriptCmd(ECmdType.CloseAvatar)
{
    const int TakenOff = -1;

    public string roleName = "";
    public EAvatar avatarType;

    public override string Format() => $"*{roleName} {avatarType} null";

    public override void Begin()
    {
        var actor = Book.roleMgr.GetRole(roleName, "");
        var saved = Book.storyData.GetRole(roleName);
        actor?.CloseAvatar(avatarType);
        if (actor is not null && avatarType == EAvatar.hat)
        {
            actor.ChangeAvatar(EAvatar.hair, Book.GetRoleAvatar(roleName, EAvatar.hair));
            saved.hideHair = 0;
        }

        // The number 0 for the body, the outfit or the hair is the figure's own, so one of those taken off is saved as less.
        saved.SetAvatar(avatarType, Actor.IsBasic(avatarType) ? TakenOff : 0);
    }
}
