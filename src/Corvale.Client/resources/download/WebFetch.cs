namespace Corvale.Client;

/// <summary>The ways in which a request ends.</summary>
public enum FetchState { Finished, Error, Aborted, ConnectionTimedOut, TimedOut }

/// <summary>How one GET ended. The status is 0 when no answer came.</summary>
public readonly record struct FetchResult(FetchState State, int Status = 0, byte[]? Body = null)
{
    public bool IsSuccess => State == FetchState.Finished && Status is (>= 200 and <= 299) or 304;
}

/// <summary>Plain GETs over http and https, made in the background and reported on the main thread.</summary>
public static class WebFetch
{
    const int ConnectSeconds = 20;

    static HttpClient? direct, proxied;

    /// <summary>
    /// How long an answer may go without a byte before it is given up. A slow line still brings a large file, however long it takes,
    /// as long as its bytes keep coming.
    /// </summary>
    internal static TimeSpan Patience { get; set; } = TimeSpan.FromSeconds(30);

    public static void Get(string url, Action<FetchResult> done, CancellationToken abort = default)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            Background.Post(() => done(new(FetchState.Error)));
            return;
        }
        var client = uri.IsLoopback ? direct ??= NewClient(useProxy: false) : proxied ??= NewClient(useProxy: true);
        Background.Run(() => Exchange(client, uri, abort), done);
    }

    // The client's own limit would count the whole transfer; the idle one below takes its place.
    static HttpClient NewClient(bool useProxy) =>
        new(new SocketsHttpHandler { ConnectTimeout = TimeSpan.FromSeconds(ConnectSeconds), UseProxy = useProxy, UseCookies = false })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };

    static async Task<FetchResult> Exchange(HttpClient client, Uri uri, CancellationToken abort)
    {
        using var idle = CancellationTokenSource.CreateLinkedTokenSource(abort);
        idle.CancelAfter(Patience);
        var status = 0;
        try
        {
            using var answer = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, idle.Token);
            status = (int)answer.StatusCode;
            return new(FetchState.Finished, status, await ReadWhileComing(answer.Content, idle));
        }
        catch (OperationCanceledException)
        {
            return new(abort.IsCancellationRequested ? FetchState.Aborted
                : idle.IsCancellationRequested ? FetchState.TimedOut
                : FetchState.ConnectionTimedOut);
        }
        catch (Exception)
        {
            // A strange answer, such as a redirect to a file, fails in odd ways; unreported, it would hold up the queue for good.
            return new(FetchState.Error, status);
        }
    }

    /// <summary>The body, each piece of which gives the next one the full patience again.</summary>
    static async Task<byte[]> ReadWhileComing(HttpContent content, CancellationTokenSource idle)
    {
        await using var stream = await content.ReadAsStreamAsync(idle.Token);
        // The length that the answer claims is only a hint, and never more than a large archive's.
        var body = new MemoryStream((int)Math.Clamp(content.Headers.ContentLength ?? 0, 0, 16 << 20));
        var piece = new byte[64 << 10];
        for (int read; (read = await stream.ReadAsync(piece, idle.Token)) > 0;)
        {
            body.Write(piece, 0, read);
            idle.CancelAfter(Patience);
        }
        return body.ToArray();
    }
}
