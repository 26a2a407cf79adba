namespace Corvale.Client;

/// <summary>
/// The one way to a rewarded video. A film watched to its end is owed its reward until the server has paid it, so that a request
/// that failed is asked for again without playing the film once more.
/// </summary>
public class VideoManager : SingletonObject<VideoManager>
{
    // What each watched and unpaid film was for, and when it began.
    readonly Dictionary<string, int> owed = [];
    Action<int>? m_watchCallBack;
    string watching = "";
    int began;

    /// <param name="watchCallBack">Gets 1 once the reward is earned, and nothing otherwise.</param>
    /// <param name="purpose">What the film is for. One watched for it before and still unpaid is not played again.</param>
    public void StartWatch(string openSource, Action<int>? watchCallBack, string purpose = "")
    {
        (m_watchCallBack, watching) = (watchCallBack, purpose);
        if (IsOwed(purpose))
        {
            watchCallBack?.Invoke(1);
            return;
        }
        began = UtilTime.GetServerTime();
        HttpMsgReq.SendStartWatchVideoReq(openSource);
        ThirdSDK.Instance.PlayRewardedVideo(OnWatched, "getDiamond");
    }

    public bool IsOwed(string purpose) => purpose != "" && owed.ContainsKey(purpose);

    /// <summary>When the film watched for a purpose began; now when there is none.</summary>
    public int BeganFor(string purpose) => owed.TryGetValue(purpose, out var at) ? at : UtilTime.GetServerTime();

    public void Paid(string purpose) => owed.Remove(purpose);

    void OnWatched(int result)
    {
        if (result != 1)
            return;
        if (watching != "")
            owed[watching] = began;
        m_watchCallBack?.Invoke(result);
    }
}
