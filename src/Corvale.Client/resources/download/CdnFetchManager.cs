namespace Corvale.Client;

/// <summary>What a frame-stepped task yields to wait for a request.</summary>
public class WaitForRequest
{
    public bool requestDone;

    /// <summary>Looked at each frame while the request is waited for.</summary>
    internal Action? Watch;

    public static implicit operator Wait(WaitForRequest request) => Wait.Until(() =>
    {
        request.Watch?.Invoke();
        return request.requestDone;
    });
}

/// <summary>One GET of the content server, sent again after an unexpected status. Lasting failures go to the game server.</summary>
/// <param name="largest">The most bytes the body may have: the file's listed size, when it has one.</param>
public class CdnFetchManager(string url, CancellationToken abort = default, long largest = WebFetch.LargestUnlisted)
{
    const int maxRetryCount = 3;

    /// <summary>
    /// How long the head of an answer may take, connecting included, as for a game request: a server or proxy that takes the
    /// connection and says nothing has failed the attempt, so that it holds a chapter's files no longer than that.
    /// </summary>
    public const int FirstByteSeconds = CHttpRequest.FirstByteSeconds;

    readonly string _url = url;
    readonly WaitForRequest waitForRequest = new();
    CancellationTokenSource? attempt;
    volatile bool begun;
    float sentAt;
    bool silenced;
    int retryCount;

    /// <summary>0 when the body arrived, 1 otherwise.</summary>
    public int result => data is null ? 1 : 0;

    public byte[]? data;

    /// <summary>Whether the body went on past the most it may have.</summary>
    public bool wasTooLong;

    static string CdnIP => DataCenter.Get()?.m_dataCenterPhone.m_sCdnIP ?? "";

    public WaitForRequest send()
    {
        Log.Info("准备下载url=" + _url);
        waitForRequest.Watch = GiveUpIfSilent;
        Fetch();
        return waitForRequest;
    }

    void Fetch()
    {
        attempt?.Dispose();
        attempt = CancellationTokenSource.CreateLinkedTokenSource(abort);
        (begun, silenced, sentAt) = (false, false, Clock.RealNow);
        WebFetch.Get(_url, OnEnded, attempt.Token, largest, () => begun = true);
    }

    // On the main thread, on the clock that the send's time was taken on.
    void GiveUpIfSilent()
    {
        if (waitForRequest.requestDone || begun || silenced || Clock.RealNow - sentAt <= FirstByteSeconds)
            return;
        silenced = true;
        Log.Info($"{_url}: no answer began within {FirstByteSeconds} s");
        attempt!.Cancel();
    }

    void OnEnded(FetchResult end)
    {
        if (end.State == FetchState.Aborted && silenced)
            end = end with { State = FetchState.TimedOut };
        switch (end.State)
        {
            case FetchState.Finished when end.IsSuccess:
                data = end.Body;
                Log.Info($"下载成功,数据长度={data?.Length},url={_url}");
                break;
            case FetchState.Finished:
                if (Resends(end.Status))
                    return;
                break;
            case FetchState.Error:
                // A line that fails is met by every reader now and then; the attempt is made again.
                var level = end.OnTheLine ? LogLevel.Warning : LogLevel.Error;
                Log.Write(level, $"下载失败HTTPRequestStates.Error,url={_url},StatusCode={end.Status}");
                Report($"下载失败HTTPRequestStates.Error,url={_url},cdnIP={CdnIP},StatusCode={end.Status}");
                Log.Write(level, "下载失败 重试下载" + _url);
                break;
            case FetchState.Aborted:
                Log.Error("下载被中止Aborted url=" + _url);
                break;
            case FetchState.ConnectionTimedOut:
                Log.Warning(ReportFailure(end.State, LogLevel.Warning));
                break;
            case FetchState.TooLong:
                // More than the file's size: whatever the server sent, it is not that file. Past a listed size that is what a file
                // published again gives until its list is read again; past the bound of a file with no size, the server's fault.
                wasTooLong = true;
                var tooLong = largest < WebFetch.LargestUnlisted ? LogLevel.Warning : LogLevel.Error;
                ReportFailure(end.State, tooLong);
                Log.Write(tooLong, $"The answer is longer than {largest} bytes, left after {end.Taken}, url={_url}");
                break;
            case FetchState.TimedOut:
                ReportFailure(end.State, LogLevel.Warning);
                Log.Info("下载失败重试下载" + _url);
                break;
        }
        attempt?.Dispose();
        waitForRequest.requestDone = true;
    }

    bool Resends(int status)
    {
        var failure = $"下载失败statusCode={status},url={_url},";
        if (_url.StartsWith(DataGameParam.GetCDNUrl(), StringComparison.Ordinal))
            Log.Error(failure);
        if (status is 403 or 404)
            return false;

        if (++retryCount > maxRetryCount)
        {
            Report($"{failure}cdnIP={CdnIP}");
            Log.Error("下载失败 重试下载" + _url);
            return false;
        }
        Log.Info("下载失败 重试下载" + _url);
        Fetch();
        return true;
    }

    string ReportFailure(FetchState state, LogLevel level)
    {
        var failure = $"下载失败{state},url={_url}";
        Log.Write(level, failure);
        Report($"{failure},cdnIP={CdnIP}");
        return failure;
    }

    // A report that cannot be sent must not leave the download waiting for ever.
    static void Report(string text) => Log.Guard(() => HttpMsgReq.SendClientErrorReq(text, "net", "", "", 8));
}
