using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Corvale.Client.Tests;

/// <summary>
/// A plain TCP line in front of a server, which fails as real lines do while it is told to, for the requests to one path (game
/// requests unless told otherwise): it closes the connection before the request reaches the server, or lets the server act and
/// then resets the connection, closes it part-way through the answer's head or body, or keeps it open and says nothing. Anything
/// else passes both ways untouched, one request to a connection, so that each is judged as it comes.
/// </summary>
public sealed class BadLine : IDisposable
{
    public enum Failure { None, Close, Reset, Part, Silent }

    public const string GameRequests = "/data/handleMsg.do", Files = "/update/", EditorRequests = "/data/bookEditor.do";

    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly int behind;
    readonly Func<DateTimeOffset> now;
    readonly ConcurrentDictionary<TcpClient, bool> silent = [];
    readonly CancellationTokenSource closing = new();
    Failure failure;
    string failing = GameRequests;
    long until;
    int cuts, failed;

    /// <param name="behind">The port of the server on this machine.</param>
    /// <param name="now">The clock that the failures are timed on.</param>
    public BadLine(int behind, Func<DateTimeOffset> now)
    {
        (this.behind, this.now) = (behind, now);
        listener.Start();
        Task.Run(Accept);
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    /// <summary>How many connections are held open without a word now.</summary>
    public int Silent => silent.Count;

    /// <summary>How many requests it has failed so far.</summary>
    public int Failed => failed;

    /// <summary>Fails every request to a path under the given one that comes in the given time, in the given way.</summary>
    public void Fail(Failure how, TimeSpan span, string path = GameRequests)
    {
        (failure, failing) = (how, path);
        Interlocked.Exchange(ref until, (now() + span).UtcTicks);
    }

    public void Dispose()
    {
        closing.Cancel();
        listener.Stop();
    }

    async Task Accept()
    {
        while (!closing.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(closing.Token);
            }
            catch (SocketException) when (!closing.IsCancellationRequested)
            {
                // A connection that failed before it was taken fails alone: the line takes the next, as a real one does.
                continue;
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException or OperationCanceledException)
            {
                return;
            }
            _ = Task.Run(() => Serve(client));
        }
    }

    async Task Serve(TcpClient client)
    {
        using var _ = client;
        using var upstream = new TcpClient { NoDelay = true };
        try
        {
            var stream = client.GetStream();
            var request = await ReadHead(stream);
            var how = now().UtcTicks < Interlocked.Read(ref until) && IsTo(request, failing) ? failure : Failure.None;
            if (how == Failure.None)
            {
                await upstream.ConnectAsync(IPAddress.Loopback, behind, closing.Token);
                await upstream.GetStream().WriteAsync(Closing(request), closing.Token);
                await Pipe(client, upstream);
                return;
            }
            Interlocked.Increment(ref failed);
            // The whole request is read, so that closing sends a plain end of stream rather than a reset.
            request = await ReadBody(stream, request);
            if (how == Failure.Close)
            {
                client.Client.Shutdown(SocketShutdown.Send);
                await UntilClosed(stream);
                return;
            }
            var answer = await Exchange(upstream, request);
            switch (how)
            {
                case Failure.Reset:
                    client.LingerState = new(true, 0);
                    break;
                case Failure.Part:
                    await stream.WriteAsync(answer.AsMemory(0, PartOf(answer)), closing.Token);
                    client.Client.Shutdown(SocketShutdown.Send);
                    await UntilClosed(stream);
                    break;
                case Failure.Silent:
                    silent[client] = true;
                    try
                    {
                        await UntilClosed(stream);
                    }
                    finally
                    {
                        silent.TryRemove(client, out var _);
                    }
                    break;
            }
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException or OperationCanceledException)
        {
            // One side has hung up.
        }
    }

    // By turns, the middle of the head and the middle of the body.
    int PartOf(byte[] answer)
    {
        var head = answer.AsSpan().IndexOf("\r\n\r\n"u8) + 4;
        return Interlocked.Increment(ref cuts) % 2 == 1 ? head / 2 : head + Math.Max(1, (answer.Length - head) / 2);
    }

    async Task<byte[]> Exchange(TcpClient upstream, byte[] request)
    {
        await upstream.ConnectAsync(IPAddress.Loopback, behind, closing.Token);
        var line = upstream.GetStream();
        await line.WriteAsync(Closing(request), closing.Token);
        var answer = new MemoryStream();
        await line.CopyToAsync(answer, closing.Token);
        return answer.ToArray();
    }

    // Both ways until the server has answered and closed, or the client has hung up.
    async Task Pipe(TcpClient client, TcpClient upstream)
    {
        var (near, far) = (client.GetStream(), upstream.GetStream());
        var up = near.CopyToAsync(far, closing.Token);
        var down = far.CopyToAsync(near, closing.Token);
        await Task.WhenAny(up, down);
        if (down.IsCompletedSuccessfully)
            client.Client.Shutdown(SocketShutdown.Send);
    }

    async Task UntilClosed(NetworkStream stream)
    {
        var spare = new byte[1024];
        while (await stream.ReadAsync(spare, closing.Token) > 0)
        {
        }
    }

    // The path is in the request line.
    static bool IsTo(byte[] head, string path) => Encoding.ASCII.GetString(head).Split("\r\n", 2)[0].Contains($" {path}");

    // A client that would keep the connection for its next request asks the server to close it after this one.
    static byte[] Closing(byte[] request)
    {
        var text = Encoding.Latin1.GetString(request);
        var head = text.IndexOf("\r\n\r\n", StringComparison.Ordinal);
        var lines = text[..head].Split("\r\n").Where(line => !line.StartsWith("Connection:", StringComparison.OrdinalIgnoreCase));
        return Encoding.Latin1.GetBytes(string.Join("\r\n", lines) + "\r\nConnection: close" + text[head..]);
    }

    // Up to the empty line that ends the head, and whatever came with it.
    async Task<byte[]> ReadHead(NetworkStream stream)
    {
        var taken = new MemoryStream();
        var block = new byte[4096];
        while (taken.GetBuffer().AsSpan(0, (int)taken.Length).IndexOf("\r\n\r\n"u8) < 0)
        {
            var read = await stream.ReadAsync(block, closing.Token);
            if (read == 0)
                throw new IOException("The client hung up.");
            taken.Write(block, 0, read);
        }
        return taken.ToArray();
    }

    async Task<byte[]> ReadBody(NetworkStream stream, byte[] taken)
    {
        var head = taken.AsSpan().IndexOf("\r\n\r\n"u8) + 4;
        var length = Encoding.ASCII.GetString(taken, 0, head).Split("\r\n")
            .Select(line => line.Split(':', 2))
            .Where(parts => parts is [var name, _] && name.Trim().Equals("Content-Length", StringComparison.OrdinalIgnoreCase))
            .Select(parts => int.Parse(parts[1].Trim()))
            .FirstOrDefault();
        var whole = new byte[head + length];
        var have = Math.Min(taken.Length, whole.Length);
        taken.AsSpan(0, have).CopyTo(whole);
        await stream.ReadExactlyAsync(whole.AsMemory(have), closing.Token);
        return whole;
    }
}
