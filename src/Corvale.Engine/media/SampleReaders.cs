/*
 * Turns the bytes of a sound into interleaved float samples that a caller pulls buffer by buffer.
 * WaveReader finds the format and the data by walking the file's chunks once, in Open, then
 * converts straight from that memory; it can also be built directly over raw samples. Mp3Reader
 * leaves the decoding to NLayer. Both keep their place between calls to Read and offer no way
 * back, so a second pass takes a new reader.
 */
using System.Buffers.Binary;
using NLayer;

namespace Corvale.Engine;

/// <summary>One pass through a sound, as samples from -1 to 1 with the channels interleaved.</summary>
abstract class SampleReader
{
    public abstract int Rate { get; }
    public abstract int Channels { get; }
    public abstract float Seconds { get; }

    /// <summary>How many samples it read: 0 at the end.</summary>
    public abstract int Read(float[] samples);
}

/// <summary>Uncompressed samples: integers of 8 to 32 bits, or floats.</summary>
sealed class WaveReader(ReadOnlyMemory<byte> data, int rate, int channels, int sampleSize, bool floats = false) : SampleReader
{
    /// <summary>
    /// Offset in bytes, not samples; it moves by whole samples only.
    /// </summary>
    int position;

    public override int Rate => rate;
    public override int Channels => channels;
    /// <summary>
    /// The cast comes first to keep the fraction: 176400 bytes of 16-bit stereo at 44100 Hz give 1
    /// second.
    /// </summary>
    public override float Seconds => (float)data.Length / sampleSize / channels / rate;

    public static WaveReader Open(byte[] file)
    {
        const int Integers = 1, Floats = 3, Extensible = 0xFFFE;
        var (format, channels, rate, bits) = (0, 0, 0, 0);
        for (var at = 12; at + 8 <= file.Length;)
        {
            var id = file.AsSpan(at, 4);
            // A chunk that claims more than the file holds is cut to what is left, which also
            // keeps the size within an int.
            var size = (int)Math.Min(BitConverter.ToUInt32(file, at + 4), file.Length - at - 8);
            at += 8;
            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                (format, channels, rate, bits) = (Word(at), Word(at + 2), BitConverter.ToInt32(file, at + 4), Word(at + 14));
                // The extensible format keeps its real code in the first two bytes of a GUID, 24
                // bytes into the chunk.
                if (format == Extensible && size >= 26)
                    format = Word(at + 24);
            }
            else if (id.SequenceEqual("data"u8) && (format, bits) is (Integers, 8 or 16 or 24 or 32) or (Floats, 32))
                return new(file.AsMemory(at, size), rate, channels, bits / 8, format == Floats);
            // Chunks are padded to even lengths: one of 5 bytes takes up 6.
            at += size + size % 2;
        }
        throw new InvalidDataException("It holds no uncompressed samples.");

        int Word(int at) => BitConverter.ToUInt16(file, at);
    }

    public override int Read(float[] samples)
    {
        // An incomplete sample at the end of the data is left out.
        var count = Math.Min(samples.Length, (data.Length - position) / sampleSize);
        for (var i = 0; i < count; i++, position += sampleSize)
        {
            var sample = data.Span.Slice(position, sampleSize);
            // 8-bit samples are unsigned around 128, so 192 becomes 0.5. Wider integers use only
            // their top two bytes, the last ones in little-endian order.
            samples[i] = floats ? BinaryPrimitives.ReadSingleLittleEndian(sample)
                : sampleSize == 1 ? (sample[0] - 128) / 128f
                : BinaryPrimitives.ReadInt16LittleEndian(sample[^2..]) / 32768f;
        }
        return count;
    }
}

/// <summary>MPEG audio. Its decoder fails on damaged frames in many ways, so any failure counts as damage.</summary>
sealed class Mp3Reader : SampleReader
{
    readonly MpegFile file;

    public Mp3Reader(byte[] bytes) => file = Decoding(() => new MpegFile(new MemoryStream(bytes)));

    public override int Rate => file.SampleRate;
    public override int Channels => file.Channels;
    public override float Seconds => Decoding(() => (float)file.Duration.TotalSeconds);

    public override int Read(float[] samples) => Decoding(() => file.ReadSamples(samples, 0, samples.Length));

    static T Decoding<T>(Func<T> step)
    {
        try
        {
            return step();
        }
        catch (Exception e)
        {
            throw new InvalidDataException("It is no valid MP3.", e);
        }
    }
}
