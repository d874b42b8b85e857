using Zelvendo.Client.Tests.Harness;

namespace Zelvendo.Bench.Client;

/// <summary>The median frame of a four-seat deal over that of the bare loop. They take turns, to meet the same load.</summary>
static class DealFrames
{
    const int FloorFrames = 100;

    public static double[] Measure(Effort effort)
    {
        var (deal, floor) = (new Timings(), new Timings());
        using var client = new WindowedGame();
        var game = client.Game;
        for (var round = 0; round < effort.Of(full: 10, brief: 1); round++)
        {
            client.SitDown();
            client.Watch(() => game.RunUntil(() => game.IsTableAtRest && game.Hand.Count > 0), frame =>
            {
                // A frame in which nothing moved is not drawn, and would flatter the median.
                if (frame.Drawing is { } drawing)
                    deal.Add(frame.Work + drawing);
            });
            client.StandUp();
            TimeFloor(floor);
        }

        Report.Detail("a frame of the deal", deal);
        Report.Detail("a frame of the bare loop", floor);
        return [deal.Median / floor.Median];
    }

    static void TimeFloor(Timings timings)
    {
        using var bare = ChildProcess.Floor("cards", $"{FloorFrames}");
        bare.ReadLine();
        foreach (var ticks in bare.ReadLine().Split(' '))
            timings.Add(TimeSpan.FromTicks(long.Parse(ticks)));
    }
}
