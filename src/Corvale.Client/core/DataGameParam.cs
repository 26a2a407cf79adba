namespace Corvale.Client;

/// <summary>The game's fixed parameters, and the endpoints and keys that the host sets from its settings before the first scene.</summary>
public static class DataGameParam
{
    public const int COVER_BG_WIDTH = 970, COVER_BG_HEIGHT = 1328;
    public const float DESIGN_SCREEN_WIDTH = 1080, DESIGN_SCREEN_HEIGHT = 1920;
    public const int RECOMMEND_PAGE_COUNT = 10, RANK_PAGE_COUNT = 10;
    public const int PROJECT_TYPE = 2;
    public const string BUNDLE_VERSION_NUMBER = "V1.0.3.0";

    public static bool LogShow;

    // The message cipher's key and vector: 16 ASCII characters each, shared with the game server.
    public static string PRIVATE_KEY = "", IV = "";

    // Message endpoints end in "/data/handleMsg.do?", the editor's in "/data/bookEditor.do?", content bases in "/update/".
    public static string s_sLobbyUrl = "";
    public static string LOBBYURL_CHINA = "", LOBBYURL_HK = "", LOBBYURL_USA = "", LOBBYURL_EDITOR = "";
    public static string CDN_URL_DEV = "", CDN_URL_RELEASE = "";

    public static string IOS_CLIENT_ID = "", ANDROID_CLIENT_ID = "";
    public static string AttributionDevKey = "", AttributionAndroidId = "com.corvale.storyapp", AttributionIosId = "";
    public static string AdsAndroidKey = "", AdsIosKey = "";
    public static string SHARE_DO_DEV = "", SHARE_DO_RELEASE = "";
    public static string SupportMail = "support@corvale.example";

    /// <summary>The HTTP name resolver: its address up to the last "/", the account there and its 8-character DES key.</summary>
    public static string ResolverUrl = "", ResolverAccount = "", ResolverKey = "";

    public static string GetLobbyUrl()
    {
        if (string.IsNullOrEmpty(s_sLobbyUrl))
            s_sLobbyUrl = LOBBYURL_USA;
        return s_sLobbyUrl;
    }

    public static string GetCDNUrl() => CDN_URL_RELEASE;
    public static string GetABUrl() => CDN_URL_RELEASE + "Android/";
    public static string GetGoogleClientId() => "";
    public static string GetShareURL() => SHARE_DO_RELEASE;
}
