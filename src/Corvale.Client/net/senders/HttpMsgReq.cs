namespace Corvale.Client;

/// <summary>
/// One sender for each request, and the table of the requests still unanswered. A request that locks the window holds up the
/// waiting window until it is answered, and is dropped while an earlier one of its kind is pending.
/// </summary>
public static partial class HttpMsgReq
{
    /// <summary>A pending request. It travels with the request and comes back with the answer.</summary>
    public sealed class DicReqInfo(ReqHeadDef record, bool lockWindow)
    {
        public readonly float m_fTime = Clock.Now;
        public readonly bool m_bLockWindow = lockWindow;
        public readonly ReqHeadDef m_reqMsg = record;

        public override string ToString() => m_reqMsg.GetType().Name;
    }

    static readonly Dictionary<int, DicReqInfo> m_dicSendReqMsg = [];

    public static int m_iCSendHeartTestCount, m_iCReciveHeartTestCount, m_iSReciveHeartTestCount, m_iHeartTestOutTime;
    public static long m_sendMsgTime;

    static DataCenterUser User => DataCenter.User;
    static DataPhone Phone => DataCenter.Phone.m_phoneInfoData;
    static string Version => DataCenter.Instance.m_sSystemVersion;

    public static void HttpSendMsg(int byMsgType, ReqHeadDef obj, bool lockWindow, ConnectionType connectionType = ConnectionType.GET)
    {
        // An author's run has no server to send to.
        if (Util.IsScriptDebugMode() || SimpleMsgDispatchCenter.Get() is not { HasEndpoint: true } channel)
            return;
        m_sendMsgTime = Clock.Wall.GetUtcNow().Ticks / TimeSpan.TicksPerSecond;
        if (lockWindow && m_dicSendReqMsg.ContainsKey(byMsgType))
        {
            // A second tap while the first is still being sent, as on a line that drops: the first one's answer serves both.
            Log.Warning($"HttpMsgReq 上一个请求没有回应，不能再请求了 byMsgType = {byMsgType:X}");
            return;
        }
        if (lockWindow && LevelStartor.Get()?.domain != LevelStartor.EDomain.Login)
            UI.Get()?.ShowWindow<UIWaittingWindow>();
        var entry = m_dicSendReqMsg[byMsgType] = new(obj, lockWindow);
        channel.GetDispatcher().SendMsg(entry, byMsgType, connectionType);
    }

    public static void HttpSendEditorMsg(int byMsgType, ReqHeadDef obj, ConnectionType connectionType = ConnectionType.GET) =>
        SimpleMsgDispatchCenterEditor.Instance.GetDispatcher().SendMsg(new(obj, false), byMsgType, connectionType);

    public static void HttpSendOtherMsg(int byMsgType, ReqHeadDef obj, object? extra) { }

    /// <summary>Closes the pending entry of an id and gives its request.</summary>
    public static ReqHeadDef? GetMsgRes(int byMsgType)
    {
        if (!m_dicSendReqMsg.Remove(byMsgType, out var entry))
            return null;
        if (!m_dicSendReqMsg.Values.Any(other => other.m_bLockWindow))
            UI.Get()?.HideWindow<UIWaittingWindow>();
        return entry.m_reqMsg;
    }

    public static DicReqInfo? GetMsgReq(int byMsgType) => m_dicSendReqMsg.GetValueOrDefault(byMsgType);

    public static bool MsgTypeWhetherSendReq(int byMsgType) => m_dicSendReqMsg.ContainsKey(byMsgType & 0xFF);

    public static void ClearReqMsg()
    {
        Log.Info("QM_LbHttpMsgReq:ClearReqMsg");
        foreach (var (id, entry) in m_dicSendReqMsg)
            Log.Info($"QM_LbHttpMsgReq:ClearReqMsg {id:X} {entry}");
        m_dicSendReqMsg.Clear();
        m_iCSendHeartTestCount = m_iCReciveHeartTestCount = m_iSReciveHeartTestCount = m_iHeartTestOutTime = 0;
    }

    /// <summary>Sends a request that the user waits for.</summary>
    static void Ask(int id, ReqHeadDef record) => HttpSendMsg(id, record, lockWindow: true);

    /// <summary>Sends a request that nobody waits for.</summary>
    static void Tell(int id, ReqHeadDef record) => HttpSendMsg(id, record, lockWindow: false);
}
