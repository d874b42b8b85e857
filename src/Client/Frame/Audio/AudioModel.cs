using Zelvendo.Engine.Audio;

namespace Zelvendo.Client.Frame.Audio;

public interface IAudioModel
{
    /// <summary>The source that all sound effects share.</summary>
    AudioSource Source { get; }

    /// <summary>Scales every effect. The player's sound switch sets it to 1 or 0.</summary>
    float MasterVolume { get; set; }

    /// <summary>Gives a clip a name for <see cref="PlayAudioIdSignal"/>; false when the name is taken.</summary>
    bool RegisterClip(string name, AudioClip clip);

    bool RemoveClip(string name);

    AudioClip? GetClip(string name);

    /// <summary>Whether a sound at this volume is loud enough to be worth playing.</summary>
    bool IsAudible(float volume);
}

public sealed class AudioModel : IAudioModel
{
    const float Silence = 0.1f;

    readonly Dictionary<string, AudioClip> clips = [];

    [Inject] public required ContextView ContextView { get; init; }
    [Inject] public required AudioMixer Mixer { get; init; }

    public AudioSource Source =>
        field is { IsDestroyed: false } ? field : field = ContextView.Add(new AudioSource(Mixer).Named("AudioServiceSource"));

    public float MasterVolume { get; set; } = 1;

    public bool RegisterClip(string name, AudioClip clip) => clips.TryAdd(name, clip);

    public bool RemoveClip(string name) => clips.Remove(name);

    public AudioClip? GetClip(string name) => clips.GetValueOrDefault(name);

    public bool IsAudible(float volume) => MasterVolume > Silence && volume * MasterVolume > Silence;
}
