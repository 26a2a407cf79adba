// UNFINISHED

namespace Corvale.Client;

/// <summary>The senders of the game server's requests.</summary>
public static partial class HttpMsgReq
{
    public static void SendClientErrorReq(string errorMsg, string modelName, string subModeName, string debugMsg, int errorLevel) { }
}
