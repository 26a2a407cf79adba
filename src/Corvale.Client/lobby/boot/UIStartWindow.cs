/*
 * Drives the start-up as a state machine whose state is the number on the progress bar together
 * with the login progress. Each frame OnUpdate calls Advance, which asks DueStep whether a step is
 * due at this point, runs it, and lets the bar climb to that step's target. There the bar waits
 * until work started by the steps, much of it finishing in callbacks, makes the next condition
 * true. Failed downloads are retried or passed over in LoadConfigOnceFetched, and EnterLobby ends
 * the stepping.
 */
namespace Corvale.Client;

/// <summary>The boot screen. Its bar rises a point each frame, and waits at the values where a step of the start-up is due.</summary>
public partial class UIStartWindow : SingletonObject<UIStartWindow>
{
    const float LeastShowTime = 1, FeedbackAfter = 20;

    readonly List<FileSystemInfo> fileList = [];
    ResDownloadList mResDownloadList = new();
    /// <summary>
    /// Seconds since StartLogin or since the feedback button was last brought up. It serves both
    /// the shortest showing time and the wait for that button.
    /// </summary>
    float m_fLoginTime;
    int m_iLoadTargetValue, m_iCurProgress;
    bool m_bIsLoading, relisted;

    static LoginLogic Login => LoginLogic.Instance;

    /// <summary>
    /// The target needs no reset, because the step at 0 sets it before the bar is compared with it.
    /// </summary>
    public void StartLogin() => (m_iCurProgress, m_bIsLoading, m_fLoginTime) = (0, true, 0);

    public void OnFeedbackClick()
    {
        Log.Info("Show Feedback Window");
        // A user id of 0 leads to the mail window, so the button also has something to open before
        // an account is known.
        if (DataCenter.User.m_iUserID != 0)
            UIFeedbackWindow.Open();
        else
            Util.OpenMailWindow();
    }

    protected override void OnStart() => StartLogin();

    protected override void OnUpdate()
    {
        m_fLoginTime += Clock.Delta;
        if (m_bIsLoading)
            Advance();
        if (Login.GetLoginProgress() < ELoginProcess.DownLoadOhter
            && resUpdate.GetCurProcess() == EInternalResProcess.DownloadUpdateFileList)
            textTips.Text = Language.Text("^text_boot_downloading", resUpdate.GetLoadedSize(), resUpdate.GetTotalSize());
        // The timer restarts here, so a button hidden in the meantime comes back after another 20
        // seconds.
        if (m_fLoginTime >= FeedbackAfter)
            (objFeedback.Active, m_fLoginTime) = (true, 0);
    }

    void Advance()
    {
        // A step runs once because its target lies above the value it is due at: at 0, InitDevice
        // sets the target to 10 and the bar moves to 1 in the same call, so the next frame no
        // longer matches 0. A target equal to its own value would run the step again each frame.
        if (DueStep() is var (step, target))
        {
            m_iLoadTargetValue = target;
            Log.Guard(step);
        }
        if (m_iCurProgress >= m_iLoadTargetValue)
            return;
        m_iCurProgress++;
        (textProgress.Text, progressBar.Value) = ($"{m_iCurProgress}%", m_iCurProgress / 100f);
    }

    (Action Step, int Target)? DueStep() => (m_iCurProgress, Login.GetLoginProgress()) switch
    {
        (0, _) => (InitDevice, 10),
        (10, _) when m_fLoginTime > LeastShowTime => (InitGame, 30),
        (30, ELoginProcess.InitFileSystem) => (GlobalObject.Instance.SetupFileSystem, 35),
        (35, _) when FileSystemMgr.Instance.IsReady() => (UpdatePackagedFiles, 50),
        (50, _) when resUpdate.GetCurProcess() == EInternalResProcess.Finished => (StartLoader, 70),
        (70, _) when mResDownloadList.IsCompleted() => (LoadConfigOnceFetched, 90),
        (90, ELoginProcess.LoginAccount) => (Login.StartLogin, 95),
        (95, ELoginProcess.GetLobbyInfo) => (Login.BeforeToLobby, 98),
        (98, ELoginProcess.Finished) => (EnterLobby, 100),
        _ => null,
    };

