namespace Zelvendo.Server.Core;

// The loop's timers: a queue in the order they fall due, and one alarm of the system, set for the first of them.
public sealed partial class GameLoop
{
    private const long LongestSleepMilliseconds = TimeSpan.MillisecondsPerDay;
    private static readonly TimeSpan AlarmPrecision = TimeSpan.FromMilliseconds(1);
    private static readonly TimeSpan StallTime = TimeSpan.FromSeconds(1);

    public static readonly TimeSpan CatchUpTime = TimeSpan.FromSeconds(5);

    private readonly PriorityQueue<GameTimer, (TimeSpan Due, long Order)> _timers = new();
    private readonly ITimer _alarm;
    private TimeSpan? _alarmDue;
    private long _timersMade;
    private Sweep _timerSweep = new();

    /// <summary>
    /// How much later than due the timers of the present turn fire: about as long as the server stood still, stopped or starved,
    /// before it. What clients sent meanwhile may still be on its way in. Zero outside a timer's turn.
    /// </summary>
    public TimeSpan TimerDelay { get; private set; }

    /// <summary>
    /// Whether the present timer fires so late that the server must have stood still. A timer that would judge a client by its
    /// silence should then wait <see cref="CatchUpTime"/> more, for what the sockets still bring in.
    /// </summary>
    public bool IsCatchingUp => TimerDelay > StallTime;

    /// <summary>The time until the alarm rings for the next timer; null while none is set.</summary>
    internal TimeSpan? UntilNextTimer => _alarmDue - Uptime;

    /// <summary>Runs the action in a turn of its own after the delay, unless the timer is disposed first.</summary>
    public GameTimer After(TimeSpan delay, Action action)
    {
        var timer = new GameTimer(this, Uptime + delay, action);
        Run(() =>
        {
            if (_timerSweep.IsDue(_timers.Count))
                SweepTimers();
            _timers.Enqueue(timer, (timer.Due, _timersMade++));
        });
        return timer;
    }

    // A disposed timer would otherwise stay queued until it is due, which for the end of a membership is months away.
    private void SweepTimers()
    {
        var pending = _timers.UnorderedItems.Where(entry => entry.Element.IsPending).ToList();
        _timers.Clear();
        _timers.EnqueueRange(pending);
        _timerSweep.Kept(pending.Count);
    }

    private void SetAlarm()
    {
        while (_timers.TryPeek(out var first, out _) && !first.IsPending)
            _timers.Dequeue();
        if (!_timers.TryPeek(out var next, out _) || next.Due + AlarmPrecision > _alarmDue)
            return;

        // The system's timers count whole milliseconds: rounding up keeps the alarm from ringing early, again and again.
        var sleep = TimeSpan.FromMilliseconds(Math.Ceiling(Math.Min(next.Remaining.TotalMilliseconds, LongestSleepMilliseconds)));
        _alarmDue = Uptime + sleep;
        _alarm.Change(sleep, Timeout.InfiniteTimeSpan);
    }

    private void RunDueTimers() => Run(() =>
    {
        _alarmDue = null;
        while (_timers.TryPeek(out var timer, out _) && timer.Due <= Uptime)
        {
            _timers.Dequeue();
            if (timer.IsPending && TimerDelay == TimeSpan.Zero)
                TimerDelay = Uptime - timer.Due;
            Guard(timer.Fire);
            RunDeferred();
        }
        TimerDelay = TimeSpan.Zero;
    });
}
