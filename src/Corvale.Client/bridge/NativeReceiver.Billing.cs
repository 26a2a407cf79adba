/*
 * Passes on what the host says about the store: prices, finished purchases and failures. Prices
 * are written into the product rows, while a purchase or a failure goes to PayManager, whose
 * current item and order number the failure report reads. A purchase text that is malformed or
 * names an unknown product still reaches PayManager, as an unusable result.
 */
namespace Corvale.Client;

public partial class NativeReceiver
{
    const int UserCancelled = 1, AlreadyOwned = 7;

    /// <summary>A heading, then a line "sku#price#currency" for each product.</summary>
    public void GetPriceCurrency(string text)
    {
        foreach (var line in text.Split('\n').Skip(1))
        {
            // Only a line of exactly three pieces counts: "coins1#4.99#EUR" sets "4.99" and "EUR"
            // on the first row whose Google or iOS id is coins1.
            if (line.Split('#') is [var sku, var price, var currency]
                && Products.Table.values.Find(row => row.googlePlayItemId == sku || row.iosItemId == sku) is { } product)
                (product.localPrice, product.localCurrency) = (price, currency);
        }
    }

    public void GooglePayResult(string purchaseData)
    {
        // At least five pieces are needed, and the first is ignored. The limit of six leaves any
        // later separators inside the last piece.
        if (purchaseData.Split(FieldSeparator, 6) is [_, var receipt, var signature, var order, var sku, ..])
        {
            if (Products.Table.GetInfullConfigByGoogleId(sku) is { } product)
            {
                PayManager.OnStoreResult(product, order, receipt, signature);
                return;
            }

            Log.Error("未找到google计费点 " + sku);
        }

        PayManager.OnUnusableResult();
    }

    public void GooglePayFailed(string responseCode)
    {
        // Text that is not a number gives 0, which is handled as an ordinary failure and reported.
        _ = int.TryParse(responseCode, out var code);
        if (code == UserCancelled)
        {
            PayManager.HandleFailResult();
            return;
        }
        PayManager.OnPayFailed("^text_tips_title", "^text_pay_google_failed");
        // An item already owned is shown to the user as a failure but not reported.
        if (code != AlreadyOwned && Products.Find(PayManager.s_curItemId) is { } product)
        {
            HttpMsgReq.SendClientErrorReq("GooglePayFailed responseCode = " + responseCode, "", "",
                $"centerOrderNumber = {PayManager.s_sOrderNumber}, PriceUSD = {product.payUsd}, sku = {product.googlePlayItemId}", 5);
        }
    }

    /// <summary>The billing service has gone away.</summary>
    public void GooglePayError(string responseCode) => PayManager.OnPayFailed("^text_tips_title", "^text_pay_google_error");

    public void NotifyUnfinishedOrder(string text) => UIAlertWindow.Tip("^text_pay_unfinished");

    public void PayCloseOrder(string order) => Log.Info("PayCloseOrder " + order);

    public void UploadOrderNumberError(string text)
    {
        // The limit of three keeps any further '#' inside the event name.
        if (text.Split('#', 3) is [var sent, var received, var name])
        {
            HttpMsgReq.SendClientErrorReq("DeveloperPayload Difference Error", "", "",
                $"centerOrderNumber_in = {sent}, centerOrderNumber_out = {received}, event = {name}", 10);
        }
    }
}
