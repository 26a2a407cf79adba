namespace Corvale.Client;

/// <summary>
/// One request to a server, through all its sends: it tries again after a failure and knows when it has waited too long, that is,
/// when nothing has come for its time-out. An answer that keeps coming on a slow line, such as a whole chapter's script, is waited for.
/// A send whose answer has not begun within <see cref="FirstByteSeconds"/> has failed, as a connection that closes does. The sends
/// after a failure are spread over some seconds, so that a line that drops for a moment is ridden out.
/// </summary>
public sealed class CHttpRequest(string url, string url2, string msg, long lRequestID, int iMsgType, string otherData, int iDelayMaxTime,
    int iTryConnectMaxCount, string dplusip, ConnectionType connectionTpye, object? reqObj)
{
    public readonly ConnectionType ConnectionTpye = connectionTpye;

    readonly string m_strURL = url, m_strURL2 = url2, m_strMsg = msg, m_otherData = otherData, m_sDplusIP = dplusip;
    readonly int m_iMsgType = iMsgType, m_iTimeOut = iDelayMaxTime, m_iTryConnectMaxCount = iTryConnectMaxCount;
    readonly long m_iReqID = lRequestID;
    readonly object? m_reqObj = reqObj;

    /// <summary>How long to wait before each send after the first: all six go out within about sixteen seconds.</summary>
    static readonly float[] Pauses = [0.5f, 1, 2, 4, 8];

    /// <summary>
    /// How long the first byte of an answer may take, connecting included. A server acts and answers within a second or two even on a
    /// slow line; a connection that stays silent longer was taken by a line or proxy that has dropped, and the next send gets through.
    /// </summary>
    public const int FirstByteSeconds = 5;

    CSimpleHttp? m_cSimpleHttp;
    byte[]? m_sResBytes;
    string m_strReqMsg = "", m_strError = "";
    long m_lHeard;
    int m_iHeardTime, m_iAlreadyTryConnect;
    float m_fNextSendAt = -1, m_fSentAt;
    bool m_bRetry;

    public long GetUniqueID() => m_iReqID;
    public long GetReqID() => m_iReqID;
    public int GetMsgType() => m_iMsgType;
    public int GetTimeOut() => m_iTimeOut;
    public string GetURL() => m_strURL;
    public string GetURL2() => m_strURL2;
    public string GetMsgContent() => m_strMsg;
    public object? GetReqObj() => m_reqObj;
    public string GetError() => m_cSimpleHttp?.error ?? m_strError;
    public string GetResMsg() => m_cSimpleHttp?.text ?? "";
    public byte[]? GetResBytes() => m_sResBytes ??= m_cSimpleHttp?.bytes?.ToArray();
    public bool IsStarLoad() => m_cSimpleHttp is not null;
    internal bool HasBegun => m_cSimpleHttp?.HasBegun == true;

    /// <summary>The bytes of the answer that have come so far.</summary>
    internal long Heard => m_cSimpleHttp?.received ?? 0;

    /// <summary>Whether the send failed on what the server sent, rather than on the line.</summary>
    internal bool IsServerFault => m_cSimpleHttp?.IsServerFault == true;
    public bool NeedReSend() => m_strURL2 != "" && !m_bRetry;

    public void Send()
    {
        m_fNextSendAt = -1;
        var endpoint = m_bRetry && m_strURL2 != "" ? m_strURL2 : m_strURL;
        // A send that timed out may still hold a connection and a thread.
        m_cSimpleHttp?.CancelRequest();
        m_cSimpleHttp = new(ConnectionTpye) { ConnectTimeOut = FirstByteSeconds, DplusIP = m_bRetry ? "" : m_sDplusIP };
        m_strReqMsg = CSimpleHttp.WithoutQuery(endpoint);
        (m_lHeard, m_iHeardTime, m_fSentAt) = (0, (int)Clock.RealNow, Clock.RealNow);
        m_cSimpleHttp.AsyncVisit($"{endpoint}{m_strMsg}{m_otherData}&times={++m_iAlreadyTryConnect}&ts={UtilTime.GetServerMSTime()}");
    }

    /// <summary>Sends to the backup endpoint.</summary>
    public void ReSend()
    {
        m_bRetry = true;
        Send();
    }

    public void ReTry()
    {
        m_iAlreadyTryConnect = 0;
        ReSend();
    }

    public void ResetState()
    {
        m_cSimpleHttp?.isDone = false;
        (m_iAlreadyTryConnect, m_iHeardTime) = (0, (int)Clock.RealNow);
    }

    /// <summary>Whether it has ended, well or badly. After a failed send it starts the next, while any remain.</summary>
    public bool IsLoaded()
    {
        if (m_fNextSendAt >= 0)
        {
            if (Clock.RealNow >= m_fNextSendAt)
                Send();
            return false;
        }
        if (IsSilent())
        {
            Log.Info($"{m_strReqMsg}: no answer began within {FirstByteSeconds} s");
            // The exchange's thread ends once its connection is closed; what it reports then is nobody's.
            m_cSimpleHttp!.CancelRequest();
            m_cSimpleHttp = null;
            m_strError = $"Exception: No answer began within {FirstByteSeconds} s.";
            return !SendAgain();
        }
        if (m_cSimpleHttp is not { isDone: true, error: var error })
            return false;
        if (error == "")
            return true;
        Log.Info("error: " + error);
        return !SendAgain();
    }

    // Read on the main thread, on the clock that the send's time was taken on.
    bool IsSilent() =>
        m_cSimpleHttp is { isDone: false } http && Clock.RealNow - m_fSentAt > FirstByteSeconds && http.received == 0;

    /// <summary>Sends the very same body once more after a pause, while any sends remain.</summary>
    public bool SendAgain()
    {
        if (m_iAlreadyTryConnect > m_iTryConnectMaxCount)
            return false;
        m_fNextSendAt = Clock.RealNow + Pauses[Math.Clamp(m_iAlreadyTryConnect - 1, 0, Pauses.Length - 1)];
        return true;
    }

    /// <summary>Whether it waits to be sent again.</summary>
    public bool IsPausing => m_fNextSendAt >= 0;

    /// <summary>Whether nothing has come for the time-out, since the send or since the last bytes of the answer.</summary>
    public bool IsTimeOut()
    {
        if (IsPausing)
            return false;
        // Bytes are counted on the exchange's own thread; when they came is read here, on the clock that the time-out runs on.
        if (m_cSimpleHttp?.received is { } received && received != m_lHeard)
            (m_lHeard, m_iHeardTime) = (received, (int)Clock.RealNow);
        if (m_iTimeOut <= 0 || Clock.RealNow - m_iHeardTime <= m_iTimeOut)
            return false;
        Log.Info($"(log) {m_iTimeOut} {m_iHeardTime} {Clock.RealNow}");
        return true;
    }

    public void CancelRequest()
    {
        if (m_cSimpleHttp is null)
            return;
        m_cSimpleHttp.CancelRequest();
        Log.Info(m_strReqMsg + " cancelled");
        (m_cSimpleHttp, m_strError) = (null, "request is timeout.");
    }
}
