namespace Corvale.Client;

/// <summary>Dims what lies behind a window of the story, and puts away the bubbles that would show through. Taps pass through it.</summary>
class Veil : Panel
{
    const float FadeSeconds = 0.15f;

    List<UIRoleTalkDialog> covered = [];

    public Veil(float opacity = 0.8f) => (At, Color) = (Place.Fill(), Theme.Ink.WithAlpha(opacity));

    /// <summary>Whether a call or a chat is on screen, which other text must stand out from.</summary>
    public static bool IsPhoneOut => BookReaderMgr.Get()?.cmdMgr is { curPhoneWindow: not null } or { curTextWindow: not null };

    protected override void OnEnable()
    {
        covered = [.. Scenes.All<UIRoleTalkDialog>()];
        FadeCovered(0);
    }

    protected override void OnDisable() => FadeCovered(1);

    void FadeCovered(float alpha)
    {
        foreach (var bubble in covered.Where(bubble => bubble.Exists()))
        {
            bubble.KillTweens();
            bubble.Fade(alpha, FadeSeconds);
        }
    }
}
