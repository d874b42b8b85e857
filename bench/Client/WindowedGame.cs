using System.Diagnostics;
using System.Runtime;
using SDL;
using Zelvendo.Client.Kavro.Details;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Tests.Harness;
using Zelvendo.Engine.Scene;
using Zelvendo.Engine.Sdl;
using Zelvendo.Testing;
using Zelvendo.Testing.Tables;

namespace Zelvendo.Bench.Client;

/// <summary>What one frame cost the main thread.</summary>
/// <param name="Work">Input, messages, scripts, tweens and layout.</param>
/// <param name="Drawing">Null when nothing was drawn.</param>
/// <param name="Compiled">Methods that the main thread had to compile during the frame.</param>
readonly record struct FrameCost(TimeSpan Work, TimeSpan? Drawing, long AllocatedBytes, long Compiled);

/// <summary>
/// The game in its real window, with its server in the same process, played by the tests' harness. The clock is stepped, so
/// frames follow each other without a pause.
/// </summary>
sealed class WindowedGame : FrameRunner, IDisposable
{
    const int AmpleChips = 1_000_000;

    readonly SdlAudio audio;
    TimeSpan inputTime;

    public WindowedGame()
    {
        Desktop.Game.PreloadArt();
        Game = new(size: Window.PixelSize, frames: this);

        // The sound is mixed but not played: nobody wants to hear fifty games in two minutes.
        SDL3.SDL_SetHint(SDL3.SDL_HINT_AUDIO_DRIVER, "dummy");
        audio = new(Game.App.Device.Mixer);
        Game.SignIn();
        Game.Server.SetChips(Game.AccountId, AmpleChips);
    }

    public GameWindow Window { get; } = new("Kavro", 1280, 800, vsync: false);

    public TestGame Game { get; }

    /// <summary>Where drawing is not what is measured, drawing one frame in so many keeps a long game short.</summary>
    public int DrawEvery { get; set; } = 1;

    Action<FrameCost>? Watcher { get; set; }

    /// <summary>Tells <paramref name="watcher"/> of each frame that <paramref name="play"/> runs.</summary>
    public void Watch(Action play, Action<FrameCost> watcher)
    {
        Watcher = watcher;
        play();
        Watcher = null;
    }

    /// <summary>
    /// Runs <paramref name="play"/> and reports what its frames cost the main thread besides drawing: their work, what they
    /// allocated and how many had to compile code. Returns the work.
    /// </summary>
    public Timings WatchWork(Action play, string during)
    {
        var (work, allocated, compiling) = (new Timings(), new Timings("KB"), 0);
        Watch(play, frame =>
        {
            work.Add(frame.Work);
            allocated.Add(frame.AllocatedBytes / Report.Kilobyte);
            compiling += frame.Compiled > 0 ? 1 : 0;
        });
        Report.Detail($"a frame's work in {during}", work);
        Report.Detail("allocated in a frame", allocated);
        Report.Detail("frames that compiled code", compiling);
        return work;
    }

    /// <summary>From the home screen to the start of the deal, against three robots.</summary>
    public void SitDown() => Game.PlayAgainstRobots(TableActions.FourSeats);

    public void PlayToTheEnd()
    {
        Game.PlayUntil(() => Game.Server.Table().Game is null);
        Game.Find<GameFinishedDetailsView>();
        Game.Click("Tamam");
    }

    /// <summary>Back to the home screen: the salon is left a moment after the table.</summary>
    public void StandUp()
    {
        Game.LeaveTable();
        Game.RunUntil(() => Game.Get<IRoomService>().CurrentRoom?.Name != TakingSeats.Tier);
    }

    /// <summary>
    /// Runs frames at the pace of the real clock for a span of it, as the program does, and returns the processor time that
    /// the whole process spent meanwhile and the number of frames that were drawn.
    /// </summary>
    public (TimeSpan Processor, long Drawn) RunInRealTime(int seconds)
    {
        var (process, drawn) = (Process.GetCurrentProcess(), Window.FramesDrawn);
        var before = process.TotalProcessorTime;
        var clock = Stopwatch.StartNew();
        for (var frame = 1; clock.Elapsed.TotalSeconds < seconds; frame++)
        {
            Game.Step();
            var spare = TimeSpan.FromSeconds(frame * TestGame.FrameSeconds) - clock.Elapsed;
            if (spare > TimeSpan.Zero)
                Thread.Sleep(spare);
        }

        process.Refresh();
        return (process.TotalProcessorTime - before, Window.FramesDrawn - drawn);
    }

    public override IShell NewShell() => Window;

    public override void HandleInput(Action input)
    {
        var started = Stopwatch.GetTimestamp();
        input();
        inputTime += Stopwatch.GetElapsedTime(started);
    }

    public override void RunFrame(Stage stage)
    {
        var (allocated, drawn) = (GC.GetAllocatedBytesForCurrentThread(), Window.FramesDrawn);
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        var started = Stopwatch.GetTimestamp();
        Window.PumpEvents(stage);
        stage.Tick();

        // Layout waits until somebody asks where things are. Asking here counts it as the frame's work, not as its drawing.
        stage.Input.HitTest(default);
        var work = Stopwatch.GetElapsedTime(started);
        if (stage.FrameCount % DrawEvery == 0)
            Window.Draw(stage);

        TimeSpan? drawing = Window.FramesDrawn > drawn ? Stopwatch.GetElapsedTime(started) - work : null;
        Watcher?.Invoke(new(
            inputTime + work,
            drawing,
            GC.GetAllocatedBytesForCurrentThread() - allocated,
            JitInfo.GetCompiledMethodCount(currentThread: true) - compiled));
        inputTime = TimeSpan.Zero;
    }

    public void Dispose()
    {
        audio.Dispose();
        Game.Dispose();
        Window.Dispose();
    }
}
