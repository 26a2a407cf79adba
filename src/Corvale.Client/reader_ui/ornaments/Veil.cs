namespace Corvale.Client;

/// <summary>Dims what lies behind a window of the story. Taps pass through it.</summary>
class Veil : Panel
{
    public Veil(float opacity = 0.8f) => (At, Color) = (Place.Fill(), Theme.Ink.WithAlpha(opacity));

    /// <summary>Whether a call or a chat is on screen, which other text must stand out from.</summary>
    public static bool IsPhoneOut => BookReaderMgr.Get()?.cmdMgr is { curPhoneWindow: not null } or { curTextWindow: not null };
}
