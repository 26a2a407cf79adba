using System.Collections.Concurrent;
using static Corvale.Client.SocketStatusInfo;

namespace Corvale.Client;

/// <summary>The requests of one channel: enciphered, sent one at a time, and turned into queued answers or transport states.</summary>
public sealed partial class HttpDispatcher : Component, IDispatcher
{
    /// <summary>How long a request may go without a byte of its answer, and how many more sends a failed one gets.</summary>
    public const int TimeOutSeconds = 60, Resends = 5;
    const int m_iInteral = 30;

    readonly List<CHttpRequest> m_readyHttpReq = [], m_lisHttpReq = [], m_lisTimeOut = [];
    readonly ConcurrentQueue<Decompression> m_queMsg = [];
    readonly ConcurrentQueue<SocketStatusInfo> m_queSocketExp = [];
    readonly List<string> m_lisDplusIPS = [];
    string m_strURL = "", m_strBakURL = "";
    long m_lCurrentRequestID, m_lastListenerRequest;
    bool m_bLock, m_bStarListener;

    public string m_strDispatcherKey { get; private set; } = "";
    public IGetIpType? m_getIpType { get; private set; }

    /// <summary>Whether a request is waiting or in flight. Those that timed out don't count.</summary>
    public bool IsSending => m_readyHttpReq.Count + m_lisHttpReq.Count > 0;

    /// <summary>Whether the answer of the request in flight has begun to come.</summary>
    internal bool AnswerBegun => m_lisHttpReq is [var request] && request.HasBegun;

    /// <summary>The bytes of the answer of the request in flight that have come so far.</summary>
    internal long AnswerBytes => m_lisHttpReq is [var request] ? request.Heard : 0;

    /// <summary>Whether everything has been sent and every answer taken.</summary>
    public bool IsIdle => !IsSending && m_queMsg.IsEmpty && m_queSocketExp.IsEmpty;

    /// <summary>The requests that timed out and wait for the user's word, with the record each was made from.</summary>
    public List<(int id, ReqHeadDef? request)> TimedOut =>
        m_lisTimeOut.ConvertAll(request => (request.GetMsgType(), (request.GetReqObj() as HttpMsgReq.DicReqInfo)?.m_reqMsg));

    // Not the wall clock: setting that back would stop the channel until it had caught up.
    static long Milliseconds => (long)(Clock.RealNow * 1000.0);

    public void Init(string strDispatcherKey, IGetIpType getIpType)
    {
        (m_strDispatcherKey, m_bStarListener, m_lastListenerRequest) = (strDispatcherKey, true, Milliseconds);
        CAsyncTcpClient.m_sGetIpType = m_getIpType = getIpType;
    }

    public bool Connect(string strUrl, string strBakUrl)
    {
        (m_strURL, m_strBakURL) = (strUrl, strBakUrl);
        m_lisDplusIPS.Clear();
        UtilUrl.ParseUrl(strUrl, out var host, out _, out _);
        if (m_bUseDPlus && !strUrl.Contains("192.168"))
            LookUp(host);
        else
            Link([host]);
        return true;
    }

    public int SendMsg(HttpMsgReq.DicReqInfo? obj, int bType, ConnectionType connectionType, string otherData = "",
        int iTimeOut = TimeOutSeconds, int iReplayTime = Resends)
    {
        if (obj is null || Encode(obj.m_reqMsg, bType) is not { } text)
            return 0;
        m_readyHttpReq.Add(new(m_strURL, m_strBakURL, text, GetNextRequestId(), bType, otherData, iTimeOut, iReplayTime, GetDplusIp(),
            connectionType, obj));
        return 0;
    }

    public long GetNextRequestId() => ++m_lCurrentRequestID;
    public void LockMsg() => m_bLock = true;
    public void UnlockMsg() => m_bLock = false;
    public void SetProxyAuthenInfo(string authenInfo) { }
    public Decompression? GetMsg() => m_queMsg.TryDequeue(out var answer) ? answer : null;
    public SocketStatusInfo? GetSocketStatus() => m_queSocketExp.TryDequeue(out var state) ? state : null;

    public void TryTimeOutAgain()
    {
        Log.Info("超时2" + m_lisTimeOut.Count);
        m_readyHttpReq.AddRange(m_lisTimeOut);
        m_lisTimeOut.Clear();
    }

    public void CloseTimeOut()
    {
        Log.Info("超时3" + m_lisTimeOut.Count);
        m_lisTimeOut.ForEach(request => request.CancelRequest());
        m_lisTimeOut.Clear();
    }

