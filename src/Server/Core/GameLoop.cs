using Microsoft.Extensions.Logging;

namespace Zelvendo.Server.Core;

/// <summary>
/// The server's one logical thread. Requests, timers and the results of background work take turns inside it, so game code needs
/// no locks and must never block. A turn runs on the thread that brings it. A socket's frame that finds the loop busy is handed
/// to the thread inside, which takes it before it lets go (GameLoop.Handing.cs); timers wait in a queue of their own, which an
/// alarm wakes (GameLoop.Timers.cs).
/// </summary>
public sealed partial class GameLoop : IService, IDisposable
{
    private readonly Lock _gate = new();
    private readonly Queue<Action> _deferred = new();
    private readonly TimeProvider _time;
    private readonly ILogger _log;
    private readonly long _started;
    private TaskCompletionSource? _backgroundDone;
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

    /// <summary>Runs the action when the present turn has finished, before any other turn.</summary>
    public void Defer(Action action) => Run(() => _deferred.Enqueue(action));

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

    /// <summary>
    /// Completes once no background job is under way, when the results of those that were have had their turns.
    /// </summary>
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
}
