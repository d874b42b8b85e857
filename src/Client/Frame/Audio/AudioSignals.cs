using Zelvendo.Engine.Audio;

namespace Zelvendo.Client.Frame.Audio;

/// <summary>Plays a clip once, at a volume from 0 to 1.</summary>
public sealed class PlayAudioSignal : Signal<AudioClip, float>
{
    /// <summary>Plays a clip at full volume.</summary>
    public void Dispatch(AudioClip clip) => Dispatch(clip, 1);
}

/// <summary>Plays the clip that is registered under a name; see <see cref="IAudioModel.RegisterClip"/>.</summary>
public sealed class PlayAudioIdSignal : Signal<string, float>;
