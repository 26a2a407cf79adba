/*
 * Holds what the client knows of the signed-in user in plain public fields, and copies a server
 * record over them with Fill. Fields that Fill does not write, such as the login tokens, the
 * install source and the follower counts, keep their values when a record is taken in again. The
 * language goes through SetLanguage, so that it is stored as well as shown, and diamonds and
 * tickets are handed to SetFromServer at the end. NeedAskRateApp judges by the counters that Fill
 * brought in.
 */
using System.Text.Json;

namespace Corvale.Client;

/// <summary>The signed-in user. Times are seconds since 1970 by the server's clock.</summary>
public partial class DataCenterUser
{
    public const int AgentId = 100001;

    // The account; the id is 0 until the first login is answered.
    public int m_iUserID;
    /// <summary>
    /// Fill leaves these and the login type as they are, so a new user record does not disturb the
    /// login.
    /// </summary>
    public string m_sUserToken = "", m_sOpenId = "", m_sOpenKey = "";
    public ELoginType m_iLoginType;
    public string m_sNickName = "", m_sIconUrl = "";
    public int m_iRegDate, m_iNewer, m_iDayFirstLogin, m_iLoginDays, m_iIsTester;
    /// <summary>
    /// The holder stays the same object for the life of the user; the language changes through its
    /// value. Writing that value directly skips the stored setting, so a change meant to last goes
    /// through SetLanguage.
    /// </summary>
    public readonly ValueDelegate<ELanguageType> m_curLanguage = new();
    public int m_iNotify, m_iADReward;
    public string m_sCommunityIds = "", m_sOssUrl = "";

    // Reading and the lobby
    public int m_iCurBookId = -1, m_iCurChapterId = -1;
    /// <summary>
    /// Starts at 1 and is not written by Fill, so reading the user again does not set it back.
    /// </summary>
    public int m_iFirstLoginLobby = 1;
    public bool m_bCheckLoginIntoBook;
    public int m_iFinishChapterNum, m_iRatedApp;
    public int m_iAfterPushBookId, m_iNewerBookId;
    /// <summary>
    /// Null when the server's list is empty; otherwise the ids taken from its pairs.
    /// </summary>
    public int[]? m_arrNewerBook;
    public int m_iLobbyShowType, m_iLobbyShowChangeDays, m_iobbyShowChangeChapter, m_iLobbyRecommend, m_iSingleShowCount;

    // Purchases and rewards
    public int m_iTotalInfullNum, m_iShowPushGift;
    /// <summary>
    /// Fill assigns this field anew, so read it through the user rather than keep a reference to
    /// the dictionary.
    /// </summary>
    public Dictionary<string, int> m_dicInfullJson = [];
    public int m_iSignDays, m_iLastSignInTime, m_iLastFreeTicketTime;
    public int m_iEnableVip, m_iMonthCardAwardDate, m_iMonthCardOver;
    public int m_iFudpBookId, m_iFudpExpireDate, m_iAct7DaysCount;
    public int m_iVideoRewardGetCount, m_iVideoRewardStartDate, m_iVideoRewardLastDate, m_iVideoRewardOpen;
    public int m_iVideoBigExpireDate, m_iVideoTicketCount, m_iVideoTicketDate;
    public bool m_bNeedJumpBigVideoWindow, m_bJudgeVipBuyPopup;

    // Comments, and the unread counts behind the red dots
    public int m_iOpenCommentUser, m_iCommentSpaceTimeLen, m_iCommentReportCount, m_iCommentReportMaxCount;
    /// <summary>
    /// Not part of what Fill copies: a refreshed user record leaves these three counts standing.
    /// </summary>
    public int m_iTotalCommentNum, m_iFollowCount, m_iFansCount;
    public int m_iMailsCount, m_iNotificationsCount, m_iFeedbackPoint, m_iUpdatePoint, m_iActivityPoint, m_iCommentPoint;
    public int m_iUpdateCount, m_iFirstShowUpdateRedPoint;

    // Where the install came from
    public int m_iAgentId = AgentId;
    public string m_sMediaSource = "", m_sCampaign = "", m_sAFId = "", m_sAFStatus = "", m_sFireBaseToken = "";
    public int m_iDeepLinkBookId, m_iDeepLinkType;

    public bool GetIsEasyLobby() => true;

    /// <summary>
    /// With the parameter at 3, a user who has not rated is asked from the third finished chapter
    /// on, and the answer stays true after that until m_iRatedApp is no longer 0.
    /// </summary>
    public bool NeedAskRateApp() => m_iRatedApp == 0 && m_iFinishChapterNum >= Param("rate_app_complete_count", 3);

