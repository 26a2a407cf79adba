namespace Corvale.Engine;

/// <summary>A channel of sound: one clip, and any number of one-shots over it. It falls silent when it stops running.</summary>
public class AudioSource : Component
{
    readonly List<Voice> voices = [];
    Voice? main;

    public AudioClip? Clip { get; set; }

    /// <summary>Whether <see cref="Play"/> repeats the clip until stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>From 0 to 1; it also applies to what is already playing.</summary>
    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            voices.ForEach(voice => voice.Volume = field);
        }
    } = 1;

    public bool IsPlaying => voices.Exists(voice => voice is { IsDone: false, IsStopped: false });

    /// <summary>Starts the clip from its beginning, in place of the one before.</summary>
    public void Play()
    {
        main?.IsStopped = true;
        main = Clip is null ? null : Begin(Clip, Loop);
    }

    public void PlayOnce(AudioClip clip) => Begin(clip, loop: false);

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop() => voices.ForEach(voice => voice.IsStopped = true);

    protected override void OnDisable() => Stop();

    Voice Begin(AudioClip clip, bool loop)
    {
        voices.RemoveAll(voice => voice.IsDone);
        voices.Add(Mixer.Play(clip, loop, Volume));
        return voices[^1];
    }
}
