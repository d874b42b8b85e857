using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Time.Testing;
using Zelvendo.Server.Core;

namespace Zelvendo.Server.Tests.Core;

public sealed class GameLoopTests
{
    [Fact]
    public void Timers_run_in_order_unless_disposed_and_a_failing_one_stops_no_other()
    {
        var time = new FakeTimeProvider();
        using var loop = new GameLoop(time, NullLogger<GameLoop>.Instance);
        var ran = new List<string>();
        var second = TimeSpan.FromSeconds(1);

        loop.After(TimeSpan.FromDays(100), () => ran.Add("far"));
        var cancelled = loop.After(2 * second, () => ran.Add("cancelled"));
        loop.After(second, () => throw new InvalidOperationException());
        loop.After(second, () =>
        {
            loop.Defer(() => ran.Add("deferred"));
            cancelled.Dispose();
            ran.Add("first");
        });
        loop.After(second, () => ran.Add("second"));

        time.Advance(2 * second);
        Assert.Equal(["first", "deferred", "second"], ran);
        time.Advance(TimeSpan.FromDays(99));
        Assert.DoesNotContain("far", ran);
        time.Advance(TimeSpan.FromDays(1));
        Assert.Contains("far", ran);
    }

    [Fact]
    public async Task Timers_on_the_system_clock_run_even_with_no_delay_or_a_fraction_of_a_millisecond()
    {
        using var loop = new GameLoop(TimeProvider.System, NullLogger<GameLoop>.Instance);
        var done = new TaskCompletionSource();
        void Chain(int left) =>
            loop.After(TimeSpan.FromMicroseconds(left % 3 * 700), left == 0 ? done.SetResult : () => Chain(left - 1));

        Chain(30);

        await done.Task.WaitAsync(TimeSpan.FromMinutes(1));
    }
}
