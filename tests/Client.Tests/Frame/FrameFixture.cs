/*
 * Sets up a stage, an empty context and a web client on a fake clock, so that a derived test
 * installs the packages it needs through Configure and resolves their services from Binder. The
 * stage's clock moves only in Run, which advances it and ticks the stage frame by frame. Outcome
 * alternates real waiting for web answers with such frames. Log entries gather from construction
 * on, and Dispose fails the test if one carries an exception.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Time.Testing;
using Zelvendo.Client.App;
using Zelvendo.Client.Frame.Routines;
using Zelvendo.Engine.Diagnostics;
using Zelvendo.Engine.Http;
using Zelvendo.Engine.Injection;

namespace Zelvendo.Client.Tests.Frame;

/// <summary>A stage and a bare context on a stepped clock, for testing one package without the rest of the game.</summary>
public abstract class FrameFixture : IDisposable
{
    const float FrameSeconds = 0.02f;

    readonly FakeTimeProvider clock = new();
    readonly ConcurrentQueue<LogEntry> log = [];
    readonly HttpService http;

    protected FrameFixture()
    {
        Stage = new(clock, new Random(1), new(1280, 800));
        Context = new BareContext(Stage.Root.Add(new ContextView()));
        Binder.Instance(Settings);
        Binder.Instance(http = new HttpService(Stage.Post));
        Configure(RoutineRunnerServiceConfig.Configure);
        Log.Written += log.Enqueue;
    }

    protected Stage Stage { get; }

    protected ContextBase Context { get; }

    protected InjectionBinder Binder => Context.InjectionBinder;

    protected BootstrapSettings Settings { get; } = new() { DataFolder = Directory.CreateTempSubdirectory("kavro-").FullName };

    protected IEnumerable<string> Logged => log.Select(entry => entry.Message);

    public virtual void Dispose()
    {
        Stage.Dispose();
        http.Dispose();
        // Two delegates on the same method of the same queue compare equal, so this removes the
        // handler added in the constructor.
        Log.Written -= log.Enqueue;
        Directory.Delete(Settings.DataFolder, recursive: true);
        // Comes last, so that the cleanup is done even when it throws. Entries without an
        // exception pass.
        Assert.Empty(log.Select(entry => entry.Exception).OfType<Exception>());
    }

    protected void Configure(Action<CommandBinder, InjectionBinder, MediationBinder> package) =>
        package(Context.CommandBinder, Binder, Context.MediationBinder);

    protected void Run(float seconds = FrameSeconds)
    {
        // Rounding absorbs the float error of the division: 1.2 seconds give 60 frames.
        for (var frames = MathF.Round(seconds / FrameSeconds); frames > 0; frames--)
        {
            clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            Stage.Tick();
        }
    }

    /// <summary>Runs frames until every request has been answered, then gives the promise's value or its exception.</summary>
    protected object? Outcome<T>(Promise<T> promise)
    {
        while (http.Pending > 0)
        {
            RealTime.WaitUntil(() => Stage.HasPostedWork);
            Run();
        }

        // A promise still pending here gives null, as does one whose value is null.
        object? outcome = null;
        promise.Then(value => outcome = value).Catch(error => outcome = error);
        return outcome;
    }

    sealed class BareContext(ContextView view) : ContextBase(view, ContextStartup.Automatic)
    {
        protected override void mapBindings()
        {
        }
    }
}
