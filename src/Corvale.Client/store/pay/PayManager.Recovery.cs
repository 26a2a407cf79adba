namespace Corvale.Client;

// What the store delivers: the running purchase, or those of an earlier run that were never consumed.
public static partial class PayManager
{
    /// <summary>
    /// Holds "order#story" for each day pass ordered and not yet credited, separated by "|", since a receipt does not say which
    /// story it is for. Only the latest few are kept.
    /// </summary>
    const string DayPassOrderKey = "dayPassOrder";
    const int KeptDayPassOrders = 8;

    sealed record Delivery(ConfigTencentInfull Product, string Order, string Receipt, string Signature);

    static readonly Queue<Delivery> unfinished = [];
    static Delivery? submitted;

    public static void OnStoreResult(ConfigTencentInfull product, string order, string receipt, string signature)
    {
        var delivery = new Delivery(product, order, receipt, signature);
        if (s_bPaying && !hasReceipt && product.payId == s_curItemId)
            Submit(delivery);
        else
        {
            unfinished.Enqueue(delivery);
            RecoverNext();
        }
    }

    /// <summary>The store's answer cannot be used, so a purchase that waits for it is over.</summary>
    public static void OnUnusableResult()
    {
        if (s_bPaying && !hasReceipt)
            OnPayFailed("^text_tips_title", "^text_pay_google_failed");
    }

    /// <summary>Takes over a purchase that no window is waiting for.</summary>
    internal static void Adopt(ConfigTencentInfull product, string order)
    {
        (s_curItemId, s_flyStartPos) = (product.payId, Vector2.Zero);
        var story = DayPassOrders().LastOrDefault(entry => entry.Order == order).Story;
        s_payCallBack = result =>
        {
            if (result == 1)
                GrantPass(product.payId, story);
        };
    }

    static void RememberDayPass(string order, int story) => KeepDayPassOrders(
        [.. DayPassOrders().Where(entry => entry.Order != order).TakeLast(KeptDayPassOrders - 1), (order, story)]);

    static void ForgetDayPass(string order)
    {
        if (DayPassOrders() is var kept && kept.Exists(entry => entry.Order == order))
            KeepDayPassOrders(kept.FindAll(entry => entry.Order != order));
    }

    static List<(string Order, int Story)> DayPassOrders() =>
    [
        .. from entry in (IPlayerPrefs.GetString(DayPassOrderKey, isUser: true) ?? "").Split('|')
           where entry.Split('#') is [not "", _]
           select (entry.Split('#')[0], UtilString.StrToInt(entry.Split('#')[1])),
    ];

    static void KeepDayPassOrders(List<(string Order, int Story)> orders) =>
        IPlayerPrefs.SetString(DayPassOrderKey, string.Join('|', orders.Select(entry => $"{entry.Order}#{entry.Story}")), isUser: true);

    /// <summary>Does for a pass what its window would have done.</summary>
    static void GrantPass(int payId, int story)
    {
        if (payId == Products.VipCard)
            Passes.GrantVip(Vector2.Zero);
        else if (story != 0)
            Passes.GrantDay(story);
    }

    static void RecoverNext()
    {
        if (s_bPaying || !unfinished.TryDequeue(out var delivery))
            return;
        Adopt(delivery.Product, delivery.Order);
        s_bPaying = true;
        Submit(delivery);
    }

    static void Submit(Delivery delivery)
    {
        (s_sOrderNumber, hasReceipt, submitted) = (delivery.Order, true, delivery);
        HttpMsgReq.SendSubmitGPReceiptReq(delivery.Receipt, delivery.Signature, delivery.Order);
    }

    /// <summary>
    /// The receipt or a poll of the running purchase lost its answer, and the server may have credited the order. The purchase goes on
    /// where it was once the line is back: the receipt is handed in again (the server credits an order once, however often it sees
    /// it) or the order asked after again, until it is settled either way. Gives whether the purchase took the failure so.
    /// </summary>
    public static bool OnLineLost(int id)
    {
        Action? ask = id switch
        {
            _ when !s_bPaying => null,
            HttpMsgId.HANDLE_SUBMIT_GP_RECEIPT when hasReceipt && submitted is { } delivery && delivery.Order == s_sOrderNumber =>
                () => HttpMsgReq.SendSubmitGPReceiptReq(delivery.Receipt, delivery.Signature, delivery.Order, false),
            HttpMsgId.HANDLE_IOS_SUBMIT_RECEIPT => IosPayManager.SubmitAgain(),
            HttpMsgId.HANDLE_CHECK_INFULL when s_sOrderNumber is not "" and var order => () => HttpMsgReq.SendCheckInfullReq(order),
            _ => null,
        };
        if (ask is null)
            return false;
        Recheck.AskLater(id, ask);
        Log.Error($"The order {s_sOrderNumber} is not settled yet: it will be asked after once the line is back.");
        UI.Get()?.HideWindow<UICheckInfullWaitWindow>();
        return true;
    }
}
