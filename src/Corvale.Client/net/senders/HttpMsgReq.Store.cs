/*
 * Sends the requests that concern payment and rewards: orders, receipts, sign-in, month card,
 * video rewards and exchange codes. An order is created first, and its number then goes along with
 * the receipt and with the check on the payment. Requests that give the user something go through
 * Ask, so a second tap is dropped while the first is pending.
 */
using static Corvale.Protocol.HttpMsgId;

namespace Corvale.Client;

public static partial class HttpMsgReq
{
    /// <summary>
    /// An order blocks further orders until it is answered, even for another id, since the pending
    /// check ignores the record.
    /// </summary>
    public static void SendCreateDuruOrderReq(int id, string scene, int dayPass, int infullType) =>
        Ask(HANDLE_CREATE_ORDER, new CreateDuruOrderReqDef
        {
            IAPID = id,
            InfullType = infullType,
            imei = Phone.uuid,
            infullScene = scene,
            dayPassBookId = dayPass,
        });

    /// <param name="lockWindow">False when the receipt is handed in again in the background, after a lost answer.</param>
    public static void SendSubmitGPReceiptReq(string receipt, string signature, string order, bool lockWindow = true) =>
        HttpSendMsg(HANDLE_SUBMIT_GP_RECEIPT, new SubmitGPReceiptReqDef
        {
            CenterOrderNo = order,
            ReceiptData = receipt,
            SignatureData = signature,
        }, lockWindow);

    /// <summary>
    /// Sent in the background, so several receipts may be on their way at once; the table keeps
    /// only the latest record under this id.
    /// </summary>
    public static void SendSubmitAppleReceipt(string order, string receipt, bool isSub, bool conSub, int subId) =>
        Tell(HANDLE_IOS_SUBMIT_RECEIPT, new SubmitAppleReceiptReq
        {
            centerOrderNo = order,
            iosData = receipt,
            isSubscription = isSub,
            continueSubscription = conSub,
            subscriptionIapid = subId,
        });

    /// <summary>
    /// Opens no window and is not held back by an earlier check, so it can be repeated for an
    /// order.
    /// </summary>
    public static void SendCheckInfullReq(string order) => Tell(HANDLE_CHECK_INFULL, new CheckInfullReqDef { centerOrderNo = order });

    public static void SendSignInReq() => Ask(SIGN_IN, new SignInReqDef { v = 1 });

    public static void SendMonthCardGetAwardReq() => Ask(HANDLE_MONTH_CARD_GET_AWARD, new MonthCardGetAwardReqDef());

    /// <summary>
    /// Only announces the start; the reward is a separate request, SendGetVideoRewardReq, which the
    /// user waits for.
    /// </summary>
    public static void SendStartWatchVideoReq(string openSource) =>
        Tell(START_WATCH_VIDEO, new StartWatchVideoReqDef { openSource = openSource });

    public static void SendGetVideoRewardReq(int times, string openSource) =>
        Ask(GET_VIDEO_REWARD, new GetVideoRewardReqDef { times = times, openSource = openSource, v = 1 });

    public static void SendGetVideoBigRewardReq() => Ask(GET_VIDEO_BIG_REWARD, new GetVideoBigRewardReqDef());

    public static void SendExchangeCodeReq(string exchangeCode) =>
        Ask(EXCHANGE_CODE, new ExchangeCodeReqDef { exchangeCode = exchangeCode });
}
