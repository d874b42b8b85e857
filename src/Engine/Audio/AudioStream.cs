namespace Zelvendo.Engine.Audio;

/// <summary>
/// A continuous source of the mixer: a ring buffer that one thread fills while the device drains it, converted to
/// the mixer's rate on the way. When it runs dry it is silent. Made by <see cref="AudioMixer.OpenStream"/>.
/// </summary>
public sealed class AudioStream : IDisposable
{
    private readonly Lock _gate = new();
    private readonly Vector2[] _frames;
    private readonly int _sampleRate;
    private readonly int _channels;
    private int _first;
    private int _count;

    /// <summary>How far playback stands between the first buffered frame and the second.</summary>
    private double _fraction;

    internal AudioStream(int sampleRate, int channels, float bufferSeconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(channels, AudioMixer.Channels);
        _sampleRate = sampleRate;
        _channels = channels;
        _frames = new Vector2[(int)(sampleRate * bufferSeconds)];
    }

    public float Volume { get; set; } = 1;

    /// <summary>While true nothing is played or consumed, so that the buffer can fill.</summary>
    public bool Paused { get; set; }

    public bool IsClosed { get; private set; }

    public float BufferedSeconds => (float)Volatile.Read(ref _count) / _sampleRate;

    /// <summary>Appends as many whole frames as fit, without waiting.</summary>
    /// <returns>The number of samples taken; the caller offers the rest again later.</returns>
    public int Write(ReadOnlySpan<float> samples)
    {
        lock (_gate)
        {
            var frames = Math.Min(samples.Length / _channels, _frames.Length - _count);
            for (var frame = 0; frame < frames; frame++)
            {
                var source = samples.Slice(frame * _channels, _channels);
                Buffered(_count++) = new(source[0], source[^1]);
            }

            return frames * _channels;
        }
    }

    public void Dispose() => IsClosed = true;

    internal void AddTo(Span<float> output)
    {
        if (Paused || IsClosed)
            return;

        var step = (double)_sampleRate / AudioMixer.SampleRate;
        lock (_gate)
        {
            for (var i = 0; i + 1 < output.Length && _count > 0; i += AudioMixer.Channels)
            {
                var frame = Vector2.Lerp(Buffered(0), Buffered(Math.Min(1, _count - 1)), (float)_fraction) * Volume;
                output[i] += frame.X;
                output[i + 1] += frame.Y;

                _fraction += step;
                var consumed = Math.Min((int)_fraction, _count);
                _fraction %= 1;
                _first = (_first + consumed) % _frames.Length;
                _count -= consumed;
            }
        }
    }

    private ref Vector2 Buffered(int index) => ref _frames[(_first + index) % _frames.Length];
}
