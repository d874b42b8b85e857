using System.Collections.Concurrent;
using System.Threading.Tasks.Sources;
using Microsoft.Extensions.Logging;

namespace Zelvendo.Server.Core;

/// <summary>
/// The server's one logical thread. Requests, timers and the results of background work take turns inside it, so game code needs
/// no locks and must never block. A turn runs on the thread that brings it. A socket's frame that finds the loop busy is handed
/// to the thread inside, which takes it before it lets go, rather than put its own thread to sleep: under load, threads that
/// wait their turn asleep are woken one at a time, each after the system's own delay, and the newcomers that never slept pass
/// them meanwhile. Each connection still has at most one turn waiting, so there is no queue for a flood to fill.
/// </summary>
public sealed class GameLoop : IService, IDisposable
{
    private const long LongestSleepMilliseconds = TimeSpan.MillisecondsPerDay;
    private const int SmallestSweep = 1024;
    private static readonly TimeSpan AlarmPrecision = TimeSpan.FromMilliseconds(1);
    private static readonly TimeSpan StallTime = TimeSpan.FromSeconds(1);

    /// <summary>How many sleepers a turn wakes on its own thread. Those of a broadcast beyond them wake on the pool, side by side.</summary>
    private const int WokenHere = 8;

    [ThreadStatic]
    private static List<ISleeper>? t_waking;

    public static readonly TimeSpan CatchUpTime = TimeSpan.FromSeconds(5);

    private readonly Lock _gate = new();
    private readonly Queue<Action> _deferred = new();
    private readonly ConcurrentQueue<HandedTurn> _handed = new();
    private readonly List<ISleeper> _sleepers = [];
    private readonly PriorityQueue<GameTimer, (TimeSpan Due, long Order)> _timers = new();
    private readonly TimeProvider _time;
    private readonly ILogger _log;
    private readonly ITimer _alarm;
    private readonly long _started;
    private TaskCompletionSource? _backgroundDone;
    private TimeSpan? _alarmDue;
    private long _timersMade;
    private int _sweepAt = SmallestSweep;
    private int _depth;
    private bool _isHalted;

