using Zelvendo.Engine.Diagnostics;
using Zelvendo.Engine.Scene;

namespace Zelvendo.Engine.Routines;

/// <summary>What a routine yields to say when it wants to go on.</summary>
public readonly record struct Wait(float Delay, Func<bool>? Condition, bool AtEndOfFrame)
{
    public static Wait NextFrame => default;

    public static Wait EndOfFrame => new(0, null, true);

    public static Wait Seconds(float seconds) => new(seconds, null, false);

    public static Wait Until(Func<bool> condition) => new(0, condition, false);
}

/// <summary>A method that runs over several frames. It ends with its owner.</summary>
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

    internal void Step()
    {
        (waitingSince, waitingFrame) = (Stage.Current.Time, Stage.Current.FrameCount);
        stopped |= !steps.MoveNext();
    }

    internal void StepIfDue(bool endOfFrame)
    {
        if (!IsRunning || steps.Current.AtEndOfFrame != endOfFrame)
            return;

        var (stage, wait) = (Stage.Current, steps.Current);
        if (endOfFrame || (stage.FrameCount > waitingFrame && stage.Time >= waitingSince + wait.Delay && wait.Condition?.Invoke() != false))
            Step();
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
        Run(routine, endOfFrame: null);
        return routine;
    }

    internal void Resume(bool endOfFrame)
    {
        for (int i = 0, count = routines.Count; i < count; i++)
            Run(routines[i], endOfFrame);
        routines.RemoveAll(static routine => !routine.IsRunning);
    }

    static void Run(Routine routine, bool? endOfFrame)
    {
        try
        {
            if (endOfFrame is { } phase)
                routine.StepIfDue(phase);
            else
                routine.Step();
        }
        catch (Exception exception)
        {
            routine.Stop();
            Log.Exception(exception);
        }
    }
}

public static class NodeRoutines
{
    public static Routine StartRoutine(this Node owner, IEnumerable<Wait> steps) => Stage.Current.Routines.Start(owner, steps);
}
