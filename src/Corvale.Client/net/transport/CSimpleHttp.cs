using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Corvale.Client;

/// <summary>
/// One HTTP/1.1 exchange on a connection of its own. It runs on a pool thread; read its result once <see cref="isDone"/> is set.
/// A connection that ends before the whole answer has come, closed or reset, or a server that fails to prove who it is, ends it with
/// an error, as a refused one does. <see cref="received"/> shows that a slow answer is still coming, for as long as any answer may take.
/// </summary>
public sealed partial class CSimpleHttp(ConnectionType connection)
{
    const int MaxRedirects = 5, BlockSize = 10240;
    const string UserAgent = "Mozilla/4.0 (compatible; MSIE 6.0; Windows NT 5.2; SV1; .NET CLR 1.1.4322; .NET CLR 2.0.50727)";

    /// <summary>The most an answer may bring, head and body: far more than any book's script. A longer one fails the send.</summary>
    public const int LargestAnswer = 32 << 20;

    public readonly ConnectionType Connection = connection;
    public readonly Encoding Encoding = Encoding.UTF8;
    public string Host = "", PostData = "", DplusIP = "";
    public bool KeepAlive;
    public int StatusCode;

    volatile TcpClient? m_sTcpClient;
    volatile bool m_bIsDone, m_bCancelAsync;
    byte[]? m_sBytes;
    long m_lReceived, m_lCounted;
    string m_strError = "";
    int m_iConnectTimeOut = 3;
    bool m_bIsHttps;

    // Made on the main thread, on the clock that the request's time-out runs on.
    readonly double m_dStarted = Clock.RealNow;

    public bool isDone { get => m_bIsDone; internal set => m_bIsDone = value; }
    public byte[]? bytes => m_sBytes;
    public string? text => m_sBytes is null ? null : Encoding.GetString(m_sBytes);
    public string error => m_strError;

    /// <summary>
    /// Whether the exchange failed on what the server sent (a refusal, an answer too long or not HTTP, a false certificate), rather
    /// than on a line that failed.
    /// </summary>
    public bool IsServerFault { get; private set; }

    /// <summary>
    /// The longest an answer may keep coming, however steadily: a whole chapter's script takes a small part of it on a slow line.
    /// Past it an answer's bytes no longer count as coming, and the request times out as when they stop.
    /// </summary>
    internal static int LongestAnswerSeconds { get; set; } = 600;

    /// <summary>
    /// How many bytes have come so far, redirects included; it grows while an answer is on its way, up to its longest time. Read
    /// on the main thread.
    /// </summary>
    public long received =>
        Clock.RealNow - m_dStarted > LongestAnswerSeconds ? m_lCounted : m_lCounted = Interlocked.Read(ref m_lReceived);
    public int ConnectTimeOut { get => m_iConnectTimeOut; set => m_iConnectTimeOut = value; }

    /// <summary>Whether any byte of an answer has come; from any thread.</summary>
    internal bool HasBegun => Interlocked.Read(ref m_lReceived) > 0;

    /// <summary>Which certificates are trusted; the system's roots unless set.</summary>
    internal X509ChainPolicy? Trust { get; init; }

    /// <summary>An address fit for a log: its query holds the token, under a key that every client shares.</summary>
    public static string WithoutQuery(string url) => url.IndexOf('?') is >= 0 and var at ? url[..at] : url;

    public void AsyncVisit(string url)
    {
        m_bCancelAsync = false;
        Background.Run(() => Task.FromResult(SyncVisit(url)));
    }

    public byte[]? SyncVisit(string url)
    {
        (m_bIsDone, m_strError) = (false, "");
        try
        {
            Fetch(url, MaxRedirects);
        }
        catch (Exception failure)
        {
            (m_sBytes, m_strError) = (null, "Exception: " + failure.Message);
            IsServerFault = failure is ServerFault or InvalidDataException or FormatException or OverflowException;
        }
        m_bIsDone = true;
        return m_sBytes;
    }

