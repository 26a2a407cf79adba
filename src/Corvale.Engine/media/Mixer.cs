using System.Runtime.InteropServices;

namespace Corvale.Engine;

/// <summary>Sums everything that is playing for the host's sound device, on that device's thread.</summary>
public static class Mixer
{
    public const int Rate = 44100;

    static readonly List<Voice> voices = [];

    /// <summary>Set by a host that calls <see cref="Mix"/>. Without a device, sounds run their course by the frame clock.</summary>
    public static bool HasDevice { get; set; }

    /// <summary>Fills a buffer with the next stretch of sound: left and right in turn, from -1 to 1.</summary>
    public static void Mix(Span<float> stereo)
    {
        stereo.Clear();
        foreach (var voice in Playing())
            voice.AddTo(MemoryMarshal.Cast<float, Vector2>(stereo));
        foreach (ref var sample in stereo)
            sample = float.IsNaN(sample) ? 0 : Math.Clamp(sample, -1, 1);
    }

    internal static Voice Play(AudioClip clip, bool loop, float volume)
    {
        var voice = new Voice(clip, loop) { Volume = volume };
        lock (voices)
            voices.Add(voice);
        return voice;
    }

    internal static void Tick()
    {
        if (HasDevice)
            return;
        foreach (var voice in Playing())
            voice.Skip(Clock.RealDelta);
    }

    internal static void Reset()
    {
        lock (voices)
            voices.Clear();
    }

    static Voice[] Playing()
    {
        lock (voices)
        {
            voices.RemoveAll(static voice => voice.IsDone);
            return [.. voices];
        }
    }
}
