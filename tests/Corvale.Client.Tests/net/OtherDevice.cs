namespace Corvale.Client.Tests;

/// <summary>A second device signed in to the reader's account, sending its requests to the same local server as raw records.</summary>
public sealed class OtherDevice
{
    readonly DamagingServer server;
    readonly Driver app;
    readonly int userId;
    readonly string token;

    public OtherDevice(DamagingServer server, Driver app)
    {
        (this.server, this.app) = (server, app);
        var login = StoredLogin.Find(ELoginType.Guest)!;
        var answer = Ask<LoginResDef>(HttpMsgId.HANDLE_LOGIN,
            new LoginReqDef { loginChannel = (int)ELoginType.Guest, openId = login.Id, openKey = login.Key });
        (userId, token) = (answer.userId, answer.userToken);
    }

    OtherDevice(DamagingServer server, Driver app, int userId, string token) =>
        (this.server, this.app, this.userId, this.token) = (server, app, userId, token);

    /// <summary>Asks on the client's own session, on a line of its own, whatever account it signed in with.</summary>
    public static OtherDevice Beside(DamagingServer server, Driver app) =>
        new(server, app, DataCenter.User.m_iUserID, DataCenter.User.m_sUserToken);

    /// <summary>Sends a request that must succeed.</summary>
    public T Ask<T>(int message, ReqHeadDef? request = null) where T : ResHeadDef
    {
        var answer = Send<T>(message, request);
        return answer.code == 0 ? answer : throw new DriverException($"Message {message}: {answer.code} {answer.errorMsg}");
    }

    /// <summary>Gives the result code.</summary>
    public int Try(int message, ReqHeadDef? request = null) => Send<ResHeadDef>(message, request).code;

    T Send<T>(int message, ReqHeadDef? request)
    {
        request ??= new();
        (request.msgType, request.userId, request.token, request.language) = (message, userId, token, 2);
        request.timestamp = app.Time.GetUtcNow().ToUnixTimeMilliseconds();
        return WireJson.Read<T>(server.Exchange(WireJson.Write(request)));
    }
}
