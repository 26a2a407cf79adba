namespace Corvale.Protocol;

/// <summary>Opens an order for a product of the pay table.</summary>
public class CreateDuruOrderReqDef : ReqHeadDef
{
    public int IAPID, InfullType;
    public string imei = "", infullScene = "";
    public int dayPassBookId;
}

public class CreateDuruOrderResDef : ResHeadDef
{
    public string centerOrderNo = "";
}

/// <summary>Hands in the Google Play receipt of an order.</summary>
public class SubmitGPReceiptReqDef : ReqHeadDef
{
    public string CenterOrderNo = "", ReceiptData = "", SignatureData = "";
}

public class SubmitGPReceiptResDef : ResHeadDef
{
    public string centerOrderNo = "";
}

/// <summary>Hands in the App Store receipt of an order.</summary>
public class SubmitAppleReceiptReq : ReqHeadDef
{
    public string centerOrderNo = "", iosData = "";
    public bool isSubscription, continueSubscription;
    public int subscriptionIapid;
}

public class SubmitAppleReceiptRes : ResHeadDef
{
    public string centerOrderNo = "";
}

/// <summary>Asks whether an order has been credited.</summary>
public class CheckInfullReqDef : ReqHeadDef
{
    public string centerOrderNo = "";
}

public class CheckInfullResDef : ResHeadDef
{
    public int iInfullState, iTotalInfullNum, diamond, ticket;
}

/// <summary>Claims the day's sign-in reward.</summary>
public class SignInReqDef : ReqHeadDef
{
    public int v;
}

public class SignInResDef : ResHeadDef
{
    public string awardStr = "";
}

/// <summary>Claims the day's VIP reward.</summary>
public class MonthCardGetAwardReqDef : ReqHeadDef;

public class MonthCardGetAwardResDef : ResHeadDef
{
    public string awardStr = "";
}

/// <summary>Claims a step of the daily video rewards.</summary>
public class GetVideoRewardReqDef : ReqHeadDef
{
    public int times;
    public string openSource = "";
    public int v;
}

public class GetVideoRewardResDef : ResHeadDef
{
    public int diamond;
}

/// <summary>Reports that a video has started.</summary>
public class StartWatchVideoReqDef : ReqHeadDef
{
    public string openSource = "";
}

public class StartWatchVideoResDef : ResHeadDef;

/// <summary>Claims the reward of the timed video offer.</summary>
public class GetVideoBigRewardReqDef : ReqHeadDef;

public class GetVideoBigRewardResDef : ResHeadDef
{
    public string awardStr = "";
}

/// <summary>Redeems a gift code.</summary>
public class ExchangeCodeReqDef : ReqHeadDef
{
    public string exchangeCode = "";
}

public class ExchangeCodeResDef : ResHeadDef
{
    public string awardStr = "";
}
