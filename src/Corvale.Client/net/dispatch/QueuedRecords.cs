namespace Corvale.Client;

/// <summary>An answer as plain JSON, with the pending entry that went out with its request. Nothing in it is compressed.</summary>
public sealed record Decompression(int iMsgType, string pMsg, int iLen, object? reqObj);

/// <summary>A state of the transport.</summary>
public sealed record SocketStatusInfo(string m_strMsgType, object? m_content)
{
    public const string SOCKET_NOT_LINK = "socketNotLink", SOCKET_LINK_SUCCESS = "socketLinkSuccess", SOCKET_ERROR = "socketError";
    public const string SUCCESS_D_PLUS = "successDPlus", SOCKET_PROXY = "socketProxy", SOCKET_NORMAL = "socketNormal";
    public const string SOCKET_TIME_OUT = "socketTimeOut";

    /// <summary>An answer that deciphered but did not fit its record: only its own request has failed.</summary>
    public const string ANSWER_UNFIT = "answerUnfit";
}

/// <summary>Which message failed, and how.</summary>
/// <param name="reqObj">The pending entry that went out with the request.</param>
public sealed record SocketDetailInfo(string errorContent, int reqType, string reqHttpStatus, object? reqObj = null)
{
    public override string ToString() => $"{errorContent}|{reqType}|{reqHttpStatus}";
}

/// <summary>A failure with its raw bytes. No dispatcher reports one.</summary>
public sealed record BaseErrorInfo(byte[] data, int reqType)
{
    public const string BASE_ERROR_INFO = "baseErrorInfo";
}
