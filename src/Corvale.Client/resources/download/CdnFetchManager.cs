namespace Corvale.Client;

/// <summary>What a frame-stepped task yields to wait for a request.</summary>
public class WaitForRequest
{
    public bool requestDone;

    public static implicit operator Wait(WaitForRequest request) => Wait.Until(() => request.requestDone);
}

/// <summary>One GET of the content server, sent again after an unexpected status. Lasting failures go to the game server.</summary>
/// <param name="largest">The most bytes the body may have: the file's listed size, when it has one.</param>
public class CdnFetchManager(string url, CancellationToken abort = default, long largest = WebFetch.LargestUnlisted)
{
    const int maxRetryCount = 3;

    readonly string _url = url;
    readonly WaitForRequest waitForRequest = new();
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
        WebFetch.Get(_url, OnEnded, abort, largest);
        return waitForRequest;
    }

    void OnEnded(FetchResult end)
    {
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
                Log.Error($"下载失败HTTPRequestStates.Error,url={_url},StatusCode={end.Status}");
                Report($"下载失败HTTPRequestStates.Error,url={_url},cdnIP={CdnIP},StatusCode={end.Status}");
                Log.Error("下载失败 重试下载" + _url);
                break;
            case FetchState.Aborted:
                Log.Error("下载被中止Aborted url=" + _url);
                break;
            case FetchState.ConnectionTimedOut:
                Log.Error(ReportFailure(end.State));
                break;
            case FetchState.TooLong:
                // More than the file's size: whatever the server sent, it is not that file.
                wasTooLong = true;
                ReportFailure(end.State);
                Log.Error($"The answer is longer than {largest} bytes, left after {end.Taken}, url={_url}");
                break;
            case FetchState.TimedOut:
                ReportFailure(end.State);
                Log.Info("下载失败重试下载" + _url);
                break;
        }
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
        WebFetch.Get(_url, OnEnded, abort, largest);
        return true;
    }

    string ReportFailure(FetchState state)
    {
        var failure = $"下载失败{state},url={_url}";
        Log.Error(failure);
        Report($"{failure},cdnIP={CdnIP}");
        return failure;
    }

    // A report that cannot be sent must not leave the download waiting for ever.
    static void Report(string text) => Log.Guard(() => HttpMsgReq.SendClientErrorReq(text, "net", "", "", 8));
}
