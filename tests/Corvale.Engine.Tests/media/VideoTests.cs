/*
 * Plays short videos made by ffmpeg and looks at the picture, sound and state of the player. Pass
 * moves the clock, waits for background work and steps once more, so results don't depend on the
 * machine's speed. Shown reads the middle pixel of the current frame, and the sound is taken from
 * the mixer through AudioTests.Listen.
 */
using SkiaSharp;

namespace Corvale.Engine.Tests;

public class VideoTests : EngineTest
{
    /// <summary>
    /// Half a second of red, then half a second of blue, under a one-second tone.
    /// </summary>
    const string RedThenBlue = "-f lavfi -i color=red:64x48:d=0.5[a];color=blue:64x48:d=0.5[b];[a][b]concat -f lavfi -i sine=d=1";

    readonly VideoPlayer player = Scenes.Add(new Node()).Attach<VideoPlayer>();

    [Fact]
    public void A_video_shows_its_frames_in_time_with_its_sound_and_ends()
    {
        // The name holds spaces and begins like an option, and must still be taken as a plain
        // file.
        player.Path = Ffmpeg.Make(Folder, "-an odd name.mp4", RedThenBlue);
        player.Prepare();
        Pass(0);
        Assert.True(player.IsPrepared);
        Assert.InRange(player.Length, 0.95, 1.1);

        player.Play();
        Pass(0.2f);
        Assert.Equal((64, 48), (player.Texture.Width, player.Texture.Height));
        // The bounds are loose because video compression shifts colours. The clock is at 0.2 here,
        // at 0.7 for the blue check, and at 1.2, past the end, for the last.
        Assert.True(Shown() is { Red: > 200, Blue: < 50 });
        Assert.True(AudioTests.Listen(0.2f).Max() > 0.05f);

        Pass(0.5f);
        Assert.True(Shown() is { Red: < 50, Blue: > 200 });
        Pass(0.5f);
        Assert.False(player.IsPlaying);
    }

    // A video's sound is held whole, and a small file can hold hours of it: past the longest that is decoded, it is left.
    [Fact]
    public void Only_so_much_of_a_videos_sound_is_held()
    {
        // The limit is static, so it is put back even when an assertion throws.
        var longest = VideoDecoder.LongestSoundSeconds;
        try
        {
            VideoDecoder.LongestSoundSeconds = 1;
            var path = Ffmpeg.Make(Folder, "long sound.mkv", "-f lavfi -i color=red:16x16:d=3 -f lavfi -i sine=d=3");
            using var video = VideoDecoder.Open(path);
            Assert.InRange(video.Length, 2.9, 3.1);
            Assert.InRange(video.Sound!.Length, 0.95, 1.05);
        }
        finally
        {
            VideoDecoder.LongestSoundSeconds = longest;
        }
    }

    /// <summary>
    /// The playlist names other.mp4, which exists and is playable, so that case fails only if the
    /// player refuses to follow a list to another file.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("missing.mp4", null)]
    [InlineData("noise.mp4", "no video")]
    [InlineData("playlist.mp4", "ffconcat version 1.0\nfile other.mp4\nduration 1\n")]
    public void What_is_no_video_fails_to_prepare(string name, string? content)
    {
        Ffmpeg.Make(Folder, "other.mp4", RedThenBlue);
        player.Path = name == "" ? "" : Path.Combine(Folder.Path, name);
        if (content is not null)
            File.WriteAllText(player.Path, content);

        player.Prepare();
        Pass(0);

        Assert.Equal((true, false), (player.HasFailed, player.IsPrepared));
        Assert.Single(Errors);
    }

    SKColor Shown() => SKBitmap.Decode(player.Texture.ToPng()).GetPixel(32, 24);

    /// <summary>
    /// The second step takes no time: it lets the frame loop pick up what the background finished
    /// without moving playback on.
    /// </summary>
    static void Pass(float seconds)
    {
        Frame.Step(seconds);
        Assert.True(Background.WaitUntilIdle(TimeSpan.FromMinutes(1)));
        Frame.Step(0);
    }
}
