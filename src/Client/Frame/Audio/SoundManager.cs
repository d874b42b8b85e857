using Zelvendo.Engine.Audio;

namespace Zelvendo.Client.Frame.Audio;

/// <summary>Plays a screen's own source under the master volume, for a sound that must be able to stop early.</summary>
public sealed class SoundManager
{
    [Inject] public required IAudioModel AudioModel { get; init; }

    public static void Stop(AudioSource? source) => source?.Stop();

    public void Play(AudioSource source, float volume)
    {
        if (!AudioModel.IsAudible(volume))
            return;

        source.Volume = AudioModel.MasterVolume * volume;
        source.Play();
    }
}
