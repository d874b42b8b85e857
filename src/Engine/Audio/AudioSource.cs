using Zelvendo.Engine.Scene;

namespace Zelvendo.Engine.Audio;

/// <summary>A node that plays clips through the mixer. They fall silent when it is destroyed.</summary>
public sealed class AudioSource(AudioMixer mixer) : Node
{
    /// <summary>What <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Scales every clip that is started from now on.</summary>
    public float Volume { get; set; } = 1;

    /// <summary>Plays <see cref="Clip"/> from its beginning, in place of whatever this source was playing.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null)
            PlayOneShot(Clip);
    }

    /// <summary>Plays a clip over whatever is sounding.</summary>
    public void PlayOneShot(AudioClip clip, float volume = 1) => mixer.Play(clip, volume * Volume, owner: this);

    public void Stop() => mixer.Stop(owner: this);

    protected override void OnDestroy() => Stop();
}
