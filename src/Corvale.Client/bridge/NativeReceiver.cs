/*
 * Turns the host's answers into stored state, a login step or a callback. HostServices.Deliver
 * finds the methods by reflection on a root object's components, so one that is renamed, made
 * non-public or given another parameter is silently skipped. Two answers depend on what was set
 * earlier: isBindingGoogle decides what a Google sign-in means, and a photo reaches only the
 * callback set last.
 */
namespace Corvale.Client;

/// <summary>The host's callbacks. Their names are the addresses that the host uses; each takes one text, which may be malformed.</summary>
public partial class NativeReceiver : SingletonObject<NativeReceiver>
{
    public const string FieldSeparator = "_###_";

    /// <summary>Whether the next Google sign-in is to be linked to the account, not logged in with.</summary>
    public bool isBindingGoogle;

    Action<string>? m_uploadPhotoCallback;

    /// <summary>Where the host leaves a picked photo.</summary>
    public static string PhotoPath => Path.Combine(Platform.DataFolder, "ClipPhoto", "photo0.jpg");

    static DataCenterPhone Phone => DataCenter.Phone;

    public void SetUploadPhotoCallback(Action<string> callback) => m_uploadPhotoCallback = callback;

    /// <summary>"0#account#token", or "1#" and anything for a failure.</summary>
    public void GoogleLoginResult(string text)
    {
        // "0#42#abc" links account 42 when isBindingGoogle is set, and otherwise becomes the
        // stored login and starts it. A failure shows a tip when linking, and otherwise falls back
        // to the guest login.
        switch (text.Split('#'))
        {
            case ["0", var id, var token, ..] when isBindingGoogle:
                LoginLogic.Instance.BeginLink(new(ELoginType.Google, id, token));
                HttpMsgReq.SendBindGoogleReq(id, token);
                break;
            case ["0", var id, var token, ..]:
                new StoredLogin(ELoginType.Google, id, token).Use();
                LoginLogic.Instance.StartLogin();
                break;
            case ["1", _, ..] when isBindingGoogle:
                UIAlertWindow.Tip(Language.Text("^text_login_failed", "google") + ".");
                break;
            case ["1", _, ..]:
                StoredLogin.Choose(ELoginType.Guest);
                LoginLogic.Instance.StartLogin();
                break;
            default:
                Log.Error("googlelogin Callback Exception");
                return;
        }
        // The choice holds for one recognised answer; a malformed text has returned above and
        // leaves it as it was.
        isBindingGoogle = false;
    }

    public void DeviceInfo(string json)
    {
        Phone.m_sPhoneInfoJsonStr = json;
        // If parsing gives null the earlier data is kept, and the platform is set on it all the
        // same.
        Phone.m_phoneInfoData = UtilJson.Parse<DataPhone>(json) ?? Phone.m_phoneInfoData;
        Phone.m_phoneInfoData.platform = "ANDROID";
    }

    public void UpdateFireBaseToken(string token)
    {
        var user = DataCenter.User;
        // Must be worked out before the new token is stored. Without a user id above 0 the token
        // is stored but not sent.
        var isNew = user.m_sFireBaseToken == "" || user.m_sFireBaseToken != token;
        user.m_sFireBaseToken = token;
        if (isNew && user.m_iUserID > 0)
            HttpMsgReq.SendUpdateFireBaseTokenReq();
    }

    public void GetCdnIP(string address) => Phone.m_sCdnIP = address;

    public void NotifySetting(string allowed) => Phone.m_bSystemNotifySwitch = allowed == "1";

    public void SystemShareResult(string result) { }

    public void ScreenAdapt(string offset)
    {
        if (int.TryParse(offset, out var value))
            UI.Get()?.mFitOffset = value;
    }

    public void SetDeepLink(string query)
    {
        // "BookId=12&type=3" sets both values. A pair of another shape, or without an integer, is
        // passed over and the rest still count.
        foreach (var pair in query.Split('&'))
        {
            if (pair.Split('=') is not [var key, var text] || !int.TryParse(text, out var value))
                continue;
            if (key == "BookId")
                DataCenter.User.m_iDeepLinkBookId = value;
            else if (key == "type")
                DataCenter.User.m_iDeepLinkType = value;
        }
    }

    public void UploadPhoto(string text)
    {
        // The text says only whether a photo was picked. The picture is read from PhotoPath, and
        // no callback runs if that gives null.
        if (!bool.TryParse(text.Split(FieldSeparator)[0], out var picked) || !picked)
            Log.Error("UploadPhotoAction TryParse Failed");
        else if (Util.ImgToBase64String(PhotoPath) is { } photo)
            m_uploadPhotoCallback?.Invoke(photo);
    }

    protected override void OnWake()
    {
        base.OnWake();
        Scenes.Keep(Node);
    }
}
