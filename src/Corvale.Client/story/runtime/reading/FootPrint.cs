namespace Corvale.Client;

/// <summary>Tells the server how far users get, through the start-up and through marked stretches of a chapter.</summary>
public sealed class FootPrint : SingletonObject<FootPrint>
{
    const float m_fReportDelay = 0.3f;
    const int m_fChapterReportDelay = 5;
    const string TokenKey = "token", VersionKey = "app_ver", StepKey = "pre_step";

    public bool m_bUseFootPrint = true;

    /// <summary>Identifies this installation.</summary>
    public string m_sToken = "";

    public bool m_bChapterFootPrint;

    /// <summary>The command at which the stretch began, and the step that stands for it.</summary>
    public int m_iChapterCmdIndex, m_iChapterStartId;

    int m_iLastStep, m_iLastChapterStep, m_iBookId, m_iChapterId;
    Job? startUpReport, chapterReport;

    public void Init()
    {
        CreateToken();
        CheckVersion();
    }

    public void InitReportChapterFootPrint(int bookId, int chapterId, int cmdIndex, int startId)
    {
        (m_iBookId, m_iChapterId, m_iChapterCmdIndex, m_iChapterStartId) = (bookId, chapterId, cmdIndex, startId);
        m_iLastChapterStep = 0;
        m_bChapterFootPrint = true;
    }

    public void EndReportChapterFootPrint() => m_bChapterFootPrint = false;

    /// <summary>Reports the furthest step once the reader has stopped advancing for a while.</summary>
    public void ReportChapterFootPrintDelay(int recordId)
    {
        if (!m_bChapterFootPrint)
            return;
        if (recordId <= m_iLastChapterStep)
        {
            Log.Info($"章节节点{recordId}已上报过");
            return;
        }

        m_iLastChapterStep = recordId;
        chapterReport?.Cancel();
        chapterReport = After(m_fChapterReportDelay, () => HttpMsgReq.SendChapterFootPrintReq(m_iBookId, m_iChapterId, m_iLastChapterStep));
    }

    /// <summary>Reports a start-up step that this version has not reached before.</summary>
    public void ReportFootPrintDelay(int recordId)
    {
        Log.Info("上报节点" + recordId);
        if (!m_bUseFootPrint)
            return;
        if (recordId <= m_iLastStep)
        {
            Log.Info($"节点{recordId}已上报过");
            return;
        }

        Prefs.SetInt(StepKey, m_iLastStep = recordId);
        startUpReport?.Cancel();
        startUpReport = After(m_fReportDelay, () => HttpMsgReq.SendFootPrintReq(m_iLastStep));
    }

    void CreateToken()
    {
        m_sToken = Prefs.GetString(TokenKey);
        if (m_sToken.Length > 0)
            return;

        var seconds = (Clock.Wall.GetUtcNow().ToUnixTimeMilliseconds() + 500) / 1000;
        Prefs.SetString(TokenKey, m_sToken = $"{seconds}{Random.Shared.Next(10000000, 99999999)}");
    }

    void CheckVersion()
    {
        var version = DataCenter.Instance.m_sSystemVersion;
        if (Prefs.GetString(VersionKey) is { Length: > 0 } previous && previous != version)
            Prefs.Delete(StepKey);
        Prefs.SetString(VersionKey, version);
        m_iLastStep = Prefs.GetInt(StepKey);
    }
}
