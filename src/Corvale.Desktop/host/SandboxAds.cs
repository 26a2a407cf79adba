namespace Corvale.Desktop;

/// <summary>A rewarded video of a few seconds, whose reward can be collected once it has run to its end.</summary>
sealed class SandboxAds : IAds
{
    const float Length = 3;
    const int NetworkError = 520;

    IRewardedVideoListener? listener;

    public bool IsRewardedVideoAvailable => true;

    public void Listen(IRewardedVideoListener listener) => this.listener = listener;

    public void ShowRewardedVideo(string placement)
    {
        var (picture, bar) = (new RawImage { At = Place.Fill(), Texture = Package.Load<Texture>("Boot/valley") }, new ProgressBar(Tone.Gold));
        picture.Radius = Theme.Radius;
        var player = new Column { Spacing = Theme.Gap, Children = [new Node { Height = 554, Children = [picture] }, bar] };
        var sheet = SandboxSheet.Open(Language.Text("^text_sandbox_video"), player, new("^text_sandbox_collect", () => Reward(placement)),
            () => listener?.RewardedVideoAdClosedEvent(),
            () => listener?.RewardedVideoAdShowFailedEvent(new(NetworkError, "The sandbox was told to fail.")));
        if (sheet is null)
            return;

        listener?.RewardedVideoAdOpenedEvent();
        listener?.RewardedVideoAdStartedEvent();
        sheet.Accept.Interactable = false;
        sheet.Tween(Length, played => (bar.Value, picture.Focus) = (played, new(0.5f, 0.35f + 0.45f * played)), Ease.Linear).OnComplete(() =>
        {
            sheet.Accept.Interactable = true;
            listener?.RewardedVideoAdEndedEvent();
        });
    }

    void Reward(string placement)
    {
        listener?.RewardedVideoAdRewardedEvent(new(placement, "video", 1));
        listener?.RewardedVideoAdClosedEvent();
    }
}
