namespace Corvale.Protocol;

/// <summary>Asks for everything about the signed-in user. Times are seconds since 1970.</summary>
public class UserInfoReqDef : ReqHeadDef
{
    public long clientTime;
    public int v, musicState, clientType;
    public string activityKey = "";
}

public class UserInfoResDef : ResHeadDef
{
    public int userId;
    public string nickName = "", penName = "";
    public int firstLogin, sexType;
    public string iconUrl = "";
    public int newUser, regDate;
    public string countryCode = "";
    public int diamond, ticket;
    public int signinDays, lastSigninTime;
    public int MonthCardAwardDate, MonthCardOver, LastFreeTicketTime, TotalInfullNum;
    public string ShareUrl = "";
    public int pMail, pInfo, pFeedback, pComment, pUpdate, pActivity;
    public int receiveNotify, receiveReminder, isTester, RatedApp, CompleteChapterCount;
    public int openCommentUser, commentSpaceTimelen, commentReportCount, commentReportMaxCount;
    public int language, consumeFreeTicketCount, freeTicketMaxCount;
    public string PersonalSign = "";
    public int videoRewardGetCount, videoRewardStartDate, videoRewardLastDate, videoRewardOpen;
    public int afterCompleteBookId, loginDays, lobbyShowType, lobbyRecommend;
    public string communityList = "", ossUrl = "";
    public int singleShowCount, prl;
    public int videoBigExpireDate, videoTicketCount, videoTicketDate;
    public int newUserIntoBookId;
    public List<System.Text.Json.JsonElement> newUserChooseBook = [];
    public string newUserGuideMessage = "";
    public int readingBookId, readingChapterId;
    public Dictionary<string, int> infullJson = [];
    public int show099Gift, lobbyShowChangeDays, lobbyShowChangeChapter;
    public int fudpBookId, fudpExpireDate, act7DaysCount, enableVip;
    public string activityKey = "";
    public List<DataCustomActivity> activityList = [];
    public List<DataUserCustomActivity> userActivityList = [];
}

/// <summary>The kinds of event that the server runs.</summary>
public enum ECustomActivity
{
    TYPE_RECHARGE_REBATE = 1,
    TYPE_RECHARGE_DOUBLE,
    TYPE_BOOK_FREE,
    TYPE_BOOK_REWARD,
    TYPE_CONTINUOUS_LOGIN,
    TYPE_MONEY_TREE,
}

/// <summary>A timed event. <c>param</c> holds rows separated by "##" of cells separated by "#".</summary>
public class DataCustomActivity
{
    public int actiId;
    public string name = "";
    public int actiType, showTime, startTime, endTime, hideTime;
    public string note = "", param = "", image = "", title = "";
    public byte resetType;
    public int jump, belong;
    public string extendParam = "";
    // Worked out by the client, and kept in its cached copy.
    public string[][] m_param = [];
    public int[] m_processArray = [], m_awardStateArray = [];
    public int lastResetTime;
}

/// <summary>A user's progress in an event: one number per row, separated by commas.</summary>
public class DataUserCustomActivity
{
    public int actiId;
    public string process = "", getAward = "";
}
