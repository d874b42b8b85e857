/*
 * Spreads the work of an iterator over frames: each yielded Wait says when the next step may run.
 * RoutineRunner.Start runs the first step immediately, and each Resume call then steps the
 * routines that are due for its stage of the frame. Time and frame numbers come from
 * Stage.Current.
 */
using Zelvendo.Engine.Diagnostics;
using Zelvendo.Engine.Scene;

namespace Zelvendo.Engine.Routines;

/// <summary>What a routine yields to say when it wants to go on.</summary>
public readonly record struct Wait(float Delay, bool AtEndOfFrame)
{
    public static Wait NextFrame => default;

    public static Wait EndOfFrame => new(0, AtEndOfFrame: true);

    public static Wait Seconds(float seconds) => new(seconds, AtEndOfFrame: false);
}

/// <summary>A method that runs over several frames. It ends with its owner, or when it throws.</summary>
public sealed class Routine
{
    readonly Node owner;
    readonly IEnumerator<Wait> steps;
    double waitingSince;
    long waitingFrame;
    bool stopped;

    internal Routine(Node owner, IEnumerator<Wait> steps) => (this.owner, this.steps) = (owner, steps);

    public bool IsRunning => !stopped && !owner.IsDestroyed;

    public void Stop() => stopped = true;

    internal bool IsDue(bool endOfFrame)
    {
        if (!IsRunning || steps.Current.AtEndOfFrame != endOfFrame)
            return false;

        var stage = Stage.Current;
        // A 0.5 second wait from a step begun at time 10 in frame 600 ends in the first later
        // frame whose time reaches 10.5. End-of-frame waits skip both tests, so they can end in
        // the same frame.
        return endOfFrame || (stage.FrameCount > waitingFrame && stage.Time >= waitingSince + steps.Current.Delay);
    }

    internal void Step()
    {
        (waitingSince, waitingFrame) = (Stage.Current.Time, Stage.Current.FrameCount);
        try
        {
            if (!steps.MoveNext())
                Stop();
        }
        catch (Exception exception)
        {
            // Stopping here keeps a failed routine from being stepped again, while the others in
            // the pass still run.
            Stop();
            Log.Exception(exception);
        }
    }
}

public sealed class RoutineRunner
{
    readonly List<Routine> routines = [];

    public int Count => routines.Count(routine => routine.IsRunning);

    /// <summary>Runs the first step at once and the others as they fall due.</summary>
    public Routine Start(Node owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner, steps.GetEnumerator());
        routines.Add(routine);
        if (routine.IsRunning)
            routine.Step();
        return routine;
    }

    internal void Resume(bool endOfFrame)
    {
        // The count is taken first because a step may start routines, which are appended and have
        // already run their first step. Removal waits until after the loop so that indices stay
        // valid.
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            if (routines[i].IsDue(endOfFrame))
                routines[i].Step();
        }

        routines.RemoveAll(static routine => !routine.IsRunning);
    }
}

public static class NodeRoutines
{
    public static Routine StartRoutine(this Node owner, IEnumerable<Wait> steps) => Stage.Current.Routines.Start(owner, steps);
}
