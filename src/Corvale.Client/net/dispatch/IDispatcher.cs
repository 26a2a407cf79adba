namespace Corvale.Client;

/// <summary>A channel to a server. What only a standing connection would need does nothing unless a dispatcher says otherwise.</summary>
public interface IDispatcher
{
    bool Connect(string strHost, int iPort, Action? callBack) => true;
    bool Connect(string strUrl, string strBakUrl);
    void ChangeConnect(string strHost, int iPort, string strIntranetHost, int iIntranetPort) { }
    void ChangeConnect(string strUrl, string strBakURL) => Connect(strUrl, strBakURL);
    int SendMsg(HttpMsgReq.DicReqInfo? obj, int bType, ConnectionType connectionType, string otherData = "",
        int iTimeOut = HttpDispatcher.TimeOutSeconds, int iReplayTime = HttpDispatcher.Resends);
    int SendMsg(List<object> objs, int bType, ConnectionType connectionType, string otherData = "",
        int iTimeOut = 0, int iReplayTime = 0) => 0;
    void LockMsg();
    void LockMsgType(params int[] msgTypes) { }
    void UnlockMsg();
    void Close() { }
    bool IsConnect() => true;
    bool IsProxy() => false;
    void SetProxyServerInfo(string proxyIp, int proxyPort, string aimIp, int aimPort) { }
    Decompression? GetMsg();
    SocketStatusInfo? GetSocketStatus();
}

/// <summary>Whoever takes a channel's answers and transport states.</summary>
public interface IGameLogicCommand
{
    void HandleNetMsg(int iMsgType, string pMsg, int iLen, object? reqObj);
    void HandleInsideMsg(string strMsgType, object? msgContent);
    void UpdateFiftyMs();
    void Dispose();
}
