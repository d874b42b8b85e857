/*
 * Plays the mixer through an SDL stream of stereo float samples: the constructor opens and starts
 * it, SDL then calls Feed whenever it wants more, and Dispose closes it. A GC handle carries the
 * mixer through the native callback's pointer-sized argument.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Zelvendo.Engine.Audio;
using Zelvendo.Engine.Diagnostics;
using static SDL.SDL3;

namespace Zelvendo.Engine.Sdl;

/// <summary>Feeds the mixer's output to the default audio device. Without a device the game is silent.</summary>
public sealed unsafe class SdlAudio : IDisposable
{
    const int Channels = 2, ChunkSamples = 1024;

    readonly SDL_AudioStream* stream;
    GCHandle mixerHandle;

    public SdlAudio(AudioMixer mixer)
    {
        mixerHandle = GCHandle.Alloc(mixer);
        var format =
            new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Channels, freq = AudioMixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(mixerHandle));

        if (stream is null)
            Log.Warning($"No audio device: {SDL_GetError()}");
        else
            SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        // The stream goes first, since Feed looks the mixer up through the handle and must not run
        // once that is freed.
        if (stream is not null)
            SDL_DestroyAudioStream(stream);
        mixerHandle.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint mixer, SDL_AudioStream* stream, int bytesWanted, int _)
    {
        var chunk = stackalloc float[ChunkSamples];
        // Only whole chunks are sent, so a request is rounded up: 5000 bytes take two chunks of
        // 4096, and the surplus waits in the stream.
        for (; bytesWanted > 0; bytesWanted -= ChunkSamples * sizeof(float))
        {
            ((AudioMixer)GCHandle.FromIntPtr(mixer).Target!).Mix(new(chunk, ChunkSamples));
            SDL_PutAudioStreamData(stream, (nint)chunk, ChunkSamples * sizeof(float));
        }
    }
}