    /// <summary>Drops the requests of one message that timed out; the others wait for the user's word.</summary>
    public void DropTimedOut(int id)
    {
        foreach (var request in m_lisTimeOut.FindAll(request => request.GetMsgType() == id))
        {
            request.CancelRequest();
            m_lisTimeOut.Remove(request);
        }
    }

    protected override void OnUpdate()
    {
        if (!m_bStarListener || Milliseconds - m_lastListenerRequest <= m_iInteral)
            return;
        m_lastListenerRequest = Milliseconds;
        ListenerRequest();
    }

    protected override void OnDestroy()
    {
        foreach (var request in m_lisHttpReq.Concat(m_lisTimeOut))
            request.CancelRequest();
    }

    static string? Encode(ReqHeadDef record, int id)
    {
        var user = DataCenter.User;
        (record.userId, record.token, record.language) = (user.m_iUserID, user.m_sUserToken, (int)user.m_curLanguage.value);
        (record.msgType, record.timestamp, record.uuid2) = (id, UtilTime.GetServerMSTime(), DataCenter.Instance.GetUuid());
        return UtilAesEncrypt.AesEncrypt(WireJson.Write(record)) is { } text ? "v=" + text.Replace("+", "%2b") : null;
    }

    void ListenerRequest()
    {
        if (m_bLock || !IsSending)
            return;
        if (m_lisHttpReq is not [var request])
        {
            m_lisHttpReq.Add(m_readyHttpReq[0]);
            m_readyHttpReq.RemoveAt(0);
            m_lisHttpReq[0].Send();
            return;
        }

        var ended = request.IsLoaded();
        if (!ended && !request.IsTimeOut())
            return;
        if ((!ended || request.GetError() != "") && request.NeedReSend())
        {
            request.ReSend();
            return;
        }
        if (ended && !TakeAnswer(request))
            return;
        m_lisHttpReq.Clear();
        if (!ended)
        {
            Log.Info("超时1");
            m_lisTimeOut.Add(request);
            Report(SOCKET_TIME_OUT, "连接超时", request);
        }
    }

    /// <summary>Queues the answer or the failure; false when the request has been sent again instead.</summary>
    bool TakeAnswer(CHttpRequest request)
    {
        // A server that answers with a failure is at fault, which a line that fails is not.
        if (request.GetError() is not "" and var error)
            Report(request.IsServerFault ? SOCKET_ERROR : SOCKET_NOT_LINK, "连接失败 ", request, error);
        else if (request.GetResMsg() is not { Length: > 0 } body)
            return SendAgainOr(request, "数据为空 ");
        else if (UtilAesEncrypt.AesDecrypt(body) is not { Length: > 0 } json)
            return SendAgainOr(request, "数据非法 ");
        // The server could not read the request, which was damaged on its way, and did nothing: the very same body may get through.
        else if (IsUnreadable(json) && request.SendAgain())
            return false;
        else
            m_queMsg.Enqueue(new(request.GetMsgType(), json, json.Length, request.GetReqObj()));
        return true;
    }

    static bool IsUnreadable(string json)
    {
        try
        {
            return WireJson.Read<ResHeadDef>(json).code == HttpResultCode.UNREADABLE;
        }
        catch (System.Text.Json.JsonException)
        {
            return false;
        }
    }

    // A change may well have been stored although its answer was lost on the way. The server answers the very same body with
    // its first answer, so sending that again is how the client learns what happened, and never pays twice.
    bool SendAgainOr(CHttpRequest request, string what)
    {
        if (ChangesAccount.Contains(request.GetMsgType()) && request.SendAgain())
            return false;
        Report(SOCKET_ERROR, what, request);
        return true;
    }

    void Report(string state, string what, CHttpRequest request, string status = "0") =>
        m_queSocketExp.Enqueue(new(state, new SocketDetailInfo(what, request.GetMsgType(), status, request.GetReqObj())));

    void Link(IEnumerable<string> hosts)
    {
        m_lisDplusIPS.AddRange(hosts);
        m_queSocketExp.Enqueue(new(SOCKET_LINK_SUCCESS, m_strURL));
    }

    string GetDplusIp() =>
        m_lisDplusIPS is [] ? "" : m_lisDplusIPS[new Random(Clock.Wall.GetLocalNow().Second).Next() % m_lisDplusIPS.Count];
}
