// UNFINISHED
namespace Corvale.Client;

/// <summary>Rewarded video.</summary>
public class VideoManager : SingletonObject<VideoManager>
{
    public void StartWatch(string openSource, Action<int> watchCallBack) => ThirdSDK.Instance.PlayRewardedVideo(watchCallBack, openSource);
}
