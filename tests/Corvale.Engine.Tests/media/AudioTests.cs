/*
 * Checks decoding and mixing by pulling samples straight from the mixer. Tone has ffmpeg make a
 * real file, while Level builds a clip of constant value whose sums can be worked out by hand.
 * Listen both returns the sound and moves playback on by the same time, so a test advances its
 * source by listening. One test steps frames instead, to cover playback that nothing listens to.
 */
namespace Corvale.Engine.Tests;

public class AudioTests : EngineTest
{
    readonly AudioSource source = Scenes.Add(new Node()).Attach<AudioSource>();

    [Theory]
    [InlineData("a.mp3", "-ar 22050 -ac 1")]
    [InlineData("a.mp3", "-ar 48000 -ac 2")]
    [InlineData("a.wav", "-ar 8000 -c:a pcm_u8")]
    [InlineData("a.wav", "-ar 44100 -c:a pcm_s16le")]
    [InlineData("a.wav", "-ar 96000 -c:a pcm_s24le")]
    [InlineData("a.wav", "-ar 48000 -c:a pcm_f32le")]
    public void A_tone_keeps_its_pitch_loudness_and_length_in_every_format(string name, string format)
    {
        var clip = AudioClip.Decode(Tone(name, format))!;
        source.PlayOnce(clip);

        // Drops the first quarter second and keeps half a second, in which 440 Hz crosses zero
        // upwards 220 times.
        var middle = Listen(0.75f)[(Mixer.Rate / 4)..];
        Assert.InRange(middle.Zip(middle[1..]).Count(pair => pair.First < 0 && pair.Second >= 0), 219, 221);
        Assert.InRange(middle.Max(), 0.3, 0.55);
        Assert.InRange(clip.Length, 0.99, 1.1);
        Assert.True(source.IsPlaying);
        // This brings the total to 1.15 seconds, past the longest length accepted above.
        Listen(0.4f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Music_loops_and_is_replaced_while_one_shots_add_up_over_it()
    {
        (source.Clip, source.Loop) = (Level(0.5f), true);
        source.Play();
        source.Clip = Level(0.125f);
        source.Play();
        // The level lasts a tenth of a second, so a full second of it needs the loop. The first
        // 1000 samples, around the change of clip, are not checked.
        Assert.All(Listen(1)[1000..], sample => Assert.Equal(0.125f, sample));

        source.PlayOnce(Level(0.25f));
        source.PlayOnce(Level(0.25f));
        // 0.125 + 0.25 + 0.25, which floats hold exactly. The one-shots have played 0.04 seconds
        // of their 0.1 by the volume check below, so they still count there.
        Assert.Equal(0.625f, Listen(0.02f)[^1]);

        source.Volume = 0.5f;
        Assert.Equal(0.3125f, Listen(0.02f)[^1], 0.001f);

        source.Stop();
        Assert.Equal(0, Listen(0.02f)[^1]);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Without_a_device_sounds_end_by_the_frame_clock()
    {
        source.PlayOnce(Level(1));
        Frame.Step(0.06f);
        Assert.True(source.IsPlaying);
        Frame.Step(0.06f);
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData("a.mp3")]
    [InlineData("a.wav")]
    public void No_damage_to_a_sound_throws_or_hangs(string name)
    {
        var whole = Tone(name, "-ar 16000 -t 0.3");
        // The fixed seed makes a failing round repeatable.
        var random = new Random(1);
        source.Loop = true;
        for (var round = 0; round < 300; round++)
        {
            // In one round of three, under 400 bytes are kept, so that the cut falls early in the
            // file. Even rounds aim the changed bytes at the first 80, odd rounds at any place.
            var bytes = whole[..random.Next(1, round % 3 == 0 ? 400 : whole.Length)];
            for (var i = 0; i < 4; i++)
                bytes[random.Next(Math.Min(bytes.Length, round % 2 == 0 ? 80 : int.MaxValue))] = (byte)random.Next(256);
            source.Clip = AudioClip.Decode(bytes);
            source.Play();
            // The range test fails for NaN too, since comparisons with it are false. Looping is
            // on, so a clip with hardly any samples must not stall the mixer.
            Assert.True(Listen(0.4f).All(sample => sample is >= -1 and <= 1));
        }
        Assert.NotEmpty(Errors);
    }

    /// <summary>The left channel of what the mixer gives next.</summary>
    internal static float[] Listen(float seconds)
    {
        var stereo = new float[2 * (int)(seconds * Mixer.Rate)];
        Mixer.Mix(stereo);
        return [.. stereo.Where((_, index) => index % 2 == 0)];
    }

    byte[] Tone(string name, string format) =>
        File.ReadAllBytes(Ffmpeg.Make(Folder, name, $"-f lavfi -i aevalsrc=0.5*sin(440*2*PI*t):d=1 {format}"));

    /// <summary>A tenth of a second of one steady value.</summary>
    static AudioClip Level(float value) => new("level", () =>
        new WaveReader(Enumerable.Repeat(value, 800).SelectMany(BitConverter.GetBytes).ToArray(), 8000, 1, 4, floats: true));
}
