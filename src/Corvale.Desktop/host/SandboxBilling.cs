using System.Text;
using Corvale.Server;

namespace Corvale.Desktop;

/// <summary>A store in which nothing costs money. A purchase is a file, and is delivered at every start until it is consumed.</summary>
sealed class SandboxBilling
{
    const string UserCancelled = "1", ItemUnavailable = "4", StoreError = "6", Extension = ".purchase";

    /// <summary>Longer than the client polls before it asks whether to go on.</summary>
    const int SlowSeconds = 35;

    enum Payment { Approved, Slow, Declined }

    static string Folder => Path.Combine(Platform.DataFolder, "purchases");

    public void ListPrices(string[] skus) => DesktopHost.Answer(nameof(NativeReceiver.GetPriceCurrency),
        string.Join('\n', ["prices", .. skus.Select(sku => $"{sku}#{Product(sku)?.GetShowPrice()}#USD")]));

    public void Buy(string sku, string order)
    {
        if (Product(sku) is not { } product)
        {
            Fail(ItemUnavailable);
            return;
        }

        var payment = Payment.Approved;
        var bill = new Column
        {
            Spacing = Theme.Gap,
            Children =
            [
                new Row
                {
                    Color = Theme.Raised, Radius = Theme.Radius, Padding = 40, Spacing = Theme.Gap,
                    Children =
                    [
                        new Column
                        {
                            Grow = 1, Align = Align.Start, Spacing = 8,
                            Children =
                            [
                                new Body(Products.TitleOf(product)),
                                new Row
                                {
                                    Spacing = 24, Active = product.awardNum is not [],
                                    Children = [.. product.awardId.Zip(product.awardNum, (prop, count) => new Amount((EPropId)prop, count))],
                                },
                                new Caption("^text_sandbox_bonus") { Active = product.awardNum is not [] },
                            ],
                        },
                        new Strong(product.GetShowPrice()) { Color = Theme.Gold, FontSize = 48 },
                    ],
                },
                new Caption("^text_sandbox_payment"),
                new Tabs(index => payment = (Payment)index, "^text_sandbox_approved", "^text_sandbox_slow", "^text_sandbox_declined"),
            ],
        };
        SandboxSheet.Open(Language.Text("^text_sandbox_purchase"), bill, new("^text_sandbox_buy", () => Sell(sku, order, payment)),
            () => Fail(UserCancelled), () => Fail(StoreError));
    }

    public void Redeliver()
    {
        var files = Directory.Exists(Folder) ? Directory.GetFiles(Folder, "*" + Extension) : [];
        foreach (var purchase in files.OrderBy(File.GetLastWriteTimeUtc).Select(Util.TryReadText).OfType<string>())
        {
            DesktopHost.Answer(nameof(NativeReceiver.NotifyUnfinishedOrder), "");
            DesktopHost.Answer(nameof(NativeReceiver.GooglePayResult), purchase);
        }
    }

    public void Consume(string order)
    {
        if (File.Exists(FileOf(order)))
            File.Delete(FileOf(order));
        DesktopHost.Answer(nameof(NativeReceiver.PayCloseOrder), order);
    }

    // A purchase that cannot be kept is not made.
    static void Sell(string sku, string order, Payment payment)
    {
        var settlesAt = payment == Payment.Slow ? UtilTime.GetServerTime() + SlowSeconds : 0;
        var (receipt, signature) = new Sandbox(DataGameParam.PRIVATE_KEY).Sign(new(order, sku, settlesAt, payment == Payment.Declined));
        var purchase = string.Join(NativeReceiver.FieldSeparator, "0", receipt, signature, order, sku, "");
        if (Util.TryWriteFile(FileOf(order), purchase))
            DesktopHost.Answer(nameof(NativeReceiver.GooglePayResult), purchase);
        else
            Fail(StoreError);
    }

    // The order number is the server's, so it is not trusted to be a file name.
    static string FileOf(string order) => Path.Combine(Folder, Util.CalcFileMd5(Encoding.UTF8.GetBytes(order)) + Extension);

    static ConfigTencentInfull? Product(string sku) => Products.Table.GetInfullConfigByGoogleId(sku);

    static void Fail(string code) => DesktopHost.Answer(nameof(NativeReceiver.GooglePayFailed), code);
}
