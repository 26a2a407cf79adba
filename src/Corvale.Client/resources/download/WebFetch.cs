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
    const int RequestSeconds = 60, ConnectSeconds = 20;

    static HttpClient? direct, proxied;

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

    static HttpClient NewClient(bool useProxy) =>
        new(new SocketsHttpHandler { ConnectTimeout = TimeSpan.FromSeconds(ConnectSeconds), UseProxy = useProxy, UseCookies = false });

    static async Task<FetchResult> Exchange(HttpClient client, Uri uri, CancellationToken abort)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(abort);
        limit.CancelAfter(TimeSpan.FromSeconds(RequestSeconds));
        var status = 0;
        try
        {
            using var answer = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, limit.Token);
            status = (int)answer.StatusCode;
            return new(FetchState.Finished, status, await answer.Content.ReadAsByteArrayAsync(limit.Token));
        }
        catch (OperationCanceledException)
        {
            return new(abort.IsCancellationRequested ? FetchState.Aborted
                : limit.IsCancellationRequested ? FetchState.TimedOut
                : FetchState.ConnectionTimedOut);
        }
        catch (Exception)
        {
            // A strange answer, such as a redirect to a file, fails in odd ways; unreported, it would hold up the queue for good.
            return new(FetchState.Error, status);
        }
    }
}
