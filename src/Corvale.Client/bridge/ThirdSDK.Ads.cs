/*
 * Shows rewarded videos and hears what becomes of them. PlayRewardedVideo keeps the caller's
 * callback in a field and asks the ads service for a video; the reward event invokes that callback
 * later. OnWake registers this object as the listener, without which the events would not arrive.
 * Closing a video leaves the callback alone, so the reward may come before or after it.
 */
namespace Corvale.Client;

public partial class ThirdSDK : IRewardedVideoListener
{
    Action<int>? m_rewardVideoCallBack;

    /// <param name="call">Gets 1 once the reward is earned, and nothing otherwise.</param>
    public void PlayRewardedVideo(Action<int>? call, string placeMentName)
    {
        // Stored before the video is asked for; it replaces an earlier callback even when no video
        // is available.
        m_rewardVideoCallBack = call;
        if (HostServices.Current?.Ads is { IsRewardedVideoAvailable: true } ads)
            ads.ShowRewardedVideo(placeMentName);
        else
            UI.Get()?.GetWindow<UIAlertWindow>()?.ShowWindow("^text_tips_title", "^text_ad_unavailable");
    }

    public void RewardedVideoAdRewardedEvent(AdPlacement placement)
    {
        Log.Info($"Video rewarded: {placement.RewardAmount} {placement.RewardName}");
        // The amount is only logged: a reward of 50 still passes 1.
        m_rewardVideoCallBack?.Invoke(1);
    }

    public void RewardedVideoAdShowFailedEvent(AdError error)
    {
        Log.Info($"Video failed: {error.Code} {error.Description}");
        // A code that is not listed gives null, so it is logged without a tip.
        var reason = error.Code switch
        {
            509 => "^text_ad_unavailable_content",
            520 => "^text_ad_network_error_content",
            524 or 526 => "^text_ad_limited_content",
            _ => null,
        };
        if (reason is not null)
            UIAlertWindow.Tip(reason);
    }

    public void RewardedVideoAvailabilityChangedEvent(bool available) => Log.Info($"Video available: {available}");
    public void RewardedVideoAdOpenedEvent() => Log.Info("Video opened");
    public void RewardedVideoAdStartedEvent() => Log.Info("Video started");
    public void RewardedVideoAdClickedEvent(AdPlacement placement) => Log.Info($"Video clicked: {placement.Name}");
    public void RewardedVideoAdEndedEvent() => Log.Info("Video ended");
    public void RewardedVideoAdClosedEvent() => Log.Info("Video closed");

    protected override void OnWake()
    {
        base.OnWake();
        HostServices.Current?.Ads.Listen(this);
    }
}
