namespace Corvale.Client;

/// <summary>A choice among buttons.</summary>
public sealed class BookScriptCmd_SwitchModule_Button : BookScriptCmd_SwitchModule
{
    // A time limit meant for this block must not fall on the next.
    public override void ImmediateDo() => UI.Get()?.FindWindow<UIBookOptionWindow>()?.SetTimedOption(0, "");

    protected override bool CanShow(BookScriptCmd_SelectBranchOption option) => option is BookScriptCmd_SelectBranchOption_Button;

    protected override void AddOffer() => AddWindow<UIBookOptionWindow>();
}

/// <summary>A choice among items.</summary>
public sealed class BookScriptCmd_SwitchModule_Item : BookScriptCmd_SwitchModule
{
    protected override bool CanShow(BookScriptCmd_SelectBranchOption option) =>
        option is BookScriptCmd_SelectBranchOption_Item or BookScriptCmd_SelectBranchOption_ItemList;

    protected override void AddOffer() => AddWindow<UIStorySelectItemWindow>();
}

/// <summary>A choice among spots in the scene.</summary>
public sealed class BookScriptCmd_SwitchModule_Searching : BookScriptCmd_SwitchModule
{
    public override void ImmediateDo()
    {
        cmdMgr.CloseAllWindow();
        Window<UIStorySearchWindow>(); // It remembers the spots that later lines mark as found.
    }

    protected override bool CanShow(BookScriptCmd_SelectBranchOption option) => option is BookScriptCmd_SelectBranchOption_Searching;

    protected override void AddOffer()
    {
        Add(new BookSubCmdHideAllWindow());
        AddWindow<UIStorySearchWindow>();
    }
}

/// <summary>A choice among outfits, tried on the role that is on stage.</summary>
public sealed class BookScriptCmd_SwitchModule_Avatar() : BookScriptCmd_SwitchModule(ECmdType.SwitchModuleAvatar)
{
    /// <summary>The part being chosen, when that is the face, the hair or the outfit.</summary>
    public EAvatar mAvatarType;

    public override void ImmediateDo() => BookCamera.Instance.MoveToDisImmediate(BookCamera.ECameraDis.Far);

    protected override bool IsButtonCmdAccepted(BookScriptCmd cmd) => cmd.GetCmdType() == ECmdType.SelectBranchOptionAvatar;

    protected override bool CanShow(BookScriptCmd_SelectBranchOption option) => IsButtonCmdAccepted(option);

    protected override void AddOffer()
    {
        if (GetButtonCmdList()[0] is BookScriptCmd_SelectBranchOption_Avatar first && Framing(first.avatarType) is { } framing)
        {
            mAvatarType = first.avatarType;
            Add(new BookSubCmdCameraAvatar(framing));
        }

        AddWindow<UIBookSelectAvatarWindow>();
        if (Book.roleMgr.curRole is { isMainPlayer: true })
            AddWindow<UIBookChooseMessageWindow>(seconds: 1);
        Add(new BookSubCmdCameraFar(), new BookSubCmdUnLoadDiamondAvatarEffect());
    }

    static BookCamera.ECameraDis? Framing(EAvatar part) => part switch
    {
        EAvatar.face => BookCamera.ECameraDis.Face,
        EAvatar.hair => BookCamera.ECameraDis.Hair,
        EAvatar.outfit => BookCamera.ECameraDis.Cloth,
        _ => null,
    };
}

/// <summary>A choice the story makes unseen: the first option that holds. One without a condition always does.</summary>
public sealed class BookScriptCmd_SwitchModule_Condition : BookScriptCmd_SwitchModule
{
    internal BookScriptCmd_SelectBranchOption? FirstThatHolds =>
        GetButtonCmdList().Find(option => IsButtonCmdAccepted(option) && option.propertyList?.IsSuccess() != false);

    public override bool IsSwitchModule() => false;

    protected override bool IsButtonCmdAccepted(BookScriptCmd cmd) => cmd.GetCmdType() == ECmdType.SelectBranchOptionCondition;

    protected override void OnBeginFinished() => DoConditionSelection();

    void DoConditionSelection() => FirstThatHolds?.Follow();
}
