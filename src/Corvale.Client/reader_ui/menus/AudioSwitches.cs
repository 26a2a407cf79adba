namespace Corvale.Client;

/// <summary>The music and sound switches, which the pause and the settings window both have.</summary>
class AudioSwitches : Column
{
    const int MusicItem = 1, SoundItem = 2;

    readonly UISettingButton btnMusic, btnSound;

    public AudioSwitches(Action music, Action sound)
    {
        Spacing = 16;
        Children = [btnMusic = new("music", "^text_reader_music", music), btnSound = new("volume-2", "^text_reader_sound", sound)];
    }

    static SoundManager Sounds => SoundManager.Get()!;

    public void Refresh()
    {
        btnMusic.Init(Sounds.m_musicSwitch.State());
        btnSound.Init(Sounds.m_soundSwitch.State());
    }

    public void FlipMusic() => Flip(Sounds.m_musicSwitch, btnMusic, MusicItem);

    public void FlipSound() => Flip(Sounds.m_soundSwitch, btnSound, SoundItem);

    static void Flip(LocalSwitch setting, UISettingButton button, int item)
    {
        var state = !setting.State();
        setting.Set(state);
        button.PointAnim(state);
        if (!Util.IsScriptDebugMode())
            HttpMsgReq.SendSetMusicReq(item, state ? 1 : 0);
    }
}
