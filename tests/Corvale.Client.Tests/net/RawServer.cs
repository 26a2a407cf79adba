using System.Collections.Concurrent;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Corvale.Client.Tests;

/// <summary>
/// Answers each connection with exactly the text it is told to, HTTP or not, and then hangs up. An answer given in pieces goes out
/// a piece at a time, each as soon as it is had, as on a slow line; at the piece <see cref="Hold"/> the connection is held open
/// without another byte until the client hangs up.
/// </summary>
public sealed class RawServer : IDisposable
{
    /// <summary>Where an answer stops, and its connection stays open.</summary>
    public const string Hold = "\0hold";

    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    volatile bool closed;
    int held;

    public RawServer(Func<string, string> answer, X509Certificate2? certificate = null)
        : this(request => [answer(request)], certificate)
    {
    }

    public RawServer(Func<string, IEnumerable<string>> answer, X509Certificate2? certificate = null)
    {
        listener.Start();
        Address = $"{(certificate is null ? "http://127.0.0.1" : "https://localhost")}:{((IPEndPoint)listener.LocalEndpoint).Port}";
        Task.Run(async () =>
        {
            while (true)
            {
                TcpClient client;
                try
                {
                    client = await listener.AcceptTcpClientAsync();
                }
                catch (SocketException) when (!closed)
                {
                    // A connection that failed before it was taken fails alone: the next is taken, as a real server does.
                    continue;
                }
                catch (Exception e) when (e is SocketException or ObjectDisposedException)
                {
                    return;
                }
                // An answer that is held up holds up no other connection.
                _ = Task.Run(() => Serve(client, answer, certificate));
            }
        });
    }

    public string Address { get; }
    public ConcurrentQueue<string> Requests { get; } = [];

    /// <summary>How many connections are held open now.</summary>
    public int Held => held;

    public static string Ok(string body) => $"HTTP/1.1 200 OK\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\n\r\n{body}";

    public void Dispose()
    {
        closed = true;
        listener.Dispose();
    }

    void Serve(TcpClient client, Func<string, IEnumerable<string>> answer, X509Certificate2? certificate)
    {
        using var stream = certificate is null ? (Stream)client.GetStream() : new SslStream(client.GetStream());
        try
        {
            (stream as SslStream)?.AuthenticateAsServer(certificate!);
            var request = Read(new StreamReader(stream));
            Requests.Enqueue(request);
            foreach (var piece in answer(request))
            {
                if (piece == Hold)
                {
                    HoldOpen(stream);
                    break;
                }
                stream.Write(Encoding.UTF8.GetBytes(piece));
            }
        }
        catch (Exception e) when (e is IOException or AuthenticationException)
        {
            // The client has walked away.
        }
    }

    void HoldOpen(Stream stream)
    {
        Interlocked.Increment(ref held);
        try
        {
            var spare = new byte[1024];
            while (stream.Read(spare) > 0)
            {
            }
        }
        finally
        {
            Interlocked.Decrement(ref held);
        }
    }

    static string Read(StreamReader reader)
    {
        var (request, body) = (new StringBuilder(), Array.Empty<char>());
        while ((reader.ReadLine() ?? throw new EndOfStreamException()) is not "" and var line)
        {
            request.Append(line).Append("\r\n");
            if (line.Split(": ") is ["Content-Length", var length])
                body = new char[int.Parse(length)];
        }
        if (body.Length > 0)
            reader.ReadBlock(body);
        return request.Append("\r\n").Append(body).ToString();
    }
}
