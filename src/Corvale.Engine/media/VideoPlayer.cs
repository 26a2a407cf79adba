using System.Text.Json;

namespace Corvale.Engine;

/// <summary>Plays a local video file into a texture, with its sound: set the path, prepare, wait until prepared or failed, play.</summary>
public sealed class VideoPlayer : Component
{
    VideoDecoder? decoder;
    Voice? voice;
    int attempt;
    float time;
    int framesAsked;
    bool reading;

    public string Path { get; set; } = "";

    /// <summary>Shows the present frame, for a <see cref="RawImage"/>; it is empty before the first.</summary>
    public Texture Texture { get; } = new(null, "video");

    /// <summary>From 0 to 1, read when the playback starts.</summary>
    public float Volume { get; set; } = 1;

    public bool IsPrepared => decoder is not null;

    /// <summary>Whether preparing failed; the reason has been logged.</summary>
    public bool HasFailed { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>In seconds, once prepared.</summary>
    public float Length { get; private set; }

    public void Prepare()
    {
        Stop();
        HasFailed = false;
        var (path, mine) = (Path, attempt);
        Background.Run(() => Task.FromResult(TryOpen(path)), opened =>
        {
            if (mine != attempt)
                opened.Decoder?.Dispose();
            else if ((decoder = opened.Decoder) is not null)
                Length = decoder.Length;
            else
            {
                HasFailed = true;
                Log.Error($"The video \"{path}\" cannot be played: {opened.Problem}");
            }
        });
    }

    /// <summary>Does nothing unless prepared.</summary>
    public void Play()
    {
        if (decoder is null || IsPlaying)
            return;
        IsPlaying = true;
        voice = decoder.Sound is { } sound ? Mixer.Play(sound, loop: false, Volume) : null;
    }

    /// <summary>Ends the playback or its preparation; the last frame stays in the texture.</summary>
    public void Stop()
    {
        attempt++;
        decoder?.Dispose();
        voice?.IsStopped = true;
        (decoder, voice, IsPlaying, time, framesAsked, reading) = (null, null, false, 0, 0, false);
    }

    protected override void OnDisable() => Stop();

    protected override void OnUpdate()
    {
        if (!IsPlaying || decoder is not { } source)
            return;
        time += Clock.RealDelta;
        var due = (int)(time * VideoDecoder.FrameRate) + 1 - framesAsked;
        if (time >= Length)
            Stop();
        else if (due > 0 && !reading)
            Fetch(source, due);
    }

    // Frames that have fallen behind the sound are skipped.
    void Fetch(VideoDecoder source, int frames)
    {
        (reading, framesAsked) = (true, framesAsked + frames);
        Background.Run(() => Task.FromResult(source.Advance(frames)), picture =>
        {
            if (source != decoder || picture is null)
                return;
            if (Texture.Image is null)
                Node.ForgetSizes();
            Texture.Image?.Dispose();
            (Texture.Image, reading) = (picture, false);
            Screen.Invalidate();
        });
    }

    static (VideoDecoder? Decoder, string Problem) TryOpen(string path)
    {
        try
        {
            return (VideoDecoder.Open(path), "");
        }
        catch (Exception e) when (e is InvalidDataException or IOException or JsonException)
        {
            return (null, e.Message);
        }
    }
}
