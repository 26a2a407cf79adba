namespace Corvale.Protocol;

/// <summary>How an account signs in.</summary>
public enum ELoginType { Facebook = 3, Wxmini = 4, Guest = 5, Google = 7, Huawei = 8, Apple = 9 }

/// <summary>The device, as the host describes it.</summary>
public class DataPhone
{
    public string systemVersion = "", model = "", brand = "";
    public int screenWidth, screenHeight;
    public string versionName = "";
    public int versionCode;
    public string uuid = "", isp = "", netType = "", countryCode = "", languageCode = "";
    public int pixelRatio = 1, appleLogin;
    public string platform = "";
    public int screenScale = 1;
    public string keySign = "";
}

/// <summary>Signs in with the credential pair of the login channel.</summary>
public class LoginReqDef : ReqHeadDef
{
    public int loginChannel, sceneId, androidCodeVersion;
    public string countryCode = "";
    public DataPhone? phoneData;
    public string clientVersion = "";
    public int agentId;
    public string? appleUserID, appleIdentityToken, googleUserID, googleIdToken, googleClientId, openId, openKey, wxCode;
    public string afMediaSource = "", afAdName = "", afId = "";
    public int deepLinkType;
    public string afStatus = "";
}

public class LoginResDef : ResHeadDef
{
    public int userId;
    public string userToken = "", openId = "", openKey = "";
}

/// <summary>Changes the language of the account.</summary>
public class SetLanguageReqDef : ReqHeadDef
{
    public int newLanguage;
}

public class SetLanguageResDef : ResHeadDef;

/// <summary>Links the account to a Facebook identity.</summary>
public class BindFBReqDef : ReqHeadDef
{
    public string openId = "", openKey = "";
}

public class BindFBResDef : ResHeadDef
{
    public string nickname = "", sexType = "", iconUrl = "", awardStr = "";
}

/// <summary>Links the account to an Apple identity.</summary>
public class BindAppleReqDef : ReqHeadDef
{
    public string appleUserID = "", appleIdentityToken = "", appleAuthorizationCode = "", appleNickName = "";
}

public class BindAppleResDef : ResHeadDef
{
    public string nickname = "", sexType = "", iconUrl = "", awardStr = "";
}

/// <summary>Links the account to a Google identity.</summary>
public class BindGoogleReqDef : ReqHeadDef
{
    public string googleUserID = "", googleIdToken = "", googleClientId = "";
}

public class BindGoogleResDef : ResHeadDef
{
    public string nickname = "", iconUrl = "", awardStr = "";
}
