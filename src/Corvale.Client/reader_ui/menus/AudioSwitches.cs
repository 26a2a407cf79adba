namespace Corvale.Client;

/// <summary>The music and sound switches, which the pause and the settings window both have.</summary>
class AudioSwitches : Column
{
    readonly UISettingButton btnMusic, btnSound;

    public AudioSwitches(Action music, Action sound)
    {
        Spacing = 16;
        Children = [btnMusic = new("music", "^text_reader_music", music), btnSound = new("volume-2", "^text_reader_sound", sound)];
    }

    public void Refresh()
    {
        btnMusic.Init(AudioSettings.Music);
        btnSound.Init(AudioSettings.Sound);
    }

    public void FlipMusic() => btnMusic.PointAnim(AudioSettings.FlipMusic());

    public void FlipSound() => btnSound.PointAnim(AudioSettings.FlipSound());
}