    public void CancelRequest()
    {
        m_bCancelAsync = true;
        m_sTcpClient?.Dispose();
    }

    public string makeReqStr(string host, string path)
    {
        var isPost = Connection == ConnectionType.POST;
        if (isPost && path.IndexOf("do?", StringComparison.Ordinal) is >= 0 and var at)
            (path, PostData) = (path[..(at + 2)], path[(at + 3)..]);
        var request = new StringBuilder($"{Connection} {path} HTTP/1.1\r\n")
            .Append($"Accept: */*\r\nAccept-Language: zh-cn\r\nUser-Agent: {UserAgent}\r\n")
            .Append($"Host: {(Host == "" ? host : Host)}\r\n");
        if (isPost && PostData != "")
            request.Append($"Content-Length: {Encoding.GetByteCount(PostData)}\r\nContent-Type: application/x-www-form-urlencoded\r\n");
        return request.Append($"Connection: {(KeepAlive ? "keep-alive" : "close")}\r\n\r\n").Append(isPost ? PostData : "").ToString();
    }

    public void HttpConnect(string host, int port, string request)
    {
        using var client = Open(host, port);
        Exchange(client.GetStream(), request);
    }

    public void HttpsConnect(string host, string ip, int port, string request)
    {
        using var client = Open(ip, port);
        using var stream = new SslStream(client.GetStream());
        try
        {
            stream.AuthenticateAsClient(new SslClientAuthenticationOptions { TargetHost = host, CertificateChainPolicy = Trust });
        }
        catch (AuthenticationException failure)
        {
            Background.Post(() => Log.Error($"{host}: {failure.Message} {failure.InnerException?.Message}"));
            throw new ServerFault($"{host} did not prove who it is.");
        }
        Exchange(stream, request);
    }

    void Fetch(string url, int redirectsLeft)
    {
        ThrowIfCancelled();
        m_bIsHttps = IsHttps(url);
        UtilUrl.ParseUrl(url, out var host, out var port, out var path);
        var request = makeReqStr(host, path);
        var target = DplusIP == "" ? host : DplusIP;
        if (m_bIsHttps)
            HttpsConnect(host, target, port, request);
        else
            HttpConnect(target, port, request);

        if (StatusCode == 302 && responseHeaders.TryGetValue("Location", out var location))
        {
            if (location.StartsWith('/'))
                location = url[..^path.Length] + location;
            if (redirectsLeft == 0)
                throw new ServerFault("Too many redirects url:" + WithoutQuery(url));
            if (m_bIsHttps && !IsHttps(location))
                throw new ServerFault("Refused a redirect from https to http url:" + WithoutQuery(url));
            Host = "";
            Fetch(location, redirectsLeft - 1);
            return;
        }
        if (StatusCode is < 200 or >= 300)
            throw new ServerFault($"Error StatusCode {StatusCode}url:{WithoutQuery(url)}");
    }

    TcpClient Open(string host, int port) => m_sTcpClient = CAsyncTcpClient.Connect(host, port, m_iConnectTimeOut * 1000);

    void Exchange(Stream stream, string request)
    {
        // A cancel that came while connecting had no connection to close.
        ThrowIfCancelled();
        stream.Write(Encoding.GetBytes(request));
        var answer = new Answer();
        var claimSeen = false;
        long? whole = null;
        for (int read; (read = stream.Read(answer.Room())) > 0;)
        {
            answer.Took(read);
            Interlocked.Add(ref m_lReceived, read);
            if (!claimSeen && answer.HeadComplete)
            {
                // An answer whose head already claims more than may be held is left before its body is read.
                claimSeen = true;
                var head = answer.Head.Length;
                var claimed = ClaimedLength(answer.Head);
                if (claimed > LargestAnswer - head)
                    throw new ServerFault($"The answer is longer than {LargestAnswer} bytes: its head claims {claimed}.");
                whole = claimed >= 0 ? head + claimed : null;
            }
            // A server or a line may keep the connection open once the whole answer is in: it is taken then, not at the close.
            if (claimSeen && IsWhole(answer, whole))
                break;
        }
        m_sTcpClient = null;
        // A line that drops closes the connection as a server that has nothing to say would: either way the send failed.
        if (answer.Length == 0)
            throw new IOException("The connection ended before any answer came.");
        ParseResponseHeader(answer.ToArray());
    }

