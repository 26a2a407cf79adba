/*
 * Reports device data, settings, reading steps, events and errors to the server without making the
 * user wait: all senders here go through Tell. They read user, device and version from DataCenter
 * at the moment of the call, so that data must be loaded first. Only the error report checks for
 * this, and it alone remembers what it has sent, in m_dicClientError.
 */
using static Corvale.Protocol.HttpMsgId;

namespace Corvale.Client;

public static partial class HttpMsgReq
{
    /// <summary>
    /// Error texts already reported in this run. Only the keys matter, the value 1 is never read;
    /// ClearReqMsg leaves it alone, so a text stays known after the pending requests are cleared.
    /// </summary>
    static readonly Dictionary<string, int> m_dicClientError = [];

    /// <summary>
    /// Takes no token: m_sFireBaseToken must be set on the user before the call.
    /// </summary>
    public static void SendUpdateFireBaseTokenReq() =>
        Tell(HANDLE_UPDATE_FIREBASE_TOKEN, new UpdateFireBaseTokenReqDef { firebaseToken = User.m_sFireBaseToken });

    public static void SendFootPrintReq(int recordId) => Tell(HANDLE_GAME_RECORD, new FootPrintReqDef
    {
        timestampStr = FootPrint.Instance.m_sToken,
        agentId = User.m_iAgentId,
        recordId = recordId,
        version = Version,
        imei = Phone.uuid,
        countryCode = Phone.countryCode,
        languageCode = Phone.languageCode,
    });

    public static void SendChapterFootPrintReq(int bookId, int chapterId, int stepId) =>
        Tell(HANDLE_UPDATE_CHAPTER_STEP, new ChapterFootPrintReqDef { bookId = bookId, chapterId = chapterId, stepId = stepId });

    /// <summary>
    /// DeviceBrand is the model up to the first underscore, space or hyphen: "Pixel 7" gives
    /// "Pixel", and "ABC-12" gives "ABC". A model without any of these is sent whole, since Split
    /// then returns it as the single piece.
    /// </summary>
    public static void SendGameEvent(string eventName, string order = "", int amount = 0) =>
        Tell(HANDLE_GAME_EVENT_INFO, new GameEventReqDef
        {
            UserId = User.m_iUserID,
            AgentId = User.m_iAgentId,
            Mac = Phone.uuid,
            EventName = eventName,
            InfullOrder = order,
            Infullamount = amount,
            DeviceCountryCode = Phone.countryCode,
            DeviceLanguageCode = Phone.languageCode,
            DeviceBrand = Phone.model.Split('_', ' ', '-')[0],
            DeviceModel = Phone.model,
            VersionNum = Version,
        });

    public static void SendSetMusicReq(int item, int state) => Tell(SET_MUSIC, new SetMusicReqDef { item = item, state = state });

    public static void SendSyncGameSettingReq(int receiveNotify, int receiveReminder) =>
        Tell(SYNC_GAME_SETTING, new SyncGameSettingReqDef { receiveNotify = receiveNotify, receiveReminder = receiveReminder });

    /// <summary>
    /// firstOpen is the reverse of readed: a book already read sends 0, an unread one sends 1.
    /// </summary>
    public static void SendOfficalShowBookFaceReq(string openSource, int bookId, bool readed) =>
        Tell(OFFICAL_SHOW_BOOK_FACE, new OfficalShowBookFaceReqDef
        {
            openSource = openSource,
            bookId = bookId,
            firstOpen = readed ? 0 : 1,
        });

    public static void SendGameNewsStatisticsReq(int type, int linkType, string value) =>
        Tell(GAME_NEWS_STATISTICS, new GameNewsStatisticsReqDef { type = type, linkType = linkType, value = value });

    /// <summary>Reports an error, once in a run for each text.</summary>
    public static void SendClientErrorReq(string errorMsg, string modelName, string subModeName, string debugMsg, int errorLevel)
    {
        // User, Phone and Version below all come from DataCenter. This check stands before the
        // text is recorded, so an error met too early is not marked and can still be reported
        // later.
        if (DataCenter.Get() is null)
            return;
        // TryAdd tests and records in one step. The key is errorMsg alone: the same text from
        // another model or with another level counts as a repeat.
        if (!m_dicClientError.TryAdd(errorMsg, 1))
        {
            Log.Info("客户端错误已上报，不重复发送 " + errorMsg);
            return;
        }
        Tell(HANDLE_REPORT_CLIENT_ERROR, new ClientErrorReqDef
        {
            errorUserId = User.m_iUserID,
            errorMsg = errorMsg,
            errorLevel = errorLevel,
            modelName = modelName,
            subModelName = subModeName,
            debugMsg = debugMsg,
            agentId = User.m_iAgentId,
            clientVersion = Version,
            phoneBrand = Phone.brand,
            phoneModel = Phone.model,
            telecomOper = Phone.isp,
            inetwork = Phone.netType,
            systemVersion = Phone.systemVersion,
        });
    }
}
