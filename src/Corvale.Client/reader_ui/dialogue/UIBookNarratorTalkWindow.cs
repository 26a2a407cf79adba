/*
 * Shows the narrator's text on the card that suits its EDialog and reports when the text is
 * revealed. SetProperty comes first, since it picks the card, fills it and measures it;
 * PlayShowAnimation then pops it in. When m_bNeedTwice is set, SetSecondDialog puts the other half
 * on the same card.
 */
namespace Corvale.Client;

/// <summary>The narrator's text. A shout too long for its card is shown in two halves.</summary>
public class UIBookNarratorTalkWindow : UIWindow
{
    const float TallestShout = 230;

    /// <summary>The room that the card leaves below it for a choice.</summary>
    public float mOptionHeight;

    public bool m_bNeedTwice;
    public string m_sSecondContent = "";

    readonly UIBookNarratorTalkDialog[] dialogs = [new(EDialog.normal), new(EDialog.think), new(EDialog.shout)];
    UIBookNarratorTalkDialog? mCurDialog;
    string mMsg = "", mTitleName = "";
    bool mShowAnimationPlaying = true;

    public UIBookNarratorTalkWindow()
    {
        (domain, windowType, clickClose) = (LevelStartor.EDomain.BookReader, EWindowType.Narrator, true);
        Children = [mBG = new Veil(), .. dialogs];
    }

    public void SetProperty(EDialog dialogType, string msg, string title)
    {
        SetBGVisible(Veil.IsPhoneOut);
        TokenMatch.ReplaceRoleName(ref msg);
        // Names go in before the text is measured and split, because they change its length.
        TokenMatch.ReplaceRoleName(ref title);
        (mMsg, mTitleName) = (msg, title == "..." ? "" : title);
        var dialog = mCurDialog = UIBookTalkDialog.Pick(dialogs, dialogType);
        dialog.Alpha = 0;
        dialog.SetContent(mMsg, mTitleName);

        // Measured with the whole text on the card: a shout 230 high still fits, a taller one is
        // split.
        m_bNeedTwice = dialogType == EDialog.shout && dialog.textMsg.PreferredHeight > TallestShout;
        if (m_bNeedTwice)
        {
            var firstHalf = mMsg;
            m_sSecondContent = UtilUI.SplitLongText(ref firstHalf);
            dialog.Conceal(firstHalf);
        }
        // The card hangs from 250 above the middle, so its bottom is at 250 less its height; 205
        // keeps a gap of 45. A window 1920 high with a card of 420 leaves 960 + 205 - 420 = 745.
        mOptionHeight = Height / 2 + 205 - dialog.Height;
    }

    public void SetSecondDialog()
    {
        mCurDialog?.Conceal(mMsg = m_sSecondContent);
        mCurDialog?.PlayTextAnim(Revealed);
    }

    public override void PlayShowAnimation()
    {
        if (mCurDialog is null)
            return;
        mShowAnimationPlaying = true;
        // For a split shout mMsg is still the whole message here, not the half on the card.
        mCurDialog.mSpeed = UIBookTalkDialog.RevealSpeed(mMsg);
        mCurDialog.PlayShowAnimation(Revealed);
    }

    public override bool IsShowAnimationPlaying() => mShowAnimationPlaying;

    public override void PlayHideAnimation() => mCurDialog?.PlayHideAnimation();

    /// <summary>
    /// False while no card is picked, so nothing waits for a hide that cannot play.
    /// </summary>
    public override bool IsHideAnimationPlaying() => mCurDialog?.mHideAnimationPlaying == true;

    void Revealed() => mShowAnimationPlaying = false;
}