    // By the length that the head claims, or else by the empty chunk that ends a chunked body; with neither, only the close ends it.
    bool IsWhole(Answer answer, long? whole)
    {
        if (whole is { } length)
            return answer.Length >= length;
        if (!IsChunked || !answer.EndsWith("\r\n0\r\n\r\n"u8))
            return false;
        try
        {
            ParseChunckData(answer.ToArray(), answer.Head.Length);
            return true;
        }
        catch (EndOfStreamException)
        {
            // The same bytes ended a chunk's data: more is to come.
            return false;
        }
    }

    /// <summary>
    /// What a server has sent, held in pieces that grow with it up to <see cref="LargestAnswer"/>, so that a longer one costs no more
    /// than that.
    /// </summary>
    sealed class Answer
    {
        const int SmallestPiece = 16 << 10, LargestPiece = 1 << 20;

        readonly List<byte[]> pieces = [];
        byte[] last = [];
        int used, lineEnds, headLength;

        public long Length { get; private set; }
        public bool HeadComplete => lineEnds == 4;

        /// <summary>The head, its closing empty line included, once it is complete.</summary>
        public byte[] Head => Copy(headLength);

        /// <summary>Where the next read goes, a block at most; past the largest answer a spare block, where any byte fails.</summary>
        public Span<byte> Room()
        {
            if (used == last.Length)
            {
                if (Length >= LargestAnswer)
                    return new byte[BlockSize];
                pieces.Add(last = new byte[(int)Math.Min(Math.Clamp(Length, SmallestPiece, LargestPiece), LargestAnswer - Length)]);
                used = 0;
            }
            return last.AsSpan(used, Math.Min(BlockSize, last.Length - used));
        }

        public void Took(int read)
        {
            // What a server sends is held whole, so it may not send without end.
            if (Length + read > LargestAnswer)
                throw new ServerFault($"The answer is longer than {LargestAnswer} bytes.");
            var taken = last.AsSpan(used, read);
            (used, Length) = (used + read, Length + read);
            for (var at = 0; at < taken.Length && !HeadComplete; at++, headLength++)
                lineEnds = taken[at] == "\r\n"[lineEnds % 2] ? lineEnds + 1 : taken[at] == '\r' ? 1 : 0;
        }

        public byte[] ToArray() => Copy(Length);

        public bool EndsWith(ReadOnlySpan<byte> end)
        {
            if (Length < end.Length)
                return false;
            // Every piece before the last is full, and the last holds at least one byte.
            Span<byte> tail = stackalloc byte[end.Length];
            var (piece, at) = (pieces.Count - 1, used);
            for (var i = end.Length - 1; i >= 0; i--)
            {
                if (at == 0)
                    (piece, at) = (piece - 1, pieces[piece - 1].Length);
                tail[i] = pieces[piece][--at];
            }
            return tail.SequenceEqual(end);
        }

        byte[] Copy(long count)
        {
            var whole = new byte[count];
            var at = 0;
            foreach (var piece in pieces.TakeWhile(_ => at < count))
            {
                var part = piece.AsSpan(0, (int)Math.Min(piece.Length, count - at));
                part.CopyTo(whole.AsSpan(at));
                at += part.Length;
            }
            return whole;
        }
    }

    sealed class ServerFault(string message) : IOException(message);

    void ThrowIfCancelled()
    {
        if (m_bCancelAsync)
            throw new OperationCanceledException("user cancelled http request.");
    }

    static bool IsHttps(string url) => url.StartsWith("https://", StringComparison.OrdinalIgnoreCase);
}
