/*
 * Plays the engine's mix on the default playback device, as stereo floats at Mixer.Rate. SDL calls
 * Feed whenever the stream needs more, and Mixer.HasDevice tells the engine whether that is
 * happening.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Corvale.Desktop;

/// <summary>The sound device, fed by the engine's mixer. Where there is none the application carries on in silence.</summary>
sealed unsafe class Speaker : IDisposable
{
    readonly SDL_AudioStream* stream;

    public Speaker()
    {
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = Mixer.Rate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
        // SDL opens the device paused, so Feed is not called until it is resumed.
        Mixer.HasDevice = stream is not null && SDL_ResumeAudioStreamDevice(stream);
        if (!Mixer.HasDevice)
            Log.Warning($"There is no sound device: {SDL_GetError()}");
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        Mixer.HasDevice = false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint _, SDL_AudioStream* stream, int wanted, int total)
    {
        const int Samples = 512;
        var buffer = stackalloc float[Samples];
        // The request is in bytes and is met in whole blocks of 2048, so 3000 bytes take two
        // blocks and the stream keeps the other 1096.
        for (; wanted > 0; wanted -= Samples * sizeof(float))
        {
            Mixer.Mix(new(buffer, Samples));
            SDL_PutAudioStreamData(stream, (nint)buffer, Samples * sizeof(float));
        }
    }
}
