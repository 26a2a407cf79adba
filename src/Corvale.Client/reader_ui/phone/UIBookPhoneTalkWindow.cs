/*
 * Runs the call screen. SetPhoneHead names the caller and shows the calling state,
 * SetPhoneCallling switches to the connected state, and SetProperty presents each spoken line. A
 * line goes into both bubbles, but only the holder that suits the speaker is active.
 */
namespace Corvale.Client;

/// <summary>A phone call: the caller at the top with their words below, and the main player's words further down.</summary>
public partial class UIBookPhoneTalkWindow : UIWindow
{
    /// <summary>The room that the bubble leaves below it for a choice.</summary>
    public float mOptionHeight;

    UIRoleTalkDialog? mCurDialog;
    float mSpeed;
    string mRoleName = "";
    bool isShowAnimationPlaying = true;

    public void SetPhoneHead(string roleName)
    {
        mRoleNameText.Text = mRoleName = roleName;
        (calling1.Active, calling2.Active) = (true, false);
        // Without an icon for this role the image keeps the sprite it had.
        if (BookReaderMgr.Instance.storyResLoader.LoadIconFace(mRoleName, "male") is { } face)
            headImg.Sprite = face;
    }

    public void SetPhoneCallling() => (calling1.Active, calling2.Active) = (false, true);

    public void SetProperty(EDialog dialogType, string roleName, string msg, float speed)
    {
        var isMainPlayer = BookReaderMgr.Instance.IsMainPlayer(roleName);
        (mSpeed, nodeDown.Active, nodeUp.Active) = (speed, isMainPlayer, !isMainPlayer);
        // Names are put in first, so that fitting and reveal speed work on the text as shown.
        TokenMatch.ReplaceRoleName(ref msg);
        foreach (var dialog in dialogs)
        {
            (mCurDialog, isShowAnimationPlaying) = (dialog, true);
            SetContent(mCurDialog, msg, isMainPlayer);
            dialog.animator.SetAnimatorEvent(UIRoleTalkWindow.mTalkInAnim, null);
            dialog.PlayTextAnim(() => isShowAnimationPlaying = false);
        }
    }

    public override bool IsShowAnimationPlaying() => isShowAnimationPlaying;

    void SetContent(UIRoleTalkDialog dialog, string msg, bool isMainPlayer)
    {
        dialog.Conceal(msg);
        dialog.mSpeed = UIBookTalkDialog.RevealSpeed(msg, mSpeed);
        dialog.SetSpeaker(isMainPlayer ? Language.Text("^text_phone_you") : "", isMainPlayer);
        // A main player's board of 300 in a window 1920 high leaves 960 - 300 - 60 = 600.
        if (dialog.FitBoard(186, 80))
            mOptionHeight = isMainPlayer ? Height / 2 - dialog.board.Height - 60 : 700;
    }
}
