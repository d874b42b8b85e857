using Zelvendo.Protocol.Wire;

namespace Zelvendo.Protocol.Client;

/// <summary>
/// Pings at an interval and averages the latest round trips. While a ping goes unanswered it tells how long it has waited, and
/// it knows a server that has stopped answering. While the lag is steady it allocates nothing.
/// </summary>
internal sealed class LagMonitor(TimeProvider time, TimeSpan interval)
{
    private const int Samples = 10;

    // A ping that waits this long has met a stall: the wait is shown as the lag, but not averaged in, so that the line's own
    // lag shows again as soon as it answers.
    private static readonly TimeSpan Overdue = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan OverdueReadings = TimeSpan.FromSeconds(0.25);

    // One ping alone may have met a leap of the clock; several in a row have met a silent server.
    private const int UnansweredWhenSilent = 3;

    // Made with the monitor, when the connection is made: the first ping, which may come in a frame at rest, allocates nothing.
    private readonly byte[] _pingFrame = new Frame(FrameType.Ping).Encode();

    private readonly Queue<long> _unanswered = new(Samples);
    private readonly Queue<double> _roundTrips = new(Samples);
    private long _lastPing = time.GetTimestamp();
    private long _lastOverdueReading;
    private bool _hasMetStall, _isPingWanted;
    private PingPongEvent _latest = new(0);

    public TimeSpan Interval => interval;

    public bool IsDue => _isPingWanted || time.GetElapsedTime(_lastPing) >= interval;

    /// <summary>Whether a ping behind a request is worth its frame: every ping has been answered, the last a while ago.</summary>
    public bool WantsPingBehindRequest => _unanswered.Count == 0 && time.GetElapsedTime(_lastPing) >= Overdue;

    /// <summary>How long the oldest unanswered ping has waited.</summary>
    public TimeSpan Waiting => _unanswered.TryPeek(out var sent) ? time.GetElapsedTime(sent) : TimeSpan.Zero;

    public byte[] Ping()
    {
        _isPingWanted = false;
        _unanswered.Enqueue(_lastPing = time.GetTimestamp());
        return _pingFrame;
    }

    /// <summary>Whether pings in a row have waited longer than the limit.</summary>
    public bool IsSilent(TimeSpan limit) => _unanswered.Count >= UnansweredWhenSilent && Waiting >= limit;

    /// <summary>
    /// Pongs come in the order of their pings. Null for one that nobody asked for, or that is not a reading, or unless
    /// <paramref name="read"/>.
    /// </summary>
    public PingPongEvent? Pong(bool read)
    {
        if (!_unanswered.TryDequeue(out var sent))
            return null;

        var roundTrip = time.GetElapsedTime(sent);
        if (roundTrip >= Overdue)
            _hasMetStall = true;
        else
            Sample(roundTrip.TotalMilliseconds);

        // The line answers again; a fresh ping tells what it is like now.
        if (_hasMetStall && _unanswered.Count == 0)
        {
            (_hasMetStall, _isPingWanted) = (false, true);
            return !read || _roundTrips.Count == 0 ? null : Reading();
        }
        return !read || _hasMetStall ? null : Reading();
    }

    /// <summary>While a ping is overdue, now and then a reading of how long it has waited.</summary>
    public PingPongEvent? Stalled()
    {
        var waiting = Waiting;
        if (waiting < Overdue || time.GetElapsedTime(_lastOverdueReading) < OverdueReadings)
            return null;

        _lastOverdueReading = time.GetTimestamp();
        return _latest = new((int)waiting.TotalMilliseconds);
    }

    private void Sample(double milliseconds)
    {
        if (_roundTrips.Count == Samples)
            _roundTrips.Dequeue();
        _roundTrips.Enqueue(milliseconds);
    }

    private PingPongEvent Reading()
    {
        var sum = 0.0;
        foreach (var roundTrip in _roundTrips)
            sum += roundTrip;
        var lag = (int)Math.Round(sum / _roundTrips.Count);
        return _latest = lag == _latest.Lag ? _latest : new(lag);
    }
}