    void InitDevice()
    {
        textTips.Text = Language.Text("^text_boot_initializing");
        // A version stored earlier wins; only when it is missing or empty is the bundle's number
        // stored and used.
        if (IPlayerPrefs.GetString(IPlayerPrefs.SystemVersion) is not { Length: > 0 } version)
            IPlayerPrefs.SetString(IPlayerPrefs.SystemVersion, version = DataGameParam.BUNDLE_VERSION_NUMBER);
        DataCenter.Instance.m_sSystemVersion = version;
        Log.Info("Start DataCenter.Get().m_sSystemVersion =" + version);
        objFeedback.Active = false;
        Login.InitGame();
    }

    static void InitGame()
    {
        ThirdSDK.Instance.AFSendEvent("click_game");
        Login.SendGetInit();
        Config.Instance.LoadResourcesConfig(() => Login.SetLoginProgress(ELoginProcess.InitGame));
    }

    void UpdatePackagedFiles()
    {
        textTips.Text = Language.Text("^text_boot_checking");
        resUpdate.StartProcess();
    }

    void StartLoader()
    {
        // Reached only after DueStep has seen the updater report Finished.
        resUpdate.StopProcess();
        textTips.Text = Language.Text("^text_boot_coming_true");
        FetchSystemFiles(null);
    }

    /// <summary>
    /// The first round passes null, since DueStep polls the list while the bar waits at 70. Later
    /// rounds start when the bar may have moved on and that poll no longer matches, so they must
    /// pass a callback to be carried further.
    /// </summary>
    void FetchSystemFiles(Action? then)
    {
        // The list is reused between rounds; without clearing, the files of an earlier round would
        // be queued again.
        fileList.Clear();
        FileSystemMgr.Instance.assetFileSystem.CollectSystemRes(fileList);
        FileSystemMgr.Instance.diskFileSystem.CollectSystemConfigRes(fileList);
        mResDownloadList = new();
        fileList.ForEach(file => mResDownloadList.AddFile(file.fileName));
        mResDownloadList.DownloadStart(then);
    }

    /// <summary>
    /// A library without its covers and tables would open as if nothing were wrong: instead the reader learns why, and may try
    /// again, or go on without them as far as they can.
    /// </summary>
    void LoadConfigOnceFetched()
    {
        // The failure with the higher number wins, so the order of the enum's values decides which
        // one is handled and explained.
        var failure = (EDownloadFailure)Math.Max((int)mResDownloadList.Failure, (int)FileSystemMgr.Instance.ListFailure);
        if (failure == EDownloadFailure.None)
        {
            LoadConfig();
            return;
        }
        // Files other than listed may be of an update made since the lists were read: fresh ones are fetched once, unasked.
        if (failure == EDownloadFailure.Unlisted && !relisted)
        {
            // Set before fetching, because the fetch ends in this method again: a second Unlisted
            // result then goes on to the alert instead of looping.
            relisted = true;
            FileSystemMgr.Instance.FetchMissingLists(() => FetchSystemFiles(LoadConfigOnceFetched), failure);
            return;
        }
        // Trying again also ends in this method, so another failure brings up another alert.
        UIAlertWindow.Tip(failure.Explained("boot"),
            () => FileSystemMgr.Instance.FetchMissingLists(() => FetchSystemFiles(LoadConfigOnceFetched), failure), LoadConfig);
        // Should another alert take its place, the boot must still go on.
        UI.Get()?.GetWindow<UIAlertWindow>()?.IfUnanswered(LoadConfig);
    }

    /// <summary>
    /// Login is held back until the config has loaded and, if there is a maintenance notice, until
    /// its window calls back. AllowLogin then sets the state that the step at 90 waits for.
    /// </summary>
    static void LoadConfig() => Config.Instance.Load(() =>
    {
        if (LogicMgr.Instance.m_NoticeLogic.m_maintain is { } notice)
            UI.Instance.GetWindow<UINoticePupupWindow>()?.ShowWindow(notice, AllowLogin);
        else
            AllowLogin();
    });

    static void AllowLogin() => Login.SetLoginProgress(ELoginProcess.LoginAccount);

    void EnterLobby()
    {
        // Stops Advance, and with it the stepping; OnUpdate goes on with its timer.
        m_bIsLoading = false;
        Login.EnterToLobby();
    }
}
