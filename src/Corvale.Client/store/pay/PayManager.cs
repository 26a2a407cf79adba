namespace Corvale.Client;

/// <summary>
/// Runs one purchase at a time: the server opens an order, the host's store sells, and the server checks the receipt and is polled until
/// it has credited the order. The store's purchase is consumed only on the server's verdict; until then every start delivers it again.
/// </summary>
public static partial class PayManager
{
    public const int s_iTotalCount = 20;
    const int InfullType = 51;

    public static int s_curItemId, s_iCounter;
    public static bool s_bPaying, s_bPayQuery;
    public static string s_sOrderNumber = "";
    static Vector2 s_flyStartPos;
    static Action<int>? s_payCallBack;
    static int dayPassBook;
    static bool hasReceipt;

    /// <param name="callBack">Gets 1 when paid and 0 when not; nothing if another purchase is still running.</param>
    public static void StartPay(int itemId, Action<int>? callBack, string infullScene, int dayPassBookId, Vector2 flyPos)
    {
        // A purchase whose order is still asked after (its wait window gone while the line is down) holds the next one back; the
        // buyer is told why the tap did nothing.
        if (s_bPaying)
        {
            Log.Error("正在充值中");
            UIAlertWindow.Tip("^text_pay_unfinished");
            return;
        }

        (s_curItemId, s_flyStartPos, s_payCallBack, dayPassBook) = (itemId, flyPos, callBack, dayPassBookId);
        (s_bPaying, s_bPayQuery, hasReceipt) = (true, false, false);
        HttpMsgReq.SendCreateDuruOrderReq(itemId, infullScene, dayPassBookId, InfullType);
    }

    /// <summary>Buys a product whose goods fly from <paramref name="from"/>.</summary>
    public static void Buy(int payId, Node from, Action paid, int dayPassBookId = 0) => StartPay(payId, result =>
    {
        if (result == 1 && from.IsAlive)
            paid();
        else if (result == 1)
            GrantPass(payId, dayPassBookId);
    }, "", dayPassBookId, from.WorldPosition);

    public static void OnReceiveOrder(CreateDuruOrderResDef res)
    {
        if (res.code != 0)
        {
            OnPayFailed("^text_tips_title", "^text_pay_create_order_failed");
            return;
        }

        s_sOrderNumber = res.centerOrderNo;
        if (Products.Find(s_curItemId) is not { } product)
        {
            var error = $"No product has the pay id {s_curItemId}.";
            Log.Error("google pay Exception:" + error);
            HttpMsgReq.SendClientErrorReq("google pay Exception: " + error, "", "", "", 10);
            OnPayFailed("^text_google_update_title", "^text_google_update_content");
            return;
        }

        if (dayPassBook != 0)
            RememberDayPass(s_sOrderNumber, dayPassBook);
        NativeSender.Instance.CallNative("GooglePay", product.googlePlayItemId, s_sOrderNumber);
    }

    public static void OnDeduction(SubmitGPReceiptResDef res)
    {
        if (res.code == 0)
        {
            StartQuery(res.centerOrderNo);
            return;
        }

        // Only a receipt that the server has judged false is done with. After a fault, a general code, a request that the server could
        // not read, an order that it does not know or a damaged answer, the order may still be credited, so the store keeps the purchase
        // and the next start delivers it again.
        if (res.code == HttpResultCode.RECEIPT_REFUSED)
            NativeSender.Instance.CloseOrder(s_sOrderNumber);
        FailWithCode(res.code);
    }

    /// <summary>Ends the purchase as failed; with no text, without an alert.</summary>
    public static void OnPayFailed(string tipTit, string tipContent)
    {
        Stop();
        if (tipContent == "")
            Report(s_payCallBack, 0);
        else
            Announce(tipTit, tipContent, 0);
    }

    public static void HandleFailResult() => OnPayFailed("", "");

    /// <summary>Lets the next purchase start.</summary>
    internal static void Stop()
    {
        (s_bPaying, s_bPayQuery) = (false, false);
        UI.Get()?.HideWindow<UICheckInfullWaitWindow>();
    }

    static void FailWithCode(int code)
    {
        Log.Error($"The order {s_sOrderNumber} failed with the code {code}.");
        OnPayFailed("^text_tips_title", Language.Text("^text_pay_system_error", code));
    }

    static void Report(Action<int>? callBack, int result)
    {
        callBack?.Invoke(result);
        RecoverNext();
    }

    /// <summary>Tells how the purchase ended. However the alert goes, the goods are granted and the buyer's callback is told.</summary>
    static void Announce(string title, string text, int result, Action? grant = null)
    {
        var callBack = s_payCallBack;
        var alert = UI.Get()?.GetWindow<UIAlertWindow>();
        alert?.ShowWindow(title, text, Conclude, Conclude, hideClose: true);
        alert?.IfUnanswered(Conclude);

        void Conclude()
        {
            grant?.Invoke();
            Report(callBack, result);
        }
    }
}
