namespace Corvale.Client;

/// <summary>What the role camera adds: the edges of the picture darken, as far as a role is there to be looked at.</summary>
sealed class Spotlight : StagePicture
{
    const float FadeSeconds = 0.4f;

    public Spotlight() => (Sprite, Color, Layer) = (Glow.Rim, Theme.Ink.WithAlpha(0.7f), StageLayers.Spotlight);

    protected override void OnEnable() => Alpha = 0;

    protected override void OnLateUpdate()
    {
        Alpha = Math.Min(Alpha + Clock.Delta / FadeSeconds, BookReaderMgr.Get()?.roleMgr.curRole?.GetImage().GetAlpha() ?? 0);
        if (GetAbove<Camera>() is { } camera)
            Scale = 2 * camera.HalfHeight * new Vector2(camera.Aspect, 1) / Size;
    }
}
