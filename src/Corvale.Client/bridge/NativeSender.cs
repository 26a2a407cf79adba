/*
 * Sends requests to the host and hands on the answers of an Apple sign-in. Host requests go
 * through the private Call, which turns a missing host or an exception into a log entry and null.
 * Init has to run before them, since it fetches the host activity; only GetNotchHeight can fetch
 * it for itself. Apple sign-in does not use Call: its answers wait in a queue that OnUpdate
 * empties.
 */
namespace Corvale.Client;

/// <summary>Calls the host by method name. A call that fails is logged, and its answer never comes.</summary>
public class NativeSender : SingletonObject<NativeSender>
{
    readonly Queue<Action> _scheduler = [];
    IAppleSignIn? _appleAuthManager;
    IHostActivity? jo;

    public void Init()
    {
        jo = HostServices.Current?.Activity;
        LocalStore.setSdRootPath(Call("getSDPath") as string);
    }

    public void CallNative(string methodName, params object[] args) => Call(methodName, args);

    public void ParseCDNIP() => Call("parseCDNIP", DataGameParam.GetCDNUrl());
    public void NativeGetDeviceInfo() => Call("getDeviceInfo");
    public void CloseOrder(string orderNumber) => Call("consumeInventory", orderNumber);
    public void InitNotifySetting() => CheckNotifySetting();
    public void CheckNotifySetting() => Call("checkNotifySetting");
    public void SetNotifySetting() => Call("setNotifySetting");
    public void LaunchAppStore() => Call("requestComment");
    public void SystemUrlShare(string url, string title, string text) => Call("shareUrl", url, title, text);
    public void NativeGoogleLogin() => Call("googleLogin");

    /// <summary>
    /// Each array is one argument for the host. A string array passed alone would itself become the
    /// params array, and its ids would arrive as separate arguments.
    /// </summary>
    public void InitSkuList() =>
        Call("InitSku", Config.Instance.tencent_infull_config.values.Select(row => row.googlePlayItemId).ToArray(), Array.Empty<string>());

    /// <summary>Lets the user pick a photo, which arrives as Base64 text.</summary>
    public void ChoosePhoto(Action<string> picked)
    {
        // Set before the call, so that the answer finds its callback.
        NativeReceiver.Get()?.SetUploadPhotoCallback(picked);
        Call("choosePhoto", "Photo album");
    }

    public int[] GetNotchHeight()
    {
        // Windows ask as they wake, also in scenes that never boot.
        jo ??= HostServices.Current?.Activity;
        // The null test comes first, which keeps a missing host out of the error log. Anything but
        // two integers falls back to the offset that NativeReceiver.ScreenAdapt stored, or 0,
        // followed by 0.
        if (jo is null || Call("GetNotchHeight") is not int[] { Length: 2 } notch)
            return [UI.Get()?.mFitOffset ?? 0, 0];
        Log.Info($"GetNotchHeight :: {notch[0]}, {notch[1]}");
        return notch;
    }

    public void NativeGoogleLogout()
    {
        Call("googleLogout");
        // Reached even when the host's logout fails, because Call catches the exception.
        StoredLogin.Choose(ELoginType.Guest);
        LoginLogic.Instance.Reload();
    }

    public void AppleLogin(Action<AppleCredential> successCallback, Action<string> errorCallback)
    {
        Log.Info("AppleLogin");
        // The answer is only queued here; the caller's callback runs in OnUpdate. Without an Apple
        // service neither callback runs.
        _appleAuthManager?.SignIn(AppleScopes.FullName | AppleScopes.Email,
            credential => _scheduler.Enqueue(() => successCallback(credential)), error => _scheduler.Enqueue(() => errorCallback(error)));
    }

    /// <summary>As every sign-out: the guest's records replace the account's only through a new login from the start.</summary>
    public void AppleLoginout()
    {
        StoredLogin.Choose(ELoginType.Guest);
        LoginLogic.Instance.Reload();
    }

    protected override void OnWake()
    {
        base.OnWake();
        _appleAuthManager = HostServices.Current?.Apple;
    }

    protected override void OnUpdate()
    {
        // A callback that is queued by another callback still runs in the same pass.
        while (_scheduler.TryDequeue(out var callback))
            callback();
    }

    object? Call(string method, params object[] args)
    {
        try
        {
            return (jo ?? throw new InvalidOperationException("There is no host.")).Call(method, args);
        }
        catch (Exception failure)
        {
            Log.Error($"{method}: {failure.Message}");
            return null;
        }
    }
}
