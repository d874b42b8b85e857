namespace Zelvendo.Engine.Audio;

/// <summary>Sums everything that is playing into one stereo signal, which the audio device pulls. Thread-safe.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>The most clips that sound at once. It also bounds the memory held when no device pulls.</summary>
    public const int MaxVoices = 32;

    /// <summary>The level up to which the sum passes unchanged; above it, it bends smoothly towards 1.</summary>
    const float Knee = 0.75f;

    readonly Lock gate = new();
    readonly List<Voice> voices = new(MaxVoices);
    readonly List<AudioStream> streams = [];

    /// <summary>How many clips have been started and not yet mixed to their end.</summary>
    internal int VoiceCount
    {
        get
        {
            lock (gate)
                return voices.Count;
        }
    }

    /// <summary>Plays a clip once, over whatever is sounding. With no voice free, the oldest gives way.</summary>
    public void Play(AudioClip clip, float volume = 1, object? owner = null)
    {
        lock (gate)
        {
            if (voices.Count == MaxVoices)
                voices.RemoveAt(0);
            voices.Add(new(clip, volume, owner, Position: 0));
        }
    }

    /// <summary>Ends the clips that were started with this owner.</summary>
    public void Stop(object owner)
    {
        lock (gate)
            voices.RemoveAll(voice => voice.Owner == owner);
    }

    /// <summary>Adds a source that plays whatever is written to it, until it is disposed.</summary>
    /// <param name="sampleRate">The rate of the samples that will be written.</param>
    /// <param name="channels">1 for mono, 2 for interleaved stereo.</param>
    /// <param name="bufferSeconds">How far the writer can run ahead.</param>
    public AudioStream OpenStream(int sampleRate = SampleRate, int channels = Channels, float bufferSeconds = 4)
    {
        var stream = new AudioStream(sampleRate, channels, bufferSeconds);
        lock (gate)
        {
            streams.RemoveAll(other => other.IsClosed);
            streams.Add(stream);
        }

        return stream;
    }

    /// <summary>Overwrites <paramref name="output"/> with the next samples, left and right interleaved.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                voices[i] = voices[i].AddTo(output);
                if (voices[i].HasEnded)
                    voices.RemoveAt(i);
            }

            foreach (var stream in streams)
                stream.AddTo(output);
        }

        foreach (ref var sample in output)
            sample = Limit(sample);
    }

    static float Limit(float sample)
    {
        var excess = MathF.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
    }

    readonly record struct Voice(AudioClip Clip, float Volume, object? Owner, int Position)
    {
        public bool HasEnded => Position == Clip.Samples.Length;

        public Voice AddTo(Span<float> output)
        {
            var rest = Clip.Samples[Position..];
            var frames = Math.Min(rest.Length, output.Length / Channels);
            for (var frame = 0; frame < frames; frame++)
            {
                output[frame * Channels] += rest[frame] * Volume;
                output[frame * Channels + 1] += rest[frame] * Volume;
            }

            return this with { Position = Position + frames };
        }
    }
}
