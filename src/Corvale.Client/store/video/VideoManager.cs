namespace Corvale.Client;

/// <summary>
/// The one way to a rewarded video. A film watched to its end is owed its reward until the server has paid it, so that a request
/// that failed is asked for again without playing the film once more, in this run or a later one.
/// </summary>
public class VideoManager : SingletonObject<VideoManager>
{
    // What each watched and unpaid film of the signed-in user was for, and when it began; kept with that user's settings.
    Dictionary<string, int> owed = [];
    int owedUser = -1;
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

    public bool IsOwed(string purpose) => purpose != "" && Owed.ContainsKey(purpose);

    /// <summary>When the film watched for a purpose began; now when there is none.</summary>
    public int BeganFor(string purpose) => Owed.TryGetValue(purpose, out var at) ? at : UtilTime.GetServerTime();

    public void Paid(string purpose)
    {
        if (Owed.Remove(purpose))
            Keep();
    }

    Dictionary<string, int> Owed
    {
        get
        {
            if (owedUser != DataCenter.User.m_iUserID)
            {
                owedUser = DataCenter.User.m_iUserID;
                owed = UtilJson.Parse<Dictionary<string, int>>(IPlayerPrefs.GetString(IPlayerPrefs.OwedVideos, isUser: true)) ?? [];
            }
            return owed;
        }
    }

    void Keep() => IPlayerPrefs.SetString(IPlayerPrefs.OwedVideos, WireJson.Write(Owed), isUser: true);

    void OnWatched(int result)
    {
        if (result != 1)
            return;
        if (watching != "")
        {
            Owed[watching] = began;
            Keep();
        }
        m_watchCallBack?.Invoke(result);
    }
}
