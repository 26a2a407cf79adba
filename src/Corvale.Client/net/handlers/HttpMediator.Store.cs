namespace Corvale.Client;

public partial class HttpMediator
{
    static void HandleCreateDuruOrder(CreateDuruOrderResDef res) => PayManager.OnReceiveOrder(res);

    static void HandleSubmitGPReceipt(SubmitGPReceiptResDef res) => PayManager.OnDeduction(res);

    static void HandleSubmitAppleReceipt(SubmitAppleReceiptRes res) => IosPayManager.OnDeduction(res);

    static void HandleCheckInfull(CheckInfullResDef res) => PayManager.OnCheckInfullSuccess(res);

    static void HandleSignInRes(SignInResDef res) => Window<UISignInWindow>()?.SignInRes(res.awardStr);

    static void HandleMonthCardGetAwardRes(MonthCardGetAwardResDef res) =>
        Window<UIVipPassRewardWindow>()?.MonthCardGetAwardRes(res.awardStr);

    static void HandleGetVideoRewardRes(GetVideoRewardResDef res) => Window<UIVideoWindow>()?.GetVideoRewardRes(res.diamond);

    static void HandleGetVideoBigRewardRes(GetVideoBigRewardResDef res) =>
        Window<UIVideoBigRewardWindow>()?.GetVideoBigRewardRes(res.awardStr);

    static void HandleExchangeCodeRes(ExchangeCodeResDef res) => Window<UIExchangeCodeWindow>()?.ExchangeCodeRes(res.awardStr);
}
