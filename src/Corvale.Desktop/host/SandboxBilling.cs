// UNFINISHED
using Corvale.Server;

namespace Corvale.Desktop;

/// <summary>A store in which nothing costs money. A purchase is delivered again and again until it is consumed.</summary>
sealed class SandboxBilling
{
    const string UserCancelled = "1", ItemUnavailable = "4", StoreError = "6";

    readonly Dictionary<string, string> unconsumed = [];

    static ConfigTencentInfull? Product(string sku) => Config.Instance.tencent_infull_config.GetInfullConfigByGoogleId(sku);

    public void ListPrices(string[] skus) => DesktopHost.Answer(nameof(NativeReceiver.GetPriceCurrency),
        string.Join('\n', ["prices", .. skus.Select(sku => $"{sku}#{Product(sku)?.GetShowPrice()}#USD")]));

    public void Buy(string sku, string order)
    {
        if (Product(sku) is not { } product)
        {
            Fail(ItemUnavailable);
            return;
        }
        var line = new Row
        {
            Color = Theme.Raised,
            Radius = Theme.Radius,
            Padding = 40,
            Spacing = Theme.Gap,
            Children = [new Body(product.desc) { Grow = 1 }, new Strong(product.GetShowPrice()) { Color = Theme.Gold, FontSize = 48 }],
        };
        SandboxSheet.Open(Language.Text("^text_sandbox_purchase"), line, new("^text_sandbox_buy", () => Sell(sku, order)),
            () => Fail(UserCancelled), () => Fail(StoreError));
    }

    public void Redeliver()
    {
        foreach (var purchase in unconsumed.Values)
        {
            DesktopHost.Answer(nameof(NativeReceiver.NotifyUnfinishedOrder), "");
            DesktopHost.Answer(nameof(NativeReceiver.GooglePayResult), purchase);
        }
    }

    public void Consume(string order)
    {
        unconsumed.Remove(order);
        DesktopHost.Answer(nameof(NativeReceiver.PayCloseOrder), order);
    }

    void Sell(string sku, string order)
    {
        var (receipt, signature) = new Sandbox(DataGameParam.PRIVATE_KEY).Sign(new Receipt(order, sku));
        unconsumed[order] = string.Join(NativeReceiver.FieldSeparator, "0", receipt, signature, order, sku, "");
        DesktopHost.Answer(nameof(NativeReceiver.GooglePayResult), unconsumed[order]);
    }

    static void Fail(string code) => DesktopHost.Answer(nameof(NativeReceiver.GooglePayFailed), code);
}
