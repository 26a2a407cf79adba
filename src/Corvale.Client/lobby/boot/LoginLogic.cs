namespace Corvale.Client;

/// <summary>How far boot and login have come. The values are percentages of the boot screen's bar.</summary>
public enum ELoginProcess
{
    Start = 0, InitGame = 10, InitFileSystem = 30, GetUpdateStatus = 35, DownLoadInternal = 50, DownLoadOhter = 70, LoadConfig = 90,
    LoginAccount = 95, GetLobbyInfo = 98, Finished = 100,
}

/// <summary>Takes the application from its start to the lobby, signed in to one stored account.</summary>
public partial class LoginLogic : SingletonObject<LoginLogic>
{
    /// <summary>Once this many logins have been sent since the last that succeeded, a refusal is final.</summary>
    public const int MaxTries = 3;

    public int m_iLoginTryTimes;

    ELoginProcess m_iLoginProgress;
    Action? undoLink;
    bool renewing;

    /// <summary>Null until the user or the server has chosen one.</summary>
    public static ELanguageType? StoredLanguage =>
        IPlayerPrefs.GetInt(IPlayerPrefs.GameLanguage, -1) is not -1 and var stored ? (ELanguageType)stored : null;

    public ELoginProcess GetLoginProgress() => m_iLoginProgress;

    /// <summary>The progress only ever rises.</summary>
    public void SetLoginProgress(ELoginProcess value) => m_iLoginProgress = value > m_iLoginProgress ? value : m_iLoginProgress;

    public void InitGame()
    {
        FootPrint.Instance.Init();
        if (StoredLanguage is { } language)
            DataCenter.User.m_curLanguage.value = language;
        DataCenter.User.m_iAgentId = DataCenterUser.AgentId;
        NativeSender.Instance.Init();
        NativeSender.Instance.ParseCDNIP();
        NativeSender.Instance.NativeGetDeviceInfo();
        ThirdSDK.Instance.FBInit();
    }

    public void SendGetInit() => HttpMsgReq.SendGetInitReq();

    public void StartLogin()
    {
        var type = DataCenter.User.m_iLoginType = StoredLogin.ChosenType;
        var login = StoredLogin.Find(type) ?? StoredLogin.Find(ELoginType.Guest) ?? StoredLogin.NewGuest();
        HttpMsgReq.SendLoginReq(login.Id, login.Key);
    }

    /// <summary>Signs the same account in again for a new token, when the last one has run out.</summary>
    public void RenewSignIn()
    {
        renewing = true;
        StartLogin();
    }

    /// <summary>Whether the login just answered only renewed the token.</summary>
    public bool TakeRenewal()
    {
        var renewal = renewing;
        renewing = false;
        return renewal;
    }

    public void BeforeToLobby()
    {
        NativeSender.Instance.InitSkuList();
        IosPayManager.InitIosPay(DataCenter.User.m_iUserID);
        HttpMsgReq.SendLobbyInfoReq(lockWindow: true);
    }

    public void EnterToLobby()
    {
        SimpleMsgDispatchCenter.Instance.StartHeartBeat();
        ResLoader.LoadScene("Lobby");
        NativeSender.Instance.CallNative("QueryOrder");
    }

    /// <summary>Runs boot and login again.</summary>
    public void Reload()
    {
        (m_iLoginProgress, undoLink, renewing) = (ELoginProcess.Start, null, false);
        ResLoader.LoadScene("Login");
    }

    /// <summary>Stores a login before the server is asked to link it, in case its answer never arrives.</summary>
    public void BeginLink(StoredLogin login)
    {
        var (type, displaced) = (StoredLogin.ChosenType, StoredLogin.Find(login.Type));
        undoLink ??= () =>
        {
            StoredLogin.Forget(login.Type);
            displaced?.Use();
            StoredLogin.Choose(type);
        };
        login.Use();
    }

    /// <summary>Puts back the login from before a failed link, or the next start would leave the guest's progress behind.</summary>
    public void UndoLink()
    {
        undoLink?.Invoke();
        undoLink = null;
    }
}
