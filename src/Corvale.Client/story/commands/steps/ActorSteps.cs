namespace Corvale.Client;

/// <summary>Makes a role the one on stage.</summary>
sealed class BookSubCmdLoadRole(string role, EFaceExpress faceExpress) : LastingStep
{
    readonly string mRole = role;
    readonly EFaceExpress mFaceExpress = faceExpress;

    public override void Do() => Book.roleMgr.LoadRole(mRole, mFaceExpress);
}

/// <summary>Takes the current role off the stage.</summary>
sealed class BookSubCmdUnloadRole : LastingStep
{
    public override void Do() => Book.roleMgr.UnloadCurRole();
}

/// <summary>Removes the sparkle of a paid outfit.</summary>
sealed class BookSubCmdUnLoadDiamondAvatarEffect : LastingStep
{
    public override void Do() => Book.roleMgr.curRole?.UnloadDiamondAvatarEffect();
}

/// <summary>Stands the current role in its place and waits for the camera to reach it.</summary>
abstract class ActorEntranceStep(bool isLoadCenter) : BookSubCmd
{
    readonly bool mIsLoadCenter = isLoadCenter;
    protected Actor? mActor;

    public override void Begin()
    {
        if (Place() is { } actor)
        {
            Reveal(actor);
            StageCamera.MoveToRolePos(actor, OnFinished);
        }
        else
            OnFinished();
    }

    public override void ImmediateDo()
    {
        if (Place() is not { } actor)
            return;

        actor.SetAlpha(1);
        StageCamera.MoveToRolePosImmediate(actor);
    }

    protected abstract void Reveal(Actor actor);

    Actor? Place()
    {
        mActor = Book.roleMgr.curRole;
        mActor?.scenePos = mIsLoadCenter ? EScenePos.middle : mActor.isMainPlayer ? EScenePos.left : EScenePos.right;
        return mActor;
    }
}

/// <summary>Fades the current role in.</summary>
sealed class BookSubCmdActorMotionShow(bool isLoadCenter, bool isThink = false) : ActorEntranceStep(isLoadCenter)
{
    public readonly bool mIsThink = isThink;

    protected override void Reveal(Actor actor) => actor.Show(0.5f);
}

/// <summary>Brings a speaker to its side of the stage, then shows its portrait.</summary>
sealed class BookSubCmdActorAvatarShow() : ActorEntranceStep(isLoadCenter: false)
{
    public override void OnFinished()
    {
        base.OnFinished();
        Window<UIRoleAvatarWindow>()?.ShowWindow(mActor?.roleName ?? "temp");
    }

    protected override void Reveal(Actor actor) => actor.SetAlpha(1);
}

/// <summary>Fades the current role out, and unloads it when the half second is over.</summary>
abstract class ActorExitStep : BookSubCmd
{
    const float Duration = 0.5f;

    protected Actor? mActor;
    float elapsed;

    public override void Begin()
    {
        if ((mActor = Book.roleMgr.curRole) is null)
            return;

        mActor.Hide(Duration);
        if (Slides(mActor))
            mActor.SlideOut(Duration);
    }

    public override void Run()
    {
        if ((elapsed += Clock.Delta) < Duration)
            return;

        ImmediateDo();
        OnFinished();
    }

    public override void ImmediateDo() => Book.roleMgr.UnloadCurRole();

    protected abstract bool Slides(Actor actor);
}

/// <summary>The role leaves to its side, or fades where it stands in the middle. An empty stage takes just as long.</summary>
sealed class BookSubCmdActorMotionHide : ActorExitStep
{
    protected override bool Slides(Actor actor) => actor.scenePos != EScenePos.middle;
}

/// <summary>The role leaves to its side, wherever it stands.</summary>
sealed class BookSubCmdActorAvatarHide : ActorExitStep
{
    public override void Begin()
    {
        base.Begin();
        isFinished = mActor is null;
    }

    protected override bool Slides(Actor actor) => true;
}

/// <summary>Puts an outfit part on a role and into the save. After a fast-forward, roles are dressed from the save instead.</summary>
sealed class BookSubCmdChangeAvatar(BookScriptCmd_ChangeAvatar cmd) : BookSubCmd
{
    readonly BookScriptCmd_ChangeAvatar mCmd = cmd;

    public override void Do()
    {
        if (mCmd.propertyList?.IsSuccess() == false)
            return;

        var saved = Book.storyData.GetRole(mCmd.roleName);
        if (Book.roleMgr.GetRole(mCmd.roleName, mCmd.avatarName) is { roleType: ERoleType.Skeleton } actor)
        {
            actor.ChangeAvatar(mCmd.avatarType, mCmd.avatarID);
            if (mCmd.hideHair > 0)
            {
                actor.CloseAvatar(EAvatar.hair);
                saved.hideHair = 1;
            }
        }

        saved.SetAvatar(mCmd.avatarType, mCmd.avatarID);
        if (UtilString.CompareIgnoreCase(mCmd.propertyList?.GetTagProperty().Trim() ?? "", "record"))
            saved.SetAvatarRecord(mCmd.avatarType, mCmd.avatarID);
        Book.storyData.SaveEnableAvatar(mCmd.avatarType, mCmd.avatarID);
    }
}
