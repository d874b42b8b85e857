namespace Zelvendo.Engine.Audio;

/// <summary>The overtones of an instrument: each a multiple of the pitch, with its share of the level.</summary>
public sealed record Timbre(params (float Ratio, float Level)[] Partials)
{
    public static Timbre Pure { get; } = new((1, 1));

    public static Timbre Wood { get; } = new((1, 1), (3.93f, 0.22f), (9.2f, 0.04f));

    public static Timbre Chime { get; } = new((1, 1), (2, 0.3f), (3, 0.1f), (4.2f, 0.04f));

    public static Timbre Coin { get; } = new((1, 1), (1.51f, 0.45f), (2.43f, 0.2f));
}

/// <summary>Composes a clip from struck notes and bursts of noise. Times are in seconds, pitches in hertz.</summary>
public sealed class Synthesiser(float seconds)
{
    /// <summary>Every sound rises over this time and the clip ends over it, which keeps them free of clicks.</summary>
    const float Edge = 0.003f;

    /// <summary>A sound's length is the time in which it falls to e⁻⁶ of its level, which is inaudible.</summary>
    const float Decay = 6;

    readonly float[] mix = new float[Count(seconds)];

    // Seeded, so that a clip sounds the same in every run.
    readonly Random noise = new(1);

    /// <summary>The pitch of a MIDI note: 60 is middle C, and each step a semitone.</summary>
    public static float Pitch(int note) => 440 * MathF.Pow(2, (note - 69) / 12f);

    /// <summary>Adds a struck note, whose overtones die faster than its fundamental.</summary>
    /// <param name="glide">The factor by which the pitch changes over the note's length.</param>
    public Synthesiser Note(float at, float pitch, float length, Timbre timbre, float level = 1, float glide = 1)
    {
        var target = Window(at, length);
        foreach (var (ratio, share) in timbre.Partials)
        {
            if (pitch * ratio * MathF.Max(glide, 1) >= AudioMixer.SampleRate / 2f)
                continue;

            var step = Math.Tau * pitch * ratio / AudioMixer.SampleRate;
            var bend = Math.Pow(glide, 1.0 / Count(length));
            var fade = Math.Exp(-Decay * Math.Sqrt(ratio) / Count(length));
            double phase = 0, amplitude = level * share;
            for (var i = 0; i < target.Length; i++, phase += step, step *= bend, amplitude *= fade)
                target[i] += (float)(Math.Sin(phase) * amplitude) * Ramp(i);
        }

        return this;
    }

    /// <summary>Adds MIDI notes one after another, <paramref name="gap"/> apart.</summary>
    public Synthesiser Arpeggio(float at, float gap, float length, Timbre timbre, params int[] notes) =>
        Repeat(notes.Length, (_, i) => Note(at + i * gap, Pitch(notes[i]), length, timbre));

    /// <summary>Calls <paramref name="add"/> with each index below <paramref name="count"/>.</summary>
    public Synthesiser Repeat(int count, Action<Synthesiser, int> add)
    {
        for (var i = 0; i < count; i++)
            add(this, i);
        return this;
    }

    /// <summary>Adds a burst of noise in a band whose centre sweeps from one pitch to another (both below 7 kHz).</summary>
    /// <param name="swell">The part of the length over which the burst rises: 0 for a tap, about half for a swish.</param>
    public Synthesiser Noise(float at, float length, float fromPitch, float toPitch, float level = 1, float swell = 0)
    {
        var target = Window(at, length);
        float low = 0, band = 0, smoothed = 0;
        for (var i = 0; i < target.Length; i++)
        {
            var progress = (float)i / Count(length);
            var tuning = 2 * MathF.Sin(MathF.PI * float.Lerp(fromPitch, toPitch, progress) / AudioMixer.SampleRate);
            low += tuning * band;
            band += tuning * (noise.NextSingle() * 2 - 1 - low - band);
            smoothed += tuning * (band - smoothed);

            var envelope = progress < swell
                ? MathF.Pow(progress / swell, 2)
                : MathF.Exp(-Decay * (progress - swell) / (1 - swell));
            target[i] += smoothed * envelope * level * Ramp(i);
        }

        return this;
    }

    /// <summary>The finished clip, scaled so that its loudest sample is <paramref name="peak"/>.</summary>
    public AudioClip ToClip(string name, float peak)
    {
        var loudest = MathF.Max(mix.Max(), -mix.Min());
        var gain = loudest > 0 ? peak / loudest : 0;
        var samples = new float[mix.Length];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = mix[i] * gain * Ramp(samples.Length - 1 - i);
        return new(name, samples);
    }

    static int Count(float time) => (int)(time * AudioMixer.SampleRate);

    static float Ramp(int sample) => MathF.Min(1, (float)sample / Count(Edge));

    Span<float> Window(float at, float length)
    {
        var rest = mix.AsSpan(Count(at));
        return rest[..Math.Min(rest.Length, Count(length))];
    }
}
