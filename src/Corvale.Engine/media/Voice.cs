namespace Corvale.Engine;

/// <summary>One playing of a clip, resampled to the mixer's rate.</summary>
sealed class Voice(AudioClip clip, bool loop)
{
    readonly float[] buffer = new float[4096];
    SampleReader? reader;
    int next;
    int count;

    // The output lies between two frames of the clip, a fraction `phase` of the way.
    Vector2 from;
    Vector2 to;
    double phase = 2;

    float? gain;
    float unheard;

    public float Volume { get; set; }

    public bool IsStopped { get; set; }

    public bool IsDone { get; private set; }

    /// <summary>Lets time pass when no device asks for sound.</summary>
    public void Skip(float seconds) => IsDone |= IsStopped || (!loop && (unheard += seconds) >= clip.Length);

    public void AddTo(Span<Vector2> output)
    {
        // A jump in volume would click, so it is spread over a few milliseconds.
        const float Ramp = 100f / Mixer.Rate;
        var target = IsStopped ? 0 : Volume;
        var level = gain ?? target;
        try
        {
            var step = (double)(reader ??= clip.Open()).Rate / Mixer.Rate;
            foreach (ref var frame in output)
            {
                for (; phase >= 1 && !IsDone; phase--)
                    (from, to) = (to, NextFrame());
                level += Math.Clamp(target - level, -Ramp, Ramp);
                frame += Vector2.Lerp(from, to, (float)phase) * level;
                phase += step;
                if (IsDone)
                    break;
            }
        }
        catch (InvalidDataException e)
        {
            IsDone = true;
            Background.Post(() => Log.Error($"The sound \"{clip.Name}\" is damaged: {e.Message}"));
        }
        gain = level;
        IsDone |= IsStopped && level < Ramp;
    }

    Vector2 NextFrame()
    {
        var channels = reader!.Channels;
        if (next + channels > count)
        {
            (next, count) = (0, reader.Read(buffer));
            if (count < channels && loop)
                count = (reader = clip.Open()).Read(buffer);
            if (count < channels)
            {
                IsDone = true;
                return default;
            }
        }
        next += channels;
        return new(buffer[next - channels], buffer[next - 1]);
    }
}
