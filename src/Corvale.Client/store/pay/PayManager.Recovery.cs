namespace Corvale.Client;

// What the store delivers: the running purchase, or those of an earlier run that were never consumed.
public static partial class PayManager
{
    /// <summary>Holds "order#story" of the last day pass ordered, since a receipt does not say which story it is for.</summary>
    const string DayPassOrderKey = "dayPassOrder";

    sealed record Delivery(ConfigTencentInfull Product, string Order, string Receipt, string Signature);

    static readonly Queue<Delivery> unfinished = [];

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
            OnPayFailed("Tips", "GooglePay Failed");
    }

    /// <summary>Takes over a purchase that no window is waiting for.</summary>
    internal static void Adopt(ConfigTencentInfull product, string order)
    {
        (s_curItemId, s_flyStartPos) = (product.payId, Vector2.Zero);
        var story = IPlayerPrefs.GetString(DayPassOrderKey, isUser: true)?.Split('#') is [var ordered, var id] && ordered == order
            ? UtilString.StrToInt(id) : 0;
        s_payCallBack = result =>
        {
            if (result == 1)
                GrantPass(product.payId, story);
        };
    }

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
        (s_sOrderNumber, hasReceipt) = (delivery.Order, true);
        HttpMsgReq.SendSubmitGPReceiptReq(delivery.Receipt, delivery.Signature, delivery.Order);
    }
}
