using static Corvale.Protocol.HttpMsgId;

namespace Corvale.Client;

public partial class HttpMediator
{
    static void HandleCreateDuruOrder(CreateDuruOrderResDef res) => PayManager.OnReceiveOrder(res);

    static void HandleSubmitGPReceipt(SubmitGPReceiptResDef res) => PayManager.OnDeduction(res);

    static void HandleSubmitAppleReceipt(SubmitAppleReceiptRes res) => IosPayManager.OnDeduction(res);

    static void HandleCheckInfull(CheckInfullResDef res) => PayManager.OnCheckInfullSuccess(res);

    // A reward is the user's whichever window is open: the one that asked flies it to the balances while it is shown, which credits
    // it on landing, and otherwise it is credited at once.
    static void HandleSignInRes(SignInResDef res)
    {
        if (Shown<UISignInWindow>()?.SignInRes(res.awardStr) == true)
            return;
        User.CountSignIn();
        User.Credit(res.awardStr);
    }

    static void HandleMonthCardGetAwardRes(MonthCardGetAwardResDef res)
    {
        User.m_iMonthCardAwardDate = UtilTime.GetServerTime();
        Pay<UIVipPassRewardWindow>(res.awardStr, (window, award) => window.MonthCardGetAwardRes(award));
    }

    static void HandleGetVideoRewardRes(GetVideoRewardResDef res, GetVideoRewardReqDef req)
    {
        var purpose = UIVideoItem.PurposeOf(req.times);
        User.AddVideoGetCount(VideoManager.Instance.BeganFor(purpose));
        VideoManager.Instance.Paid(purpose);
        Pay<UIVideoWindow>(RewardText.Of(EPropId.Diamond, res.diamond), (window, award) => window.GetVideoRewardRes(award));
    }

    static void HandleGetVideoBigRewardRes(GetVideoBigRewardResDef res)
    {
        VideoManager.Instance.Paid(UIVideoBigRewardWindow.Purpose);
        User.m_iVideoBigExpireDate = 0;
        Pay<UIVideoBigRewardWindow>(res.awardStr, (window, award) => window.GetVideoBigRewardRes(award));
    }

    // The popup that shows the reward credits it as it closes, whatever is open beneath it.
    static void HandleExchangeCodeRes(ExchangeCodeResDef res)
    {
        if (UI.Get()?.GetWindow<UIRewardWindow>() is { } popup)
            popup.ShowWindow("^text_tips_title", "^text_gift_content", res.awardStr, granted: true);
        else
            User.Credit(res.awardStr);
    }

    /// <summary>
    /// A claim that failed may have been paid before, or this time with its answer lost: the user's record is read again, which puts
    /// the balances right and marks what has been taken.
    /// </summary>
    static void ClaimFailed(int id)
    {
        if (id == HANDLE_GET_SYSTEM_LETTER_AWARD)
            Window<UIMessageWindow>()?.m_UIMessageMailsPanel.GetMailRewardFailed();
    }

    static bool IsClaim(int id) =>
        id is SIGN_IN or HANDLE_MONTH_CARD_GET_AWARD or GET_VIDEO_REWARD or GET_VIDEO_BIG_REWARD or EXCHANGE_CODE
            or HANDLE_GET_SYSTEM_LETTER_AWARD;

    static void Pay<T>(string awardStr, Action<T, string> fly) where T : UIWindow
    {
        if (Shown<T>() is { } window)
            fly(window, awardStr);
        else
            User.Credit(awardStr);
    }
}
