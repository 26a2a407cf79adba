/*
 * Builds the requests that start a session, sign in, link accounts and keep the line alive,
 * filling them from the user, the device and stored settings. Each goes out under its message id,
 * by which HttpMediator later finds the handler of the answer, so nothing is returned to the
 * caller here. While the start-up is unfinished, HttpMediator runs a failed init, login or user
 * info step again through LoginLogic.
 */
using static Corvale.Protocol.HttpMsgId;

namespace Corvale.Client;

public static partial class HttpMsgReq
{
    /// <summary>
    /// The timestampStr field holds no clock time: it is a 0 and eight random digits, such as
    /// 012345678, since the upper bound is exclusive.
    /// </summary>
    public static void SendGetInitReq() => Tell(HANDLE_GET_INIT, new GetInitReqDef
    {
        agentId = User.m_iAgentId,
        countryCode = Phone.countryCode,
        languageCode = LanguageCode(),
        timestampStr = $"0{Random.Shared.Next(10000000, 99999999)}",
        platform = 11,
        versionNum = Version,
        resType = 1,
        clientType = 1,
        noticeKey = Stored(IPlayerPrefs.NoticeKey),
    });

    /// <summary>
    /// Only a music switch that is off sends 0. With no SoundManager the comparison is of null with
    /// false, which gives 1.
    /// </summary>
    public static void SendUserInfoReq(bool lockWindow) => HttpSendMsg(HANDLE_USER_INFO, new UserInfoReqDef
    {
        v = 2,
        musicState = SoundManager.Get()?.m_musicSwitch.State() == false ? 0 : 1,
        clientType = 1,
        activityKey = Stored(IPlayerPrefs.CustomActivityKey, isUser: true),
    }, lockWindow);

    public static void SendHeartBeart() => Tell(HANDLE_HEARTBEAT, new HeartBeatReqDef());

    public static void SendNoticeReq(string key) => Ask(HANDLE_NOTICE, new NetSenderNoticeReqDef
    {
        noticeKey = key,
        agentId = User.m_iAgentId,
        clientType = 1,
        clientVersion = Version,
    });

    /// <summary>
    /// The language goes as the enum's number, so renumbering ELanguageType would change what is
    /// sent.
    /// </summary>
    public static void SendSetLanguageReq(ELanguageType newLan) =>
        Ask(HANDLE_SET_LANGUAGE, new SetLanguageReqDef { newLanguage = (int)newLan });

    public static void SendBindFBReq(string openId, string openKey) =>
        Ask(HANDLE_BIND_FB, new BindFBReqDef { openId = openId, openKey = openKey });

    public static void SendBindAppleReq(string appleUserID, string appleToken, string code, string nickName) =>
        Ask(HANDLE_BIND_APPLE, new BindAppleReqDef
        {
            appleUserID = appleUserID,
            appleIdentityToken = appleToken,
            appleAuthorizationCode = code,
            appleNickName = nickName,
        });

    public static void SendBindGoogleReq(string id, string token) => Ask(HANDLE_BIND_GOOGLE, new BindGoogleReqDef
    {
        googleUserID = id,
        googleIdToken = token,
        googleClientId = DataGameParam.GetGoogleClientId(),
    });

    /// <summary>
    /// What openId and openKey mean depends on m_iLoginType, which must be set before the call: it
    /// picks both the channel and the fields they go into.
    /// </summary>
    public static void SendLoginReq(string openId, string openKey)
    {
        LoginLogic.Instance.m_iLoginTryTimes++;
        var login = new LoginReqDef
        {
            loginChannel = (int)User.m_iLoginType,
            sceneId = 1001,
            androidCodeVersion = Phone.versionCode,
            countryCode = Phone.countryCode,
            phoneData = Phone,
            clientVersion = Version,
            agentId = User.m_iAgentId,
            afMediaSource = User.m_sMediaSource,
            afAdName = User.m_sCampaign,
            afId = User.m_sAFId,
            afStatus = User.m_sAFStatus,
            deepLinkType = User.m_iDeepLinkType,
        };
        // Under Google, the pair becomes googleUserID and googleIdToken, with the client id added,
        // and this step leaves openId and openKey unassigned.
        if (User.m_iLoginType == ELoginType.Apple)
            (login.appleUserID, login.appleIdentityToken) = (openId, openKey);
        else if (User.m_iLoginType == ELoginType.Google)
            (login.googleUserID, login.googleIdToken, login.googleClientId) = (openId, openKey, DataGameParam.GetGoogleClientId());
        else
            (login.openId, login.openKey) = (openId, openKey);
        Ask(HANDLE_LOGIN, login);
    }

    static string Stored(string key, bool isUser = false) => IPlayerPrefs.GetString(key, isUser) ?? "";

    /// <summary>
    /// With no stored choice, the device's own code is sent as it is. A stored language without an
    /// arm here goes as "eng", so a new one needs its own.
    /// </summary>
    static string LanguageCode() => LoginLogic.StoredLanguage switch
    {
        null => Phone.languageCode,
        ELanguageType.SP => "spa",
        ELanguageType.FR => "fra",
        ELanguageType.GE => "deu",
        ELanguageType.PO => "por",
        ELanguageType.IT => "ita",
        _ => "eng",
    };
}
