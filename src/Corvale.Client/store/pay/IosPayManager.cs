namespace Corvale.Client;

/// <summary>Turns an iOS host's purchase messages into alerts and a receipt for the server, after which the usual polling runs.</summary>
public static class IosPayManager
{
    const int SubscriptionIapid = 11;

    // The last receipt handed in: the order and the receipt.
    static (string Order, string Receipt)? submitted;

    // The App Store binding, which only an iOS host can supply.
    public static void AddTransactionObserver() { }
    public static void QueryOrder() { }
    public static void InitIosPay(int userId) { }
    public static void IosPay(string iosItemId, string orderId) { }
    public static void IosClosePayOrder(string orderId) { }

    public static void HandlePayMsg(string msg)
    {
        if (msg == "notifyPayStart")
            UI.Get()?.ShowWindow<UICheckInfullWaitWindow>();
        else if (Begins("notifyPayEnd"))
        {
            UI.Get()?.HideWindow<UICheckInfullWaitWindow>();
            if (ReasonOf(msg.Split('#').ElementAtOrDefault(1)) is { } reason)
                UIAlertWindow.Tip(reason);
        }
        else if (Begins("receipt"))
            Submit(msg.Split('#'));
        else if (Begins("restore") || Begins("CloseOrder") || Begins("Pending"))
            Log.Info("apple " + msg);
        else if (Begins("PayFail") || msg == "PayCancel")
        {
            UI.Get()?.HideWindow<UICheckInfullWaitWindow>();
            Log.Info("apple " + msg);
        }

        bool Begins(string prefix) => msg.StartsWith(prefix, StringComparison.Ordinal);
    }

    public static void OnDeduction(SubmitAppleReceiptRes res)
    {
        if (res.code == 0)
            PayManager.StartQuery(res.centerOrderNo);
        else
        {
            Log.Error($"提交apple收据失败code={res.code}");
            // The store keeps the purchase, but the one that waits for it here is over.
            if (PayManager.s_bPaying)
                PayManager.OnPayFailed("^text_tips_title", Language.Text("^text_pay_system_error", res.code));
        }
    }

    static string? ReasonOf(string? code) => code switch
    {
        "1" => "^text_pay_ios_closed",
        "3" => "^text_pay_ios_no_item",
        "4" or "5" => "^text_pay_ios_failed",
        "6" => "^text_pay_ios_owned",
        "7" or "8" or "9" => "^text_pay_ios_item_error",
        _ => null,
    };

    /// <param name="fields">"receipt", the order number, the product id and the receipt, which is kept out of the log.</param>
    static void Submit(string[] fields)
    {
        if (PayManager.s_bPayQuery)
            Log.Info("在轮询中禁止提交收据");
        else if (Products.Table.GetInfullConfigByIosId(fields.ElementAtOrDefault(2)) is not { } product)
            Log.Error("ios支付 计费点信息为空" + string.Join('#', fields.Take(3)));
        else if (fields is not [_, var order, _, not "" and var receipt, ..])
            Log.Info("receipt is null");
        else
        {
            if (!PayManager.s_bPaying)
                PayManager.Adopt(product, order);
            submitted = (order, receipt);
            HttpMsgReq.SendSubmitAppleReceipt(order, receipt, false, false, SubscriptionIapid);
        }
    }

    /// <summary>What hands the last receipt in again, after its answer was lost; the server credits an order once.</summary>
    internal static Action? SubmitAgain() => submitted is var (order, receipt)
        ? () => HttpMsgReq.SendSubmitAppleReceipt(order, receipt, false, false, SubscriptionIapid)
        : null;
}
