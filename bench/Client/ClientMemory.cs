using static Zelvendo.Bench.Report;

namespace Zelvendo.Bench.Client;

/// <summary>
/// What the process holds over many games, each at a table of its own: its resident memory after some of them, built-in
/// server included, over the bare loop's, and how much its live heap and textures grow between two later games.
/// </summary>
static class ClientMemory
{
    public static double[] Measure(Effort effort)
    {
        var (early, middle, last) = effort.IsBrief ? (1, 1, 2) : (5, 20, 50);
        var (resident, liveEarly) = (0.0, 0.0);
        using var client = new WindowedGame { DrawEvery = effort.Of(full: 40, brief: 400) };
        for (var games = 1; games <= last; games++)
        {
            client.SitDown();
            client.PlayToTheEnd();
            client.StandUp();
            client.Game.ClearLog();
            if (games == middle)
                resident = Environment.WorkingSet / Megabyte;
            if (games == early)
                liveEarly = LiveMegabytes(client, games);
        }

        var growth = LiveMegabytes(client, last) - liveEarly;
        var floor = FloorMegabytes();
        Detail($"resident after game {middle}", $"{resident:0} MB");
        Detail($"resident after game {last}", $"{Environment.WorkingSet / Megabyte:0} MB");
        Detail("resident in the bare loop", $"{floor:0} MB");
        return [resident / floor, growth];
    }

    /// <summary>
    /// What the home screen holds once it has rested long enough for the window to give back the pictures of the
    /// table just left, as the collector gives back what nothing refers to.
    /// </summary>
    static double LiveMegabytes(WindowedGame client, int games)
    {
        client.Game.Run(seconds: 50);
        client.Game.Stage.Invalidate();
        client.Game.Run(seconds: client.DrawEvery / 30f);
        var (heap, textures) = (GC.GetTotalMemory(forceFullCollection: true) / Megabyte, client.Window.TextureBytes / Megabyte);
        Detail($"live after game {games}", $"{heap:0.##} MB of heap, {textures:0.##} MB of textures");
        return heap + textures;
    }

    static double FloorMegabytes()
    {
        using var bare = ChildProcess.Floor("cards", "60");
        bare.ReadLine();
        bare.ReadLine();
        return long.Parse(bare.ReadLine()) / Megabyte;
    }
}
