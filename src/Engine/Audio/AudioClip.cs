namespace Zelvendo.Engine.Audio;

/// <summary>A short mono sound at the mixer's sample rate, with samples from −1 to 1.</summary>
public sealed class AudioClip(string name, float[] samples)
{
    public string Name => name;

    public ReadOnlySpan<float> Samples => samples;

    public float Seconds => (float)samples.Length / AudioMixer.SampleRate;

    public override string ToString() => name;
}
