using Zelvendo.Protocol.Wire;

namespace Zelvendo.Protocol.Client;

/// <summary>Pings at an interval and averages the latest round trips. While the lag is steady it allocates nothing.</summary>
internal sealed class LagMonitor(TimeProvider time, TimeSpan interval)
{
    private const int Samples = 10;

    private static readonly byte[] PingFrame = new Frame(FrameType.Ping).Encode();

    private readonly Queue<long> _unanswered = new(Samples);
    private readonly Queue<double> _roundTrips = new(Samples);
    private long _lastPing = time.GetTimestamp();
    private PingPongEvent _latest = new(0);

    public bool IsDue => time.GetElapsedTime(_lastPing) >= interval;

    public byte[] Ping()
    {
        _unanswered.Enqueue(_lastPing = time.GetTimestamp());
        return PingFrame;
    }

    /// <summary>Pongs come in the order of their pings. Null for one that nobody asked for.</summary>
    public PingPongEvent? Pong()
    {
        if (!_unanswered.TryDequeue(out var sent))
            return null;

        if (_roundTrips.Count == Samples)
            _roundTrips.Dequeue();
        _roundTrips.Enqueue(time.GetElapsedTime(sent).TotalMilliseconds);

        var sum = 0.0;
        foreach (var roundTrip in _roundTrips)
            sum += roundTrip;
        var lag = (int)Math.Round(sum / _roundTrips.Count);
        return _latest = lag == _latest.Lag ? _latest : new(lag);
    }
}
