using Zelvendo.Protocol.Wire;

namespace Zelvendo.Protocol.Client;

/// <summary>Pings at an interval and averages the latest round trips.</summary>
internal sealed class LagMonitor(TimeProvider time, TimeSpan interval)
{
    private const int Samples = 10;

    private readonly Queue<double> _roundTrips = new();
    private long _lastPing = time.GetTimestamp();

    public bool IsDue => time.GetElapsedTime(_lastPing) >= interval;

    public Frame Ping()
    {
        _lastPing = time.GetTimestamp();
        return new Frame(FrameType.Ping, new() { [Field.Time] = _lastPing });
    }

    public PingPongEvent Pong(Frame pong)
    {
        if (_roundTrips.Count == Samples)
            _roundTrips.Dequeue();
        _roundTrips.Enqueue(time.GetElapsedTime(pong.Body.GetLong(Field.Time)).TotalMilliseconds);
        return new PingPongEvent((int)Math.Round(_roundTrips.Average()));
    }
}
