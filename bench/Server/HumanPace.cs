using System.Diagnostics;

namespace Zelvendo.Bench.Server;

static class HumanPace
{
    const double ShortestSeconds = 1.5, LongestSeconds = 3.5;

    /// <summary>Acts every few seconds for a span of time. The first wait spreads the actors evenly.</summary>
    public static async Task RepeatAsync(TimeSpan span, Random random, Func<Task> act)
    {
        var clock = Stopwatch.StartNew();
        var wait = TimeSpan.FromSeconds(random.NextDouble() * LongestSeconds);
        while (clock.Elapsed + wait < span)
        {
            await Task.Delay(wait);
            await act();
            wait = TimeSpan.FromSeconds(double.Lerp(ShortestSeconds, LongestSeconds, random.NextDouble()));
        }
    }
}
