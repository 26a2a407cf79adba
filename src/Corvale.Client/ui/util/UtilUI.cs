using System.Globalization;

namespace Corvale.Client;

/// <summary>What several screens share. It lives on the root object, so that its animations outlive the window that asked.</summary>
public partial class UtilUI : SingletonObject<UtilUI>
{
    public static void RefreshUI() => UI.Get()?.FindWindow<UILobbyWindow>()?.RefreshTopUI();

    /// <summary>Opens a web or mail address with the system. Links come from outside, so anything else is refused.</summary>
    public static void OpenURL(string? url)
    {
        if (string.IsNullOrEmpty(url))
            return;
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "mailto")
            Platform.OpenUrl(uri.AbsoluteUri);
        else
            Log.Error("Refused to open a link that is neither a web nor a mail address.");
    }

    /// <summary>Opens the address that a world parameter holds, if any.</summary>
    public static void OpenPage(string param) => OpenURL(Config.Instance.world_param.GetParamValue(param, ""));

    /// <summary>The mark of the provider that the user is signed in with; null for a guest.</summary>
    public static Sprite? LoginBadge => GetLoginTypeImg() is not "" and var name ? UIAtlasMgr.Instance.GetSpriteByName(name) : null;

    public static string GetLoginTypeImg() => DataCenter.Get()?.m_dataCenterUser.m_iLoginType switch
    {
        ELoginType.Facebook => "head_img_icon_facebook",
        ELoginType.Google => "head_img_icon_google",
        ELoginType.Apple => "head_img_icon_apple",
        _ => "",
    };

    /// <summary>0 for Sunday, in the device's time zone.</summary>
    public static int GetDayOfWeek(long date) => (int)UtilTime.ConvertToDateTime(date).DayOfWeek;

    public static string ConvertDateToG(long date) => UtilTime.ConvertToDateTime(date).ToString("G", CultureInfo.InvariantCulture);

    /// <summary>Null for an empty or unreadable link.</summary>
    public static LinkType? ParseLink(string? link) => UtilJson.Parse<LinkType>(link);

    public static string? ImgToBase64String(string path) => Util.ImgToBase64String(path);

    public static Texture? Base64StringToTexture(string base64Str) => Util.Base64StringToTexture(base64Str);

    public static bool JudgeHaveApp(string packageName) => Platform.InstalledPackages().Contains(packageName);

    /// <summary>Leaves the first half of the words, followed by "...", and answers the rest.</summary>
    public static string SplitLongText(ref string _msg)
    {
        var words = _msg.Split(' ');
        var half = words.Length / 2;
        _msg = string.Join(' ', words[..half]).TrimEnd(' ') + "...";
        return string.Join(' ', words[half..]);
    }

    /// <summary>Where the word that <paramref name="obj"/> holds ends in a laid-out text, in that text's own space.</summary>
    public static Vector2 GetPosAtText(Label text, Label obj)
    {
        var start = text.PlainText.IndexOf(obj.Text, StringComparison.Ordinal);
        return start <= 0 ? Vector2.Zero : text.CharacterBounds(start + obj.Text.Length - 1).Center;
    }
}
