namespace Corvale.Client;

/// <summary>The ways in which a request ends. <see cref="TooLong"/>: the body went past the most it was allowed, and was left.</summary>
public enum FetchState { Finished, Error, Aborted, ConnectionTimedOut, TimedOut, TooLong }

/// <summary>
/// How one GET ended. The status is 0 when no answer came; <see cref="Taken"/> bytes of a body that was left had been read.
/// <see cref="OnTheLine"/>: an error of the connection, refused, closed or reset before the whole answer came, not of the answer.
/// </summary>
public readonly record struct FetchResult(FetchState State, int Status = 0, byte[]? Body = null, long Taken = 0, bool OnTheLine = false)
{
    public bool IsSuccess => State == FetchState.Finished && Status is (>= 200 and <= 299) or 304;
}

/// <summary>Plain GETs over http and https, made in the background and reported on the main thread.</summary>
public static class WebFetch
{
    const int ConnectSeconds = 20;

    /// <summary>The most that an answer of no listed length may bring, such as a file list or a picture from the web.</summary>
    public const int LargestUnlisted = 16 << 20;

    static HttpClient? direct, proxied;

    /// <summary>
    /// How long an answer may go without a byte before it is given up. A slow line still brings a large file, however long it takes,
    /// as long as its bytes keep coming.
    /// </summary>
    internal static TimeSpan Patience { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>
    /// How long an answer may take in all, however steadily its bytes come: this much, and the time that its largest body takes at
    /// <see cref="SlowestLine"/> bytes a second. Past it the request has timed out.
    /// </summary>
    internal static TimeSpan Allowance { get; set; } = TimeSpan.FromMinutes(10);

    internal const int SlowestLine = 16 << 10;

    /// <param name="largest">The most bytes the body may have: a file's listed size. Past it the answer is left, and fails.</param>
    /// <param name="began">Told, on the pool thread, once the head of the answer has come.</param>
    public static void Get(string url, Action<FetchResult> done, CancellationToken abort = default, long largest = LargestUnlisted,
        Action? began = null)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            Background.Post(() => done(new(FetchState.Error)));
            return;
        }
        var client = uri.IsLoopback ? direct ??= NewClient(useProxy: false) : proxied ??= NewClient(useProxy: true);
        Background.Run(() => Exchange(client, uri, Math.Max(0, largest), abort, began), done);
    }

    // The client's own limit would count the whole transfer; the idle one below takes its place. A body that is left is not read
    // on to its end to keep the connection: it may have none.
    static HttpClient NewClient(bool useProxy) => new(new SocketsHttpHandler
    {
        ConnectTimeout = TimeSpan.FromSeconds(ConnectSeconds), UseProxy = useProxy, UseCookies = false, MaxResponseDrainSize = 0,
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    static async Task<FetchResult> Exchange(HttpClient client, Uri uri, long largest, CancellationToken abort, Action? began)
    {
        using var overall = new CancellationTokenSource(Allowance + TimeSpan.FromSeconds((double)largest / SlowestLine));
        using var idle = CancellationTokenSource.CreateLinkedTokenSource(abort, overall.Token);
        idle.CancelAfter(Patience);
        var status = 0;
        try
        {
            using var answer = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, idle.Token);
            status = (int)answer.StatusCode;
            began?.Invoke();
            // The body of a refusal is never read, so however long it is, it costs nothing.
            if (!new FetchResult(FetchState.Finished, status).IsSuccess)
                return new(FetchState.Finished, status);
            var (body, taken) = await ReadWhileComing(answer.Content, largest, idle);
            return body is not null ? new(FetchState.Finished, status, body) : new(FetchState.TooLong, status, Taken: taken);
        }
        catch (OperationCanceledException)
        {
            return new(abort.IsCancellationRequested ? FetchState.Aborted
                : idle.IsCancellationRequested ? FetchState.TimedOut
                : FetchState.ConnectionTimedOut);
        }
        catch (Exception failure) when (IsOnTheLine(failure))
        {
            return new(FetchState.Error, status, OnTheLine: true);
        }
        catch (Exception)
        {
            // A strange answer, such as a redirect to a file, fails in odd ways; unreported, it would hold up the queue for good.
            return new(FetchState.Error, status);
        }
    }

    // Refused, closed or reset before the whole answer came, rather than an answer that made no sense.
    static bool IsOnTheLine(Exception failure) => failure
        is HttpRequestException { HttpRequestError: HttpRequestError.ConnectionError or HttpRequestError.ResponseEnded }
        or HttpIOException { HttpRequestError: HttpRequestError.ResponseEnded }
        or IOException { InnerException: System.Net.Sockets.SocketException };

    /// <summary>
    /// The body, each piece of which gives the next one the full patience again; null once it is longer than allowed, with the bytes
    /// taken by then, so that a server cannot make the program hold more than the file it asked for. One that claims more is not read.
    /// </summary>
    static async Task<(byte[]? Body, long Taken)> ReadWhileComing(HttpContent content, long largest, CancellationTokenSource idle)
    {
        if (content.Headers.ContentLength > largest)
            return (null, 0);
        await using var stream = await content.ReadAsStreamAsync(idle.Token);
        // The length that the answer claims is only a hint.
        var body = new MemoryStream((int)Math.Clamp(content.Headers.ContentLength ?? 0, 0, Math.Min(largest, LargestUnlisted)));
        var piece = new byte[64 << 10];
        for (int read; (read = await stream.ReadAsync(piece, idle.Token)) > 0;)
        {
            if (body.Length + read > largest)
                return (null, body.Length + read);
            body.Write(piece, 0, read);
            idle.CancelAfter(Patience);
        }
        return (body.ToArray(), body.Length);
    }
}
