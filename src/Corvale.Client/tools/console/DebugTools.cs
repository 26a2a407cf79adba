namespace Corvale.Client;

/// <summary>The testers' console, over every scene. It keeps the log from the start, and shows itself only to a test account.</summary>
public partial class DebugTools : Node
{
    const int m_iMaxLogNum = 100;
    const float m_fDoubleClick = 0.5f;

    public readonly List<ShowLog> m_listLogs = [];
    public readonly List<ShowLogItem> m_listLogsItem = [];
    readonly Dictionary<ELogKind, List<ShowLogItem>> m_dicLogsItem = [];
    int m_iDoubleClick;
    float i_Time;

    public static DebugTools? instance { get; private set; }

    /// <summary>
    /// Whether the keys meant for developers act: in an author's scene, or for an account that the server counts as a tester, to
    /// whom this console shows itself. Never while a field takes the typing.
    /// </summary>
    public static bool DeveloperKeys => Input.Focus is null && (Util.IsEditor() || DataCenter.Get()?.m_dataCenterUser.m_iIsTester == 1);

    /// <summary>The console on a canvas of its own, in front of the windows.</summary>
    public static Canvas Overlay() => new() { Name = nameof(DebugTools), Order = 100, Children = [new DebugTools()] };

    protected override void OnWake()
    {
        if (instance is not null)
        {
            Root.Destroy();
            return;
        }
        instance = this;
        Scenes.Keep(Root);
        Log.Logged += Capture;
    }

    protected override void OnDestroy()
    {
        Log.Logged -= Capture;
        if (instance == this)
            instance = null;
    }

    protected override void OnUpdate()
    {
        if (m_iDoubleClick > 0 && (i_Time += Clock.RealDelta) >= m_fDoubleClick)
            (m_iDoubleClick, i_Time) = (0, 0);
    }

    public void ShowDebug()
    {
        // Other accounts log only errors, which would leave a tester little to filter.
        Log.Threshold = LogLevel.Info;
        panelLog.Active = panelLogDetail.Active = panelCommand.Active = false;
        btnDebug.Active = true;
    }

    public void OnClickOpenDebug()
    {
        if (++m_iDoubleClick < 2)
            return;
        (m_iDoubleClick, i_Time) = (0, 0);
        panelCommand.Active = panelLogDetail.Active = btnDebug.Active = false;
        panelLog.Active = true;
        logScroll.ScrollToEnd(0);

        // Each scene begins at normal speed.
        sldTimeScale.Value = Clock.Scale;
    }

    public void OnClickCloseDebug() => ShowDebug();

    /// <summary>Closes the console, from any of its pages. False if it is not open, and the key is for the windows.</summary>
    public bool OnBackKey()
    {
        if (!panelLog.Active && !panelCommand.Active)
            return false;
        OnCheckResBtnClick();
        OnClickCloseDebug();
        return true;
    }

    public void OnClickClear()
    {
        UIWindow.Clear(m_listLogsItem);
        m_listLogs.Clear();
        m_dicLogsItem.Clear();
        noLogs.Active = true;
    }

    public void ShowLogDetail(ShowLog log) =>
        (textLogMsgDetail.Text, textLogStackDetail.Text, panelLogDetail.Active) = (log.message, log.stackTrace, true);

    public void OnClickBackLogDetail() => panelLogDetail.Active = false;

    /// <summary>Acts on the rows that are there; later ones are shown whatever their kind.</summary>
    public void OnClickLogBtn(ELogKind type, bool isChoose) => m_dicLogsItem.GetValueOrDefault(type)?.ForEach(row => row.Active = isChoose);

    public void OnClickTimeScale() => sldTimeScale.Active = !sldTimeScale.Active;

    public void OnTimeScaleChange(float value) => (textTimeScale.Text, Clock.Scale) = ($"{value}", value);

    public void OnPlayModeNormalChanged() => Constant.autoPlayType = EAutoPlay.Null;

    public void OnPlayModeHalfChanged() => Constant.autoPlayType = EAutoPlay.Half;

    public void OnPlayModeAllChanged() => Constant.autoPlayType = EAutoPlay.All;

    void Capture(LogEntry entry)
    {
        var log = new ShowLog(entry.Message, entry.StackTrace, ShowLog.KindOf(entry.Level));
        var row = objLogContent.Add(new ShowLogItem(log));
        m_listLogs.Add(log);
        m_listLogsItem.Add(row);
        m_dicLogsItem.TryAdd(log.type, []);
        m_dicLogsItem[log.type].Add(row);
        noLogs.Active = false;
        if (m_listLogs.Count <= m_iMaxLogNum)
            return;

        m_dicLogsItem[m_listLogs[0].type].RemoveAt(0);
        m_listLogsItem[0].Destroy();
        m_listLogsItem.RemoveAt(0);
        m_listLogs.RemoveAt(0);
    }
}
