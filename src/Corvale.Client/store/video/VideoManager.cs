namespace Corvale.Client;

/// <summary>The one way to a rewarded video.</summary>
public class VideoManager : SingletonObject<VideoManager>
{
    Action<int>? m_watchCallBack;

    /// <param name="watchCallBack">Gets 1 once the reward is earned, and nothing otherwise.</param>
    public void StartWatch(string openSource, Action<int>? watchCallBack)
    {
        m_watchCallBack = watchCallBack;
        HttpMsgReq.SendStartWatchVideoReq(openSource);
        ThirdSDK.Instance.PlayRewardedVideo(OnWatched, "getDiamond");
    }

    void OnWatched(int result)
    {
        if (result == 1)
            m_watchCallBack?.Invoke(result);
    }
}
