using System.Net;
using System.Net.Sockets;

namespace Corvale.Desktop;

/// <summary>Does on a desktop what a phone's host does. Sign-in, billing and videos are sandboxes that reach no outside service.</summary>
public sealed class DesktopHost : IHostActivity
{
    const int PhotoSide = 1024;

    readonly SandboxSignIn signIn = new();
    readonly SandboxBilling billing = new();

    public static void Install()
    {
        var host = new DesktopHost();
        HostServices.Current = new(host, host.signIn, host.signIn, new AttributionLog(), new SandboxAds());
        Template.Register($"Prefab/UI/{nameof(SandboxSheet)}/{nameof(SandboxSheet)}", () => new SandboxSheet());
    }

    public object? Call(string method, params object[] args) => (method, args) switch
    {
        ("getSDPath", []) => Platform.DataFolder,
        ("GetNotchHeight", []) => new[] { 0, 0 },
        ("getDeviceInfo", []) => Later(() => Answer(nameof(NativeReceiver.DeviceInfo), Device.Describe())),
        ("parseCDNIP", [string url]) => Later(() => Resolve(url)),
        ("InitSku", [string[] skus, _]) => Later(() => billing.ListPrices(skus)),
        ("QueryOrder", []) => Later(billing.Redeliver),
        ("GooglePay", [string sku, string order]) => Later(() => billing.Buy(sku, order)),
        ("consumeInventory", [string order]) => Later(() => billing.Consume(order)),
        ("googleLogin", []) => Later(signIn.WithGoogle),
        ("checkNotifySetting", []) => Later(() => Answer(nameof(NativeReceiver.NotifySetting), "0")),
        ("shareUrl", [string url, string, string text]) => Later(() => Share(url, text)),
        ("choosePhoto", [_]) => Later(() => Platform.PickPicture(TakePhoto)),
        // A desktop has no session to end, no notification settings and no store page.
        ("googleLogout" or "setNotifySetting" or "requestComment", []) => null,
        _ => throw new MissingMethodException($"The host has no such method with {args.Length} arguments."),
    };

    internal static void Answer(string method, string text) => HostServices.Deliver(nameof(NativeReceiver), method, text);

    internal static void Share(string url, string text)
    {
        // With no share address in the settings, a link is only its query.
        Platform.WriteClipboard(url.StartsWith("http", StringComparison.Ordinal) ? $"{text} {url}".Trim() : text);
        UIPopupMessageWindow.Toast("^text_host_copied");
        Answer(nameof(NativeReceiver.SystemShareResult), "1");
    }

    /// <summary>Starts something whose answer, if any, comes as a callback.</summary>
    static object? Later(Action start)
    {
        start();
        return null;
    }

    static void Resolve(string url) => Background.Run(async () =>
    {
        try
        {
            if (await Dns.GetHostAddressesAsync(new Uri(url).IdnHost) is [var address, ..])
                Answer(nameof(NativeReceiver.GetCdnIP), $"{address}");
        }
        catch (SocketException)
        {
            // The address only goes into error reports, and the downloads will make their own.
        }
    });

    // Encoding it afresh makes the photo small enough for a request, and leaves its location data behind.
    static void TakePhoto(string? path)
    {
        if (path is null)
            return;
        // The reader's own photo may be larger than any picture of a book: a camera's, of many millions of pixels.
        var photo = Util.TryReadBytes(path) is { } bytes ? Texture.Decode(bytes, largestPixels: long.MaxValue) : null;
        var taken = photo is not null && Util.TryFileWork(() => SafeFile.Write(NativeReceiver.PhotoPath, photo.ToJpeg(PhotoSide)));
        if (!taken)
            UIPopupMessageWindow.Toast("^text_host_bad_photo");
        Answer(nameof(NativeReceiver.UploadPhoto), $"{taken}{NativeReceiver.FieldSeparator}");
    }
}
