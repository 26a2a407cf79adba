using System.Net.Sockets;
using System.Text.Json;

namespace Corvale.Client;

/// <summary>The owner of a channel: it makes the dispatcher, pumps its queues into the consumer and keeps the heartbeat.</summary>
public abstract class Channel<T>(string name) : SingletonObject<T>, IGetIpType where T : Channel<T>
{
    const float PumpInterval = 0.05f, HeartBeatInterval = 300;

    HttpDispatcher? m_dispatcher;
    IGameLogicCommand m_gameLogicCommand = null!;
    Job? heartBeat;
    bool m_bIsAction = true;

    protected abstract string Endpoint { get; }

    public bool HasEndpoint => Endpoint != "";

    public HttpDispatcher GetDispatcher() =>
        m_dispatcher ?? throw new InvalidOperationException($"The {name} channel has not been started.");

    public void Init(IGameLogicCommand gameLogicCommand)
    {
        m_gameLogicCommand = gameLogicCommand;
        StartAction();
    }

    public void StartHeartBeat()
    {
        DataCenter.Instance.m_bSendHeartBeat = true;
        // The lobby is entered again after every restart of the login.
        heartBeat?.Cancel();
        heartBeat = Every(HeartBeatInterval, HeartBeat, firstAfter: 0);
    }

    public void HeartBeat()
    {
        if (DataCenter.Instance.m_bSendHeartBeat)
            HttpMsgReq.SendHeartBeart();
    }

    public void Stop()
    {
        CancelCalls();
        m_bIsAction = false;
    }

    public void GetIPType(string serverIp, string serverPorts, out string newServerIp, out AddressFamily mIPType) =>
        (newServerIp, mIPType) = (serverIp, AddressFamily.InterNetwork);

    protected virtual void Deliver(Decompression answer) =>
        m_gameLogicCommand.HandleNetMsg(answer.iMsgType, answer.pMsg, answer.iLen, answer.reqObj);

    void StartAction()
    {
        m_dispatcher = Node.Attach<HttpDispatcher>();
        m_dispatcher.Init(name, this);
        m_dispatcher.Connect(Endpoint, "");
        Every(PumpInterval, UpdateFiftyMS, firstAfter: 0);
    }

    void UpdateFiftyMS()
    {
        RefreshNetMsg();
        m_gameLogicCommand.UpdateFiftyMs();
    }

    void RefreshNetMsg()
    {
        while (m_bIsAction && m_dispatcher?.GetMsg() is { } answer && TryDeliver(answer)) { }
        while (m_bIsAction && m_dispatcher?.GetSocketStatus() is { } state)
            m_gameLogicCommand.HandleInsideMsg(state.m_strMsgType, state.m_content);
    }

    bool TryDeliver(Decompression answer)
    {
        try
        {
            Deliver(answer);
            return true;
        }
        catch (Exception failure)
        {
            Log.Error($"msgtype -> {answer.iMsgType} {failure.Message}");
            // A malformed answer is the server's fault; anything else is ours.
            if (failure is not JsonException)
                Log.Exception(failure);
            // Whatever waited for the answer would wait for ever.
            m_gameLogicCommand.HandleInsideMsg(SocketStatusInfo.ANSWER_UNFIT, new SocketDetailInfo("数据不符 ", answer.iMsgType, "0", answer.reqObj));
            return false;
        }
    }
}

/// <summary>The channel to the game server.</summary>
public sealed class SimpleMsgDispatchCenter() : Channel<SimpleMsgDispatchCenter>("Lobby")
{
    protected override string Endpoint => DataGameParam.GetLobbyUrl();
}

/// <summary>The channel to the story-editor server, whose one answer goes to the debug console.</summary>
public sealed class SimpleMsgDispatchCenterEditor() : Channel<SimpleMsgDispatchCenterEditor>("Editor")
{
    protected override string Endpoint => DataGameParam.LOBBYURL_EDITOR;

    protected override void Deliver(Decompression answer)
    {
        var scripts = WireJson.Read<GetChapterScriptListResDef>(answer.pMsg);
        DebugTools.instance?.CheckDownloadRes(scripts.chapterList);
    }
}

/// <summary>A channel to the test game server. Nothing starts it.</summary>
public sealed class SimpleMsgDispatchCenterHK() : Channel<SimpleMsgDispatchCenterHK>("HK")
{
    protected override string Endpoint => DataGameParam.LOBBYURL_HK;
}
