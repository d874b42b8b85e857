using Zelvendo.Bench.Client;
using Zelvendo.Bench.Server;

namespace Zelvendo.Bench;

/// <summary>One experiment and the figures that it yields, in the order in which <paramref name="Take"/> returns them.</summary>
sealed record Measurement(string[] Figures, Func<Effort, double[]> Take, bool NeedsDisplay = true)
{
    public static Measurement[] All { get; } =
    [
        new(["home_cpu_ratio"], RestingHome.Measure),
        new(["frame_ratio"], DealFrames.Measure),
        new(["update_p99_ms"], GameUpdates.Measure),
        new(["salon_p99_ms"], SalonUpdates.Measure),
        new(["idle_bytes_per_frame"], IdleAllocation.Measure),
        new(["start_ratio", "start_ratio_spread", "start_whole_ratio", "start_whole_ratio_spread"], StartUp.Measure),
        new(["client_ratio", "growth_mb"], ClientMemory.Measure),
        new(
            ["play_p99_ratio", "play_p99_ratio_spread", "server_capacity_players", "server_kb_per_player"],
            ServerLoad.Measure,
            NeedsDisplay: false),
    ];
}

/// <summary>A brief run only shows that the benchmark works; its figures mean little.</summary>
readonly record struct Effort(bool IsBrief)
{
    public int Of(int full, int brief) => IsBrief ? brief : full;
}
