namespace Corvale.Client;

/// <summary>Asks for a role's first or last name.</summary>
public class UIBookRoleNameWindow : NamePromptWindow
{
    readonly Label placeHolderName;
    readonly RoleView portrait;
    bool mIsLastName;
    bool mIsShowAnimationPlaying = true, mIsHideAnimationPlaying = true;

    public UIBookRoleNameWindow() : this(new RoleView { At = Place.Fill(5), Radius = Shape.Pill, Framing = RoleFraming.Face }) { }

    UIBookRoleNameWindow(RoleView face) : base(face) => (portrait, placeHolderName) = (face, inputName.PlaceholderLabel);

    /// <summary>The field opens with the name the role already has for this prompt, never with the answer to an earlier one.</summary>
    public void SetProperty(string roleName, string msg, string defaultName, bool isLastName)
    {
        (mRoleName, mIsLastName, portrait.Role) = (roleName, isLastName, roleName);
        (placeHolderName.Text, textMsg.Text, inputName.Text) = (defaultName, msg, CurrentName(roleName, isLastName));
    }

    static string CurrentName(string roleName, bool isLastName)
    {
        var book = BookReaderMgr.Instance;
        var (saved, actor) = (book.storyData.FindRole(roleName), book.roleMgr.FindRole(roleName));
        var name = isLastName ? saved?.lastName ?? actor?.lastName : saved?.nickName ?? actor?.nickName;
        return name ?? "";
    }

    public override void PlayShowAnimation()
    {
        (mIsShowAnimationPlaying, Alpha) = (true, 0);
        this.Fade(1, 0.5f).OnComplete(() => mIsShowAnimationPlaying = false);
    }

    public override void PlayHideAnimation()
    {
        this.KillTweens();
        // A second tap on the fading button would also pass the line that follows.
        (mIsHideAnimationPlaying, IgnoresPointer, Input.Focus) = (true, true, null);
        base.PlayHideAnimation();
        this.Fade(0, 0.3f).OnComplete(() => mIsHideAnimationPlaying = false);
    }

    public override bool IsShowAnimationPlaying() => mIsShowAnimationPlaying;
    public override bool IsHideAnimationPlaying() => mIsHideAnimationPlaying;

    protected override void Store(Actor? actor, DataStoryRole saved)
    {
        var name = string.IsNullOrWhiteSpace(inputName.Text) ? placeHolderName.Text : inputName.Text;
        if (mIsLastName)
        {
            saved.lastName = name;
            actor?.lastName = name;
        }
        else
        {
            saved.nickName = name;
            actor?.nickName = name;
        }
    }

    protected override void OnShowFinished()
    {
        base.OnShowFinished();
        // The portrait needs the actor, who may not have spoken yet.
        BookReaderMgr.Get()?.roleMgr.GetRole(mRoleName, "");
    }

    protected override void OnHideFinished()
    {
        base.OnHideFinished();
        this.KillTweens();
        (Alpha, IgnoresPointer) = (1, false);
    }
}
