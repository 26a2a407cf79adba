// UNFINISHED

namespace Corvale.Client;

/// <summary>The progress of the boot, and the login.</summary>
public class LoginLogic : SingletonObject<LoginLogic>
{
    public ELoginProcess m_loginProgress;

    public void SetLoginProgress(ELoginProcess value) => m_loginProgress = value > m_loginProgress ? value : m_loginProgress;
}

public enum ELoginProcess { DownLoadInternal = 50, DownLoadOhter = 70 }
