using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using SkiaSharp;

namespace Corvale.Engine;

/// <summary>A local video file, decoded by ffmpeg as a child process: its sound at once, its pictures as they are asked for.</summary>
sealed class VideoDecoder : IDisposable
{
    public const int FrameRate = 30;
    const float LongestSide = 1280;

    readonly Process process;
    readonly SKImageInfo format;

    VideoDecoder(string path, int width, int height)
    {
        var scale = Math.Min(1, LongestSide / Math.Max(width, height));
        format = new(Math.Max(1, (int)(width * scale)), Math.Max(1, (int)(height * scale)), SKColorType.Rgba8888, SKAlphaType.Opaque);
        process = Start("ffmpeg", path,
            "-an", "-vf", $"fps={FrameRate},scale={format.Width}:{format.Height}", "-pix_fmt", "rgba", "-f", "rawvideo", "-");
    }

    /// <summary>
    /// The most of a video's sound that is decoded, as it is held whole: a small file can hold hours of silence, and a story's videos
    /// last a minute or two.
    /// </summary>
    internal static int LongestSoundSeconds { get; set; } = 600;

    public float Length { get; private init; }

    public AudioClip? Sound { get; private init; }

    /// <summary>Blocks until the video is ready to play.</summary>
    /// <exception cref="InvalidDataException">It is no video, or there is no ffmpeg to decode it.</exception>
    public static VideoDecoder Open(string path)
    {
        if (!File.Exists(path))
            throw new InvalidDataException("There is no such file.");
        var report = Output("ffprobe", path,
            "-select_streams", "v:0", "-show_entries", "stream=width,height:format=duration", "-of", "json");
        if (report.Length == 0 || JsonNode.Parse(report) is not { } facts || facts["streams"] is not JsonArray { Count: > 0 } streams
            || ((int?)streams[0]!["width"], (int?)streams[0]!["height"]) is not ( > 0 and var width, > 0 and var height)
            || !float.TryParse((string?)facts["format"]?["duration"], CultureInfo.InvariantCulture, out var length))
            throw new InvalidDataException("It is no video.");

        var samples = Output("ffmpeg", path, "-vn", "-t", $"{LongestSoundSeconds}", "-ac", "2", "-ar", $"{Mixer.Rate}", "-f", "s16le", "-");
        var sound = samples.Length < 4 ? null : new AudioClip(Path.GetFileName(path), () => new WaveReader(samples, Mixer.Rate, 2, 2));
        return new(path, width, height) { Length = length, Sound = sound };
    }

    /// <summary>Blocks for so many frames and gives the last of them; null once there are no more.</summary>
    public SKImage? Advance(int frames)
    {
        using var pixels = new SKBitmap(format);
        try
        {
            for (var i = 0; i < frames; i++)
                process.StandardOutput.BaseStream.ReadExactly(pixels.GetPixelSpan());
        }
        catch (Exception e) when (e is IOException or InvalidOperationException)
        {
            return null;
        }
        pixels.SetImmutable();
        return SKImage.FromBitmap(pixels);
    }

    public void Dispose()
    {
        process.Kill();
        process.StandardOutput.Dispose();
        process.Dispose();
    }

    static byte[] Output(string program, string path, params string[] options)
    {
        using var process = Start(program, path, options);
        using var output = process.StandardOutput.BaseStream;
        var bytes = new MemoryStream();
        output.CopyTo(bytes);
        return bytes.ToArray();
    }

    static Process Start(string program, string path, params string[] options)
    {
        // Plain containers only: a playlist passed off as a video could otherwise name other files or addresses.
        string[] limits = ["-protocol_whitelist", "file", "-format_whitelist", "mov,matroska,ogg,avi"];
        string[] input = ["-v", "quiet", .. limits, "-i", "file:" + Path.GetFullPath(path)];
        try
        {
            return Process.Start(new ProcessStartInfo(program, [.. input, .. options])
            {
                RedirectStandardInput = true, RedirectStandardOutput = true, CreateNoWindow = true,
            })!;
        }
        catch (Win32Exception e)
        {
            throw new InvalidDataException($"Video needs {program}, which is not installed.", e);
        }
    }
}
