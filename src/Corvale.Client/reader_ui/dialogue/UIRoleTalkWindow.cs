namespace Corvale.Client;

/// <summary>What a role says, thinks or shouts on the stage.</summary>
public class UIRoleTalkWindow : UIWindow
{
    internal const string mTalkInAnim = "dialog_talk_in", mThinkInAnim = "dialog_think_in", mShoutInAnim = "dialog_shout_in";
    internal const string mShoutShakeAnim = UIBookTalkDialog.ShakeClip, mDialogOutAnim = "dialog_out";

    public static float mfOffsetY;

    /// <summary>The room that the bubble leaves below it for a choice.</summary>
    public float mOptionHeight;

    /// <summary>A second half that waits for a tap. Lines of roles are never split, as their bubble grows.</summary>
    public bool m_bNeedTwice;
    public string m_sSecondContent = "";

    readonly UIRoleTalkDialog[] dialogs = [new(EDialog.normal), new(EDialog.think), new(EDialog.shout)];
    UIRoleTalkDialog? mCurDialog;
    string mRoleName = "", mMsg = "";
    float mSpeed;
    bool mShowAnimationPlaying = true;

    public UIRoleTalkWindow()
    {
        (domain, windowType, clickClose) = (LevelStartor.EDomain.BookReader, EWindowType.RoleTalk, true);
        Children = dialogs;
    }

    public static void SetOffset(float offsetY) => mfOffsetY = offsetY;

    public void SetProperty(BookScriptCmd_RoleTalk cmd)
    {
        mShowAnimationPlaying = true;
        // The names are filled in afresh at each showing: a loop may come back to the line after a rename.
        var (msg, msg2) = (cmd.msg, cmd.msg2);
        TokenMatch.ReplaceRoleName(ref msg);
        TokenMatch.ReplaceRoleName(ref msg2);
        (mRoleName, mMsg, mSpeed) = (cmd.role, msg, cmd.speed);
        var dialog = mCurDialog = UIBookTalkDialog.Pick(dialogs, cmd.dialog);
        SetContent(dialog);

        // The phrase is looked for in the text as it is shown: with names in place, and without markup.
        (dialog.mMsg2, dialog.mMsgAnim) = (Markup.Strip(msg2), cmd.textAnim2);
        dialog.mStartIndex = dialog.textMsg.PlainText.IndexOf(dialog.mMsg2, StringComparison.Ordinal);
        dialog.animator.SetAnimatorEvent(mTalkInAnim, PlayShowAnim);
    }

    public void SetSecondDialog()
    {
        mCurDialog?.Conceal(mMsg = m_sSecondContent);
        PlayShowAnim();
    }

    public override bool IsShowAnimationPlaying() => mShowAnimationPlaying;

    public override void Hide()
    {
        base.Hide();
        UI.Get()?.HideWindow<UIRoleAvatarWindow>();
    }

    void SetContent(UIRoleTalkDialog dialog)
    {
        var book = BookReaderMgr.Instance;
        // A role's first line after resuming comes before its actor is loaded.
        var nickName = book.roleMgr.FindRole(mRoleName)?.nickName ?? book.storyData.FindRole(mRoleName)?.nickName;
        dialog.Conceal(mMsg);
        SetHeight(dialog);
        dialog.SetSpeaker(string.IsNullOrEmpty(nickName) ? mRoleName : nickName, book.IsMainPlayer(mRoleName));
    }

    void SetHeight(UIRoleTalkDialog dialog)
    {
        if (dialog.FitBoard(120, 136))
            mOptionHeight = Height / 2 + 100 - dialog.board.Height - 205;
    }

    void PlayShowAnim()
    {
        if (mCurDialog is not { } dialog)
            return;
        mShowAnimationPlaying = true;
        if (dialog.dialogType == EDialog.shout)
            dialog.animator.Play(mShoutShakeAnim);
        dialog.mSpeed = UIBookTalkDialog.RevealSpeed(mMsg, mSpeed);
        dialog.PlayTextAnim(() => mShowAnimationPlaying = false);
    }
}
