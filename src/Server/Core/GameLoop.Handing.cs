using System.Collections.Concurrent;

namespace Zelvendo.Server.Core;

// Turns handed to the thread inside, and the sleepers that the thread which lets go of the loop wakes. A frame that finds the
// loop busy is handed rather than put its own thread to sleep: under load, threads that wait their turn asleep are woken one at
// a time, each after the system's own delay, and the newcomers that never slept pass them meanwhile. Each connection still has
// at most one turn waiting, so there is no queue for a flood to fill.
public sealed partial class GameLoop
{
    /// <summary>
    /// How many sleepers a turn wakes on its own thread. Those of a broadcast beyond them wake on the pool, side by side.
    /// </summary>
    private const int WokenHere = 8;

    [ThreadStatic]
    private static List<ISleeper>? t_waking;

    private readonly ConcurrentQueue<HandedTurn> _handed = new();
    private readonly List<ISleeper> _sleepers = [];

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

    /// <summary>
    /// Wakes the sleeper once the present turn has let go of the loop, on the thread that lets go, so that what it was waiting
    /// for goes on at once: a writer woken inside would have to wait for the loop, and one woken on the pool for a thread.
    /// </summary>
    internal void WakeAfterTurn(ISleeper sleeper) => _sleepers.Add(sleeper);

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
}
