/*
 * Gives each test its own stage and canvas, a clock that moves only when told, and lists of what
 * happened. The constructor starts listening to the log and `Dispose` stops, so `Record` collects
 * exceptions for exactly one test. Derived tests move time with `Run`.
 */
using Microsoft.Extensions.Time.Testing;
using Zelvendo.Engine.Diagnostics;
using Zelvendo.Engine.Scene;

// A process has one stage and one log.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Zelvendo.Engine.Tests;

/// <summary>A 1280 × 800 stage on a stepped clock. A logged exception that the test has not taken fails it.</summary>
public abstract class StageTest : IDisposable
{
    readonly FakeTimeProvider clock = new();

    protected StageTest()
    {
        Stage = new(clock, new Random(1), new(1280, 800));
        Canvas = Stage.Root.Add(new Canvas());
        Log.Written += Record;
    }

    protected Stage Stage { get; }

    protected Canvas Canvas { get; }

    protected List<Exception> Exceptions { get; } = [];

    /// <summary>What has happened, in order.</summary>
    protected List<string> Calls { get; } = [];

    public void Dispose()
    {
        // The stage goes first, while the log is still watched, so exceptions logged as it closes
        // count too. The check comes last because a failed one would skip the unsubscribing.
        Stage.Dispose();
        Log.Written -= Record;
        Assert.Empty(Exceptions);
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected}, got {actual}.");

    protected void Run(double seconds = 0.02)
    {
        // Rounds to whole frames of 0.02 seconds: 0.1 gives 5, and 0 gives none.
        for (var frames = Math.Round(seconds / 0.02); frames > 0; frames--)
        {
            clock.Advance(TimeSpan.FromSeconds(0.02));
            Stage.Tick();
        }
    }

    protected void Click(Vector2 point)
    {
        Stage.Input.Press(point);
        Stage.Input.Release(point);
    }

    void Record(LogEntry entry)
    {
        if (entry.Exception is not null)
            Exceptions.Add(entry.Exception);
    }
}
