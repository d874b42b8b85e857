namespace Zelvendo.Engine.Audio;

/// <summary>
/// A continuous source of the mixer: a ring buffer that one thread fills while the device drains it, converted to
/// the mixer's rate on the way. When it runs dry it is silent. Made by <see cref="AudioMixer.OpenStream"/>.
/// </summary>
public sealed class AudioStream : IDisposable
{
    readonly Lock gate = new();
    readonly Vector2[] ring;
    readonly int sourceRate;
    readonly int sourceChannels;
    int first;
    int count;

    /// <summary>How far playback stands between the first buffered frame and the second.</summary>
    double fraction;

    internal AudioStream(int sampleRate, int channels, float bufferSeconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(channels, AudioMixer.Channels);
        sourceRate = sampleRate;
        sourceChannels = channels;
        ring = new Vector2[(int)(sampleRate * bufferSeconds)];
    }

    public float Volume { get; set; } = 1;

    /// <summary>While true nothing is played or consumed, so that the buffer can fill.</summary>
    public bool Paused { get; set; }

    public bool IsClosed { get; private set; }

    public float BufferedSeconds => (float)Volatile.Read(ref count) / sourceRate;

    /// <summary>Appends as many whole frames as fit, without waiting.</summary>
    /// <returns>The number of samples taken; the caller offers the rest again later.</returns>
    public int Write(ReadOnlySpan<float> samples)
    {
        lock (gate)
        {
            var frames = Math.Min(samples.Length / sourceChannels, ring.Length - count);
            for (var frame = 0; frame < frames; frame++)
            {
                var source = samples.Slice(frame * sourceChannels, sourceChannels);
                Buffered(count++) = new(source[0], source[^1]);
            }

            return frames * sourceChannels;
        }
    }

    public void Dispose() => IsClosed = true;

    internal void AddTo(Span<float> output)
    {
        if (Paused || IsClosed)
            return;

        var step = (double)sourceRate / AudioMixer.SampleRate;
        lock (gate)
        {
            for (var i = 0; i + 1 < output.Length && count > 0; i += AudioMixer.Channels)
            {
                var frame = Vector2.Lerp(Buffered(0), Buffered(Math.Min(1, count - 1)), (float)fraction) * Volume;
                output[i] += frame.X;
                output[i + 1] += frame.Y;

                fraction += step;
                var consumed = Math.Min((int)fraction, count);
                fraction %= 1;
                first = (first + consumed) % ring.Length;
                count -= consumed;
            }
        }
    }

    ref Vector2 Buffered(int index) => ref ring[(first + index) % ring.Length];
}