    /// <summary>Changes the language of the interface, now and at later starts.</summary>
    public void SetLanguage(ELanguageType language)
    {
        m_curLanguage.value = language;
        // The enum is stored as its number, so renumbering ELanguageType would change the meaning
        // of settings already saved.
        IPlayerPrefs.SetInt(IPlayerPrefs.GameLanguage, (int)language);
    }

    public void Fill(UserInfoResDef info)
    {
        (m_iUserID, m_sNickName, m_sIconUrl, m_iIsTester) = (info.userId, info.nickName, info.iconUrl, info.isTester);
        (m_iDayFirstLogin, m_iNewer, m_iRegDate, m_iLoginDays) = (info.firstLogin, info.newUser, info.regDate, info.loginDays);
        (m_iNotify, m_iADReward) = (info.receiveNotify, info.receiveReminder);
        (m_sCommunityIds, m_sOssUrl) = (info.communityList, info.ossUrl);
        // A language of 0 or less keeps the present choice. A positive one replaces it and is also
        // stored, so the server's language wins over the one saved earlier.
        if (info.language > 0)
            SetLanguage((ELanguageType)info.language);

        (m_iCurBookId, m_iCurChapterId) = (info.readingBookId, info.readingChapterId);
        (m_iFinishChapterNum, m_iRatedApp) = (info.CompleteChapterCount, info.RatedApp);
        (m_iAfterPushBookId, m_iNewerBookId) = (info.afterCompleteBookId, info.newUserIntoBookId);
        // Only an empty list becomes null. A list with a single value holds no whole pair and
        // gives an empty array instead.
        m_arrNewerBook = info.newUserChooseBook is [] ? null : FirstOfEachPair(info.newUserChooseBook);
        (m_iLobbyShowType, m_iLobbyRecommend, m_iSingleShowCount) = (info.lobbyShowType, info.lobbyRecommend, info.singleShowCount);
        (m_iLobbyShowChangeDays, m_iobbyShowChangeChapter) = (info.lobbyShowChangeDays, info.lobbyShowChangeChapter);

        (m_iTotalInfullNum, m_iShowPushGift, m_dicInfullJson) = (info.TotalInfullNum, info.show099Gift, info.infullJson);
        (m_iSignDays, m_iLastSignInTime, m_iLastFreeTicketTime) = (info.signinDays, info.lastSigninTime, info.LastFreeTicketTime);
        (m_iEnableVip, m_iMonthCardAwardDate, m_iMonthCardOver) = (info.enableVip, info.MonthCardAwardDate, info.MonthCardOver);
        (m_iFudpBookId, m_iFudpExpireDate, m_iAct7DaysCount) = (info.fudpBookId, info.fudpExpireDate, info.act7DaysCount);
        (m_iVideoRewardGetCount, m_iVideoRewardStartDate) = (info.videoRewardGetCount, info.videoRewardStartDate);
        (m_iVideoRewardLastDate, m_iVideoRewardOpen) = (info.videoRewardLastDate, info.videoRewardOpen);
        m_iVideoBigExpireDate = info.videoBigExpireDate;
        (m_iVideoTicketCount, m_iVideoTicketDate) = (info.videoTicketCount, info.videoTicketDate);

        (m_iOpenCommentUser, m_iCommentSpaceTimeLen) = (info.openCommentUser, info.commentSpaceTimelen);
        (m_iCommentReportCount, m_iCommentReportMaxCount) = (info.commentReportCount, info.commentReportMaxCount);
        (m_iMailsCount, m_iNotificationsCount, m_iFeedbackPoint) = (info.pMail, info.pInfo, info.pFeedback);
        (m_iCommentPoint, m_iUpdatePoint, m_iActivityPoint) = (info.pComment, info.pUpdate, info.pActivity);

        // Comes last, so that the rest of the record is already in place when the balances are
        // set.
        SetFromServer(info.diamond, info.ticket);
    }

    /// <summary>
    /// The values come flat, two to a pair, and the second of each is ignored: [12, 1, "15", 0, 18]
    /// gives 12 and 15, the unpaired 18 being dropped. ToString yields the same text for a number
    /// and for a number in quotes, so both forms are read alike.
    /// </summary>
    static int[] FirstOfEachPair(List<JsonElement> values) =>
        [.. values.Chunk(2).Where(pair => pair.Length == 2).Select(pair => UtilString.StrToInt(pair[0].ToString()))];

    static int Param(string key, int fallback) => Config.Instance.world_param.GetParamValue(key, fallback);
}
