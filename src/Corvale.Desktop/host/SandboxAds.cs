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
        var picture = new RawImage { At = Place.Fill(), Radius = Theme.Radius, Texture = Package.Load<Texture>("Boot/valley") };
        var bar = new ProgressBar(Tone.Gold);
        var player = new Column { Spacing = Theme.Gap, Children = [new Node { Height = 554, Children = [picture] }, bar] };
        var sheet = SandboxSheet.Open(Language.Text("^text_sandbox_video"), player, new("^text_sandbox_collect", () => Reward(placement)),
            () => listener?.RewardedVideoAdClosedEvent(),
            () => listener?.RewardedVideoAdShowFailedEvent(new(NetworkError, "The sandbox was told to fail.")));
        if (sheet is null)
            return;

        listener?.RewardedVideoAdOpenedEvent();
        listener?.RewardedVideoAdStartedEvent();
        sheet.Accept.Interactable = false;
        sheet.Tween(Length, t => (bar.Value, picture.Focus) = (t, new(0.5f, 0.35f + 0.45f * t)), Ease.Linear).OnComplete(() =>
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
