using System.Diagnostics;
using Zelvendo.Client.Lobby.SignIn;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Tests.Harness;
using Zelvendo.Desktop;
using Zelvendo.Engine.Scene;

namespace Zelvendo.Bench.Client;

/// <summary>
/// The game's own program up to a usable sign-in screen, over the bare loop up to its first frame, in rounds that alternate
/// the two. The first figure leaves out the waits that the game keeps on purpose before the sign-in buttons can be pressed,
/// which no faster code would shorten; the second is the whole start.
/// </summary>
static class StartUp
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(1), PollInterval = TimeSpan.FromMilliseconds(5);

    /// <summary>As fine as the poll of the game's log, or finer.</summary>
    const double WaitStepSeconds = 0.001;

    public static double[] Measure(Effort effort)
    {
        var (game, floor, rounds) = (new Timings(), new Timings(), new List<(TimeSpan Bare, TimeSpan Whole)>());
        for (var round = 0; round < effort.Of(full: 9, brief: 1); round++)
        {
            var bare = StartFloor();
            var whole = StartGame();
            floor.Add(bare);
            game.Add(whole);
            rounds.Add((bare, whole));
        }

        // Measured after the rounds, so that the harness leaves nothing behind in this process while they are timed.
        var waits = KeptWaits();
        var (ratios, wholeRatios) = (new Ratios(), new Ratios());
        foreach (var (bare, whole) in rounds)
        {
            ratios.Add((whole - waits) / bare);
            wholeRatios.Add(whole / bare);
        }

        Report.Detail("the game's start", game);
        Report.Detail("the bare start", floor);
        Report.Detail("the waits before the sign-in buttons can be pressed", $"{waits.TotalMilliseconds:0} ms");
        Report.Detail("the start less those waits, over the bare start, by round", ratios);
        Report.Detail("the whole start over the bare start, by round", wholeRatios);
        return [.. ratios.Figures, .. wholeRatios.Figures];
    }

    /// <summary>
    /// From the connection to the first frame in which a sign-in button can be pressed, on the game's own clock: the sign-in
    /// screen follows the connection a moment later, and its buttons wait before they slide in from below the window. The
    /// clock moves a millisecond a frame, so that frames add next to nothing.
    /// </summary>
    static TimeSpan KeptWaits()
    {
        using var game = new TestGame(language: "en");
        double? connected = null;
        game.Get<GameServerConnectionResultSignal>()
            .AddListener((success, _, _) => connected ??= success ? game.Stage.Time : null);
        game.RunUntil(() => connected is not null);

        var clock = game.Stage.Time;
        while (!CanSignIn(game))
        {
            if (game.Stage.Time - clock > Patience.TotalSeconds)
                throw new BenchException("the sign-in screen did not become usable in the harness");
            game.Server.AdvanceSeconds(WaitStepSeconds);
            game.Frames.RunFrame(game.Stage);
            game.Server.Settle();
        }

        return TimeSpan.FromSeconds(game.Stage.Time - connected!.Value);
    }

    /// <summary>What the game's own start report waits for: a press at the guest button's centre would reach it.</summary>
    static bool CanSignIn(TestGame game) =>
        game.FindAll<LoginView>() is [.., { GuestLoginButton: var button }] &&
        game.Stage.Input.HitTest(button.ScreenRect.Center)?.IsWithin(button) == true;

    static TimeSpan StartFloor()
    {
        var clock = Stopwatch.StartNew();
        using var bare = ChildProcess.Floor("cards", "0");
        bare.ReadLine();
        return clock.Elapsed;
    }

    /// <summary>On an empty data folder, as for a new player: the server has its database to make.</summary>
    static TimeSpan StartGame()
    {
        using var data = new TemporaryFolder();
        var clock = Stopwatch.StartNew();
        using var game = ChildProcess.Game("--data", data.Path);
        while (!ReadLog(data.Path).Contains(StartReport.Line, StringComparison.Ordinal))
        {
            if (game.HasExited || clock.Elapsed > Patience)
                throw new BenchException("the game did not reach its sign-in screen");
            Thread.Sleep(PollInterval);
        }

        return clock.Elapsed;
    }

    static string ReadLog(string dataFolder)
    {
        var path = Path.Combine(dataFolder, LogFile.Name);
        if (!File.Exists(path))
            return "";

        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }
}
