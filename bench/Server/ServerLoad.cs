using System.Net;
using System.Runtime;
using System.Text.Json;
using System.Text.RegularExpressions;
using Zelvendo.Server.Core;
using Zelvendo.Server.Rooms;
using Zelvendo.Server.Tables.Games;
using static Zelvendo.Bench.Report;

namespace Zelvendo.Bench.Server;

/// <summary>
/// The server's own program under tables of four, against a bare echo on as many connections, on loopback. It is loaded in
/// steps; the figures are those of the last, and beside them stands the largest load at which a play stays within
/// <see cref="CapacityRatio"/> of the echo, where one server's capacity ends. At each load the echo and the game take turns
/// for a few rounds, so that the machine's other work weighs on both alike; the ratio is the median of the rounds' ratios.
/// </summary>
static class ServerLoad
{
    const int TablesPerSalon = 63;
    const double CapacityRatio = 3;

    /// <summary>More than the players or the echo's clients make in a span of the full run.</summary>
    const long SpanGarbage = 1L << 30;

    static readonly int[] Players = [2_000, 5_000, 10_000];

    public static double[] Measure(Effort effort) => MeasureAsync(effort).GetAwaiter().GetResult();

    static async Task<double[]> MeasureAsync(Effort effort)
    {
        var (ratio, kilobytes, capacity, withinCapacity) = (new Ratios(), 0.0, 0, true);
        foreach (var players in effort.IsBrief ? [80] : Players)
        {
            (ratio, kilobytes) = await MeasureAtAsync(players / LoadTable.Seats, effort);
            withinCapacity &= ratio.Figures[0] <= CapacityRatio;
            capacity = withinCapacity ? players : capacity;
        }

        return [.. ratio.Figures, capacity, kilobytes];
    }

    /// <summary>
    /// The ratios of a play to an echo, one a round, and the server's memory for each player, at a load of so many tables.
    /// </summary>
    static async Task<(Ratios Ratios, double Kilobytes)> MeasureAtAsync(int count, Effort effort)
    {
        var span = TimeSpan.FromSeconds(effort.Of(full: 10, brief: 3));
        var (plays, ratios, players) = (new Timings(), new Ratios(), count * LoadTable.Seats);

        using var data = new TemporaryFolder();
        await File.WriteAllTextAsync(Path.Combine(data.Path, "settings.json"), Settings(Salons(count)));
        using var server = ChildProcess.Server("--data", data.Path, "--port", "0", "--web-port", "0");
        var port = int.Parse(Regex.Match(server.ReadLine(), @"port (\d+)").Groups[1].Value);
        server.IgnoreOutput();
        var idle = server.ResidentBytes;

        var tables = Enumerable.Range(0, count).Select(index => new LoadTable(index)).ToList();
        var address = new IPEndPoint(IPAddress.Loopback, port);
        var salons = Salons(count);
        await Parallel.ForEachAsync(tables, async (table, _) => await table.OpenAsync(address, SalonName(table.Number % salons)));
        await Task.WhenAll(tables.Select(table => table.HurryAsync(effort.Of(full: 120, brief: 1))));

        using (var echo = EchoLoad.Open(players))
        {
            for (var round = 0; round < effort.Of(full: 7, brief: 2); round++)
            {
                LoadPlayer.IsQuiet = true;
                var echoP99 = echo.MeasureP99(span);
                LoadPlayer.IsQuiet = false;

                var roundPlays = new Timings();
                await WithoutCollectionsAsync(() => Task.WhenAll(tables.Select(table => table.PlayAsync(span, roundPlays))));
                Detail($"a play to its last recipient, {players} players", roundPlays);
                plays.Add(roundPlays);
                ratios.Add(roundPlays.P99 / echoP99);
            }
        }

        var loaded = server.ResidentBytes;
        tables.ForEach(table => table.CheckAndLeave());
        Detail("plays at one table", $"{tables.Min(table => table.TimedPlays)} to {tables.Max(table => table.TimedPlays)}");
        Detail("the server's resident memory", $"{idle / Megabyte:0} MB idle, {loaded / Megabyte:0} MB loaded");
        Detail($"a play to its last recipient, {players} players, in all rounds", plays);
        Detail($"a play over an echo, p99, {players} players, by round", ratios);
        return (ratios, (loaded - idle) / Kilobyte / players);
    }

    /// <summary>
    /// Times a span without a collection in this process where the runtime allows it. The players stand for people on other
    /// machines, and a pause of this process's collector, which at ten thousand of them stops it for tens of milliseconds,
    /// would be timed as the server's delay or the echo's.
    /// </summary>
    public static async Task WithoutCollectionsAsync(Func<Task> span)
    {
        var isHeld = GC.TryStartNoGCRegion(SpanGarbage);
        try
        {
            await span();
        }
        finally
        {
            if (isHeld && GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
                GC.EndNoGCRegion();
        }
    }

    static int Salons(int tables) => (tables + TablesPerSalon - 1) / TablesPerSalon;

    static string SalonName(int index) => $"salon{index}";

    /// <summary>
    /// Everybody comes from one address, and is a new guest with few chips. The server leaves no time for animations: it would
    /// owe minutes of them after the head start, and let the tables stand idle at the end of a hand.
    /// </summary>
    static string Settings(int salons) => JsonSerializer.Serialize(new Dictionary<string, object>
    {
        [nameof(Limits)] = new Limits { MaxConnectionsPerAddress = int.MaxValue, LoginAttempts = new(10_000, 10_000) },
        [nameof(PaceSettings)] = new PaceSettings
        {
            FirstDeal = default,
            Refill = default,
            Play = default,
            Take = default,
            Kavro = default,
            PerCardTaken = default,
        },
        [nameof(TierSettings)] = new TierSettings
        {
            SalonCapacity = TablesPerSalon * LoadTable.Seats,
            Tiers = [.. Enumerable.Range(0, salons).Select(index => new TierDefinition(SalonName(index), "Salon", 1_000, 5_000))],
        },
    });
}
