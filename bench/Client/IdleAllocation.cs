/*
 * Seats a player, lets the table settle on their turn, then averages the bytes allocated over all
 * frames of a quiet stretch.
 */
using Zelvendo.Client.Tests.Harness;

namespace Zelvendo.Bench.Client;

/// <summary>What the main thread allocates, drawing included, while the player thinks and the turn's clock runs.</summary>
static class IdleAllocation
{
    const float SettlingSeconds = 2;

    public static double[] Measure(Effort effort)
    {
        using var client = new WindowedGame();
        client.SitDown();
        client.Game.WaitForMyTurn();
        client.Game.Run(SettlingSeconds);

        var frames = new List<FrameCost>();
        // The list's own growth is not counted: a frame's bytes are summed up before the watcher
        // is called.
        client.Watch(() => client.Game.Run(effort.Of(full: 20, brief: 2)), frames.Add);
        var bytes = frames.Sum(frame => frame.AllocatedBytes);
        Report.Detail("at rest", $"{bytes} bytes in {frames.Count(frame => frame.AllocatedBytes > 0)} of {frames.Count} frames");
        Report.Detail("frames drawn", frames.Count(frame => frame.Drawing is not null));
        // The cast keeps fractions: 300 bytes in 800 frames give 0.375, not 0.
        return [(double)bytes / frames.Count];
    }
}
