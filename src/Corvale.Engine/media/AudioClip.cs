namespace Corvale.Engine;

/// <summary>A sound or a piece of music. It stays compressed, and is decoded as it plays.</summary>
public sealed class AudioClip
{
    readonly Func<SampleReader> open;

    internal AudioClip(string name, Func<SampleReader> open)
    {
        (Name, this.open) = (name, open);
        var reader = open();
        if (reader is not { Channels: 1 or 2, Rate: >= 1000 and <= 384000 } || reader.Read(new float[2]) == 0)
            throw new InvalidDataException("It holds no mono or stereo sound.");
        Length = reader.Seconds;
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    /// <summary>Reads an MP3 or a WAV, whatever the file was called. A damaged one is logged and gives null.</summary>
    public static AudioClip? Decode(byte[] bytes, string name = "")
    {
        try
        {
            return new(name, () => bytes.AsSpan().StartsWith("RIFF"u8) ? WaveReader.Open(bytes) : new Mp3Reader(bytes));
        }
        catch (InvalidDataException e)
        {
            Log.Error($"The sound \"{name}\" is damaged: {e.Message}");
            return null;
        }
    }

    internal SampleReader Open() => open();
}
