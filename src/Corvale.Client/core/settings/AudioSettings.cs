namespace Corvale.Client;

/// <summary>The device's music and sound switches. The server is told when one is flipped.</summary>
static class AudioSettings
{
    const int MusicItem = 1, SoundItem = 2;

    public static bool Music => Sounds.m_musicSwitch.State();

    public static bool Sound => Sounds.m_soundSwitch.State();

    static SoundManager Sounds => SoundManager.Get()!;

    /// <summary>Gives the new state.</summary>
    public static bool FlipMusic() => Flip(Sounds.m_musicSwitch, MusicItem);

    public static bool FlipSound() => Flip(Sounds.m_soundSwitch, SoundItem);

    static bool Flip(LocalSwitch setting, int item)
    {
        var state = !setting.State();
        setting.Set(state);
        if (!Util.IsScriptDebugMode())
            HttpMsgReq.SendSetMusicReq(item, state ? 1 : 0);
        return state;
    }
}
