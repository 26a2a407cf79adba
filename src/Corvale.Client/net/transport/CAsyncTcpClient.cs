using System.Net.Sockets;

namespace Corvale.Client;

/// <summary>Says, before every connect, which host to use and over which address family.</summary>
public interface IGetIpType
{
    void GetIPType(string serverIp, string serverPorts, out string newServerIp, out AddressFamily mIPType);
}

/// <summary>One attempt to connect within a time limit. Attempts share no state, so channels may connect side by side.</summary>
public sealed class CAsyncTcpClient
{
    public static IGetIpType? m_sGetIpType;

    readonly TaskCompletionSource m_sTimeEvent = new();
    bool m_bConnectOk;
    Exception? m_sExceptCatched;

    CAsyncTcpClient() { }

    public static TcpClient Connect(string host, int port, int timeoutMSec)
    {
        var family = AddressFamily.InterNetwork;
        m_sGetIpType?.GetIPType(host, $"{port}", out host, out family);
        var client = new TcpClient(family) { NoDelay = true };
        var attempt = new CAsyncTcpClient();
        _ = attempt.Begin(client, host, port);
        var signalled = attempt.m_sTimeEvent.Task.Wait(timeoutMSec);
        if (signalled && attempt.m_bConnectOk)
            return client;
        client.Dispose();
        throw signalled ? attempt.m_sExceptCatched! : new TimeoutException("Connection TimeOut");
    }

    async Task Begin(TcpClient client, string host, int port)
    {
        try
        {
            await client.ConnectAsync(host, port).ConfigureAwait(false);
            m_bConnectOk = true;
        }
        catch (Exception failure)
        {
            m_sExceptCatched = failure;
        }
        m_sTimeEvent.SetResult();
    }
}
