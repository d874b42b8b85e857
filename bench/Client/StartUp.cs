using System.Diagnostics;
using Zelvendo.Desktop;

namespace Zelvendo.Bench.Client;

/// <summary>The game's own program up to a usable sign-in screen, over the bare loop up to its first frame.</summary>
static class StartUp
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(1), PollInterval = TimeSpan.FromMilliseconds(5);

    public static double[] Measure(Effort effort)
    {
        var (game, floor) = (new Timings(), new Timings());
        for (var round = 0; round < effort.Of(full: 9, brief: 1); round++)
        {
            floor.Add(StartFloor());
            game.Add(StartGame());
        }

        Report.Detail("the game's start", game);
        Report.Detail("the bare start", floor);
        return [game.Median / floor.Median];
    }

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
