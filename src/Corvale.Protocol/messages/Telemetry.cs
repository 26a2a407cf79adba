namespace Corvale.Protocol;

/// <summary>Reports the device's push token.</summary>
public class UpdateFireBaseTokenReqDef : ReqHeadDef
{
    public string firebaseToken = "";
}

/// <summary>Reports the start-up step reached.</summary>
public class FootPrintReqDef : ReqHeadDef
{
    public string timestampStr = "";
    public int agentId, recordId;
    public string phoneModel = "", version = "", imei = "", countryCode = "", languageCode = "";
}

public class FootPrintResDef : ResHeadDef;

/// <summary>Reports the step reached in a chapter.</summary>
public class ChapterFootPrintReqDef : ReqHeadDef
{
    public int bookId, chapterId, stepId;
}

public class ChapterFootPrintResDef : ResHeadDef;

/// <summary>Reports an attribution event.</summary>
public class GameEventReqDef : ReqHeadDef
{
    public int UserId, AgentId;
    public string Mac = "", EventName = "", InfullOrder = "";
    public int Infullamount;
    public string PlatfromName = "AND", DeviceCountryCode = "US", DeviceLanguageCode = "EN", IpAddr = "";
    public string DeviceBrand = "MISSING", DeviceModel = "", VersionNum = "";
}

public class GameEventResDef : ResHeadDef;

/// <summary>Reports an error of the client.</summary>
public class ClientErrorReqDef : ReqHeadDef
{
    public int errorUserId;
    public string errorMsg = "";
    public int errorLevel;
    public string modelName = "", debugMsg = "", subModelName = "", clientVersion = "";
    public string phoneBrand = "", phoneModel = "", telecomOper = "", inetwork = "", systemVersion = "";
    public int agentId;
}

/// <summary>Reports the music (<c>item</c> 1) or sound (2) switch.</summary>
public class SetMusicReqDef : ReqHeadDef
{
    public int item, state;
}

public class SetMusicResDef : ResHeadDef;

/// <summary>Stores the notification switches.</summary>
public class SyncGameSettingReqDef : ReqHeadDef
{
    public int receiveNotify, receiveReminder;
}

public class SyncGameSettingResDef : ResHeadDef;

/// <summary>Reports that a book's cover was looked at.</summary>
public class OfficalShowBookFaceReqDef : ReqHeadDef
{
    public string openSource = "";
    public int bookId, firstOpen;
}

public class OfficalShowBookFaceResDef : ResHeadDef;

/// <summary>Reports that a news link was followed.</summary>
public class GameNewsStatisticsReqDef : ReqHeadDef
{
    public int type, linkType;
    public string value = "";
}

public class GameNewsStatisticsResDef : ResHeadDef;

/// <summary>A role's changed look. No message carries it.</summary>
public class ChangeRoleAppearanceReqDef : ReqHeadDef
{
    public int bookId;
    public string roleName = "", roleSkin = "", roleClothes = "", roleHair = "", roleAccs = "";
}

public class ChangeRoleAppearanceResDef : ResHeadDef;
