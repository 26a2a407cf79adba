namespace Corvale.Protocol;

/// <summary>A piece of feedback and the answer to it.</summary>
public class FeedbackJson
{
    public string issueType = "", messageContent = "", messageDate = "", replyContent = "", replyDate = "";
}

/// <summary>Asks for a page of the user's feedback.</summary>
public class GetFeedbackListReqDef : ReqHeadDef
{
    public string page = "", count = "";
}

public class GetFeedbackListResDef : ResHeadDef
{
    public List<FeedbackJson> fbList = [];
}

/// <summary>Sends feedback, with photos in Base64. The only message sent by POST.</summary>
public class SendFeedbackReqDef : ReqHeadDef
{
    public int issueType;
    public string emailAddr = "", messageContent = "";
    public string[] detailImage = [];
    public string nickName = "", clientVersion = "", phoneModel = "", phoneSystem = "";
    public int agentId;
}

public class SendFeedbackResDef : ResHeadDef;

/// <summary>A mail (<c>msgType</c> 1) or a notification (2).</summary>
public class MailInfo
{
    public string sendNickName = "", sendIconUrl = "", content = "";
    public int sendDate, id, awardStatus;
    public string awardStr = "";
    public int msgType;
    public string InfoImgUrl = "";
    public int InfoType;
    public string InfoLink = "";
}

/// <summary>Asks for mail and notifications.</summary>
public class GetMailListReqDef : ReqHeadDef
{
    /// <summary>
    /// What the asking client shows: <see cref="MessageCentre"/> (what every client sends on opening the centre) counts both pages as
    /// seen; only <see cref="MailPageOnly"/> and <see cref="NotificationPageOnly"/>, sent by clients that ask page by page, count one.
    /// </summary>
    public int gameMessageType, page, count, v;

    public const int MessageCentre = 1, NotificationPageOnly = 2, MailPageOnly = 3;
}

public class GetMailListResDef : ResHeadDef
{
    public List<MailInfo> mailList = [];
}

/// <summary>Claims a mail's reward.</summary>
public class GetMaillRewardReqDef : ReqHeadDef
{
    public int id;
}

public class GetMaillRewardResDef : ResHeadDef;

/// <summary>Asks for a news article.</summary>
public class GetNewsInfoReqDef : ReqHeadDef
{
    public int gnId;
}

public class GetNewsInfoResDef : ResHeadDef
{
    public string title = "", Content = "", imgUrl = "", newsLink = "";
    public int readCount, likeCount, commentCount, createDate, like;
}

/// <summary>Asks whether the rating question may be shown.</summary>
public class AllowRatedAppReqDef : ReqHeadDef;

public class AllowRatedAppResDef : ResHeadDef
{
    public int allowShow;
}

/// <summary>Reports the stars given.</summary>
public class RatedAppReqDef : ReqHeadDef
{
    public int starLevel;
}

public class RatedAppResDef : ResHeadDef;