    public GameLoop(TimeProvider time, ILogger<GameLoop> log)
    {
        _time = time;
        _log = log;
        _started = time.GetTimestamp();
        _alarm = time.CreateTimer(_ => RunDueTimers(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    /// <summary>The date and time, for what is stored or shown.</summary>
    public DateTimeOffset Now => _time.GetUtcNow();

    /// <summary>When the present day began, in UTC. Daily limits start over then.</summary>
    public DateTimeOffset Midnight => new(Now.UtcDateTime.Date, TimeSpan.Zero);

    /// <summary>How long the server has run; unlike <see cref="Now"/> it never jumps.</summary>
    public TimeSpan Uptime => _time.GetElapsedTime(_started);

    public bool IsInside => _gate.IsHeldByCurrentThread;

    /// <summary>How many background jobs are under way, or have yet to hand their result to a turn.</summary>
    internal int BackgroundJobs { get; private set; }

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

    /// <summary>Takes a turn. A failure is logged and goes no further; after the server has stopped nothing runs.</summary>
    public void Run(Action action)
    {
        _gate.Enter();
        try
        {
            TakeTurn(action);
        }
        finally
        {
            Leave();
        }
    }

    /// <summary>
    /// Takes a turn at once if the loop is free, or else hands it to the thread inside, which takes it before it lets go, in the
    /// order handed. The task completes when the turn has been taken; a caller that hands one turn at a time keeps their order.
    /// A caller that takes a turn again and again, as a socket does for every frame, hands the same one each time, after the last
    /// has been taken.
    /// </summary>
    public ValueTask RunOrHand(HandedTurn turn)
    {
        if (_gate.TryEnter())
        {
            try
            {
                TakeTurn(turn.Action);
            }
            finally
            {
                Leave();
            }
            return ValueTask.CompletedTask;
        }

        var done = turn.Hand();
        _handed.Enqueue(turn);

        // The thread inside may have looked for handed turns just before this one came, and be on its way out.
        TakeHandedTurns();
        return done;
    }

    /// <summary>Takes a turn for a caller outside, such as a web endpoint, who gets the result or the exception.</summary>
    /// <exception cref="OperationCanceledException">The server has stopped.</exception>
    public T Call<T>(Func<T> function)
    {
        _gate.Enter();
        try
        {
            if (_isHalted)
                throw new OperationCanceledException("The server has stopped.");
            _depth++;
            try
            {
                return function();
            }
            finally
            {
                EndTurn();
            }
        }
        finally
        {
            Leave();
        }
    }

    /// <inheritdoc cref="Call{T}"/>
    public void Call(Action action) => Call(() =>
    {
        action();
        return true;
    });

    /// <summary>
    /// Wakes the sleeper once the present turn has let go of the loop, on the thread that lets go, so that what it was waiting
    /// for goes on at once: a writer woken inside would have to wait for the loop, and one woken on the pool for a thread.
    /// </summary>
    internal void WakeAfterTurn(ISleeper sleeper) => _sleepers.Add(sleeper);

    /// <summary>Runs the action when the present turn has finished, before any other turn.</summary>
    public void Defer(Action action) => Run(() => _deferred.Enqueue(action));

    /// <summary>Runs the action in a turn of its own after the delay, unless the timer is disposed first.</summary>
    public GameTimer After(TimeSpan delay, Action action)
    {
        var timer = new GameTimer(this, Uptime + delay, action);
        Run(() =>
        {
            if (_timers.Count >= _sweepAt)
                SweepTimers();
            _timers.Enqueue(timer, (timer.Due, _timersMade++));
        });
        return timer;
    }

    /// <summary>
    /// Does slow work (hashing, mail, HTTP) on the thread pool, where it must touch no game state, then hands the result to a new
    /// turn. If the work fails, that is logged and <paramref name="then"/> does not run.
    /// </summary>
    public void InBackground<T>(Func<Task<T>> work, Action<T> then)
    {
        Run(() => BackgroundJobs++);
        Task.Run(work).ContinueWith(
            finished => Run(() =>
            {
                try
                {
                    then(finished.GetAwaiter().GetResult());
                }
                finally
                {
                    // What the result started in turn is waited for too.
                    if (--BackgroundJobs == 0)
                    {
                        _backgroundDone?.SetResult();
                        _backgroundDone = null;
                    }
                }
            }),
            TaskScheduler.Default);
    }

    /// <summary>Completes once no background job is under way, when the results of those that were have had their turns.</summary>
    internal Task BackgroundWorkDone() => Call(() => BackgroundJobs == 0
        ? Task.CompletedTask
        : (_backgroundDone ??= new(TaskCreationOptions.RunContinuationsAsynchronously)).Task);

    public void Dispose() => _alarm.Dispose();

    internal void Halt() => _isHalted = true;

    private void TakeTurn(Action action)
    {
        if (_isHalted)
            return;
        _depth++;
        Guard(action);
        EndTurn();
    }

    private void EndTurn()
    {
        if (_depth == 1)
        {
            RunDeferred();
            RunHanded();
        }
        if (--_depth == 0 && !_isHalted)
            SetAlarm();
    }

    /// <summary>Takes the handed turns, each a turn of its own with what it defers. After a stop they are only let go.</summary>
    private void RunHanded()
    {
        while (_handed.TryDequeue(out var turn))
        {
            if (!_isHalted)
            {
                Guard(turn.Action);
                RunDeferred();
            }
            turn.Complete();
        }
    }

    /// <summary>Lets go of the loop; a turn handed meanwhile is then taken by this thread, unless another has come in.</summary>
    private void Leave()
    {
        var isOutermost = _depth == 0;
        Exit(isOutermost);
        if (isOutermost)
            TakeHandedTurns();
    }

    /// <summary>Lets go of the gate once; the thread that lets go of the loop wakes its turns' sleepers, outside.</summary>
    private void Exit(bool isOutermost)
    {
        List<ISleeper>? waking = null;
        if (isOutermost && _sleepers.Count > 0)
        {
            // A sleeper that comes inside again, and lets go, wakes its own with a list of its own.
            (waking, t_waking) = (t_waking ?? [], null);
            waking.AddRange(_sleepers);
            _sleepers.Clear();
        }
        _gate.Exit();
        if (waking is null)
            return;

        for (var index = WokenHere; index < waking.Count; index++)
            waking[index].WakeUp(here: false);
        for (var index = 0; index < Math.Min(WokenHere, waking.Count); index++)
            waking[index].WakeUp(here: true);
        waking.Clear();
        t_waking = waking;
    }

    /// <summary>Comes in to take handed turns that wait, unless the loop is busy, when its thread takes them instead.</summary>
    private void TakeHandedTurns()
    {
        while (!_handed.IsEmpty && _gate.TryEnter())
        {
            try
            {
                if (_isHalted)
                    RunHanded();
                else
                    TakeTurn(static () => { });
            }
            finally
            {
                Exit(isOutermost: true);
            }
        }
    }

    private void RunDeferred()
    {
        while (!_isHalted && _deferred.TryDequeue(out var action))
            Guard(action);
    }

    private void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            _log.LogError(error, "A turn of the game loop failed.");
        }
    }

    // A disposed timer would otherwise stay queued until it is due, which for the end of a membership is months away.
    private void SweepTimers()
    {
        var pending = _timers.UnorderedItems.Where(entry => entry.Element.IsPending).ToList();
        _timers.Clear();
        _timers.EnqueueRange(pending);
        _sweepAt = Math.Max(SmallestSweep, 2 * pending.Count);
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

/// <summary>
/// A turn that can be handed to the game loop again once it has been taken, so that a caller who takes one turn after another
/// makes no garbage for each. The caller awaits each before it hands the next.
/// </summary>
public sealed class HandedTurn(Action action) : IValueTaskSource
{
    private ManualResetValueTaskSourceCore<bool> _taken = new() { RunContinuationsAsynchronously = true };

    internal Action Action { get; } = action;

    internal ValueTask Hand()
    {
        _taken.Reset();
        return new(this, _taken.Version);
    }

    internal void Complete() => _taken.SetResult(true);

    void IValueTaskSource.GetResult(short token) => _taken.GetResult(token);

    ValueTaskSourceStatus IValueTaskSource.GetStatus(short token) => _taken.GetStatus(token);

    void IValueTaskSource.OnCompleted(
        Action<object?> continuation, object? state, short token, ValueTaskSourceOnCompletedFlags flags) =>
        _taken.OnCompleted(continuation, state, token, flags);
}

/// <summary>Something that waits outside the game loop for what a turn does, such as a socket's writer.</summary>
internal interface ISleeper
{
    /// <summary>Wakes it on this thread, or else on the thread pool.</summary>
    void WakeUp(bool here);
}
