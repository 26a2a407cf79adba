namespace Corvale.Protocol;

/// <summary>The first exchange of a run: time, versions and notices.</summary>
public class GetInitReqDef : ReqHeadDef
{
    public int agentId;
    public string countryCode = "", timestampStr = "";
    public int platform;
    public string versionNum = "";
    public int resType, clientType;
    public string languageCode = "", noticeKey = "";
}

public class GetInitResDef : ResHeadDef
{
    public long serverTime;
    public string res_ver = "";
    public int needStep;
    public string updateUrl = "";
    public int language, afWait;
    public string same = "", noticeKey = "";
    public Notice? maintain;
    public List<Notice> gameList = [], popupList = [];
}

/// <summary>Asks for the notices; <c>same</c> is "0" when those held are out of date.</summary>
public class NetSenderNoticeReqDef : ReqHeadDef
{
    public string noticeKey = "";
    public int agentId, clientType;
    public string clientVersion = "";
}

public class NetSenderNoticeResDef : ResHeadDef
{
    public string same = "", noticeKey = "";
    public Notice? maintain;
    public List<Notice> gameList = [], popupList = [];
}

/// <summary>An announcement of the operator.</summary>
public class Notice
{
    public string id = "", priority = "", layout = "", title = "", content = "", link = "", buttonStr = "", frequency = "";
    public string contentDate = "";
}

/// <summary>Asks for the unread counts behind the red dots.</summary>
public class HeartBeatReqDef : ReqHeadDef;

public class HeartBeatResDef : ResHeadDef
{
    public int pInfo, pFeedback, pMail, pComment, pUpdate, pActivity;
}
