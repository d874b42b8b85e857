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
    public void A_distant_timer_that_is_set_anew_again_and_again_leaves_nothing_behind()
    {
        var time = new FakeTimeProvider();
        using var loop = new GameLoop(time, NullLogger<GameLoop>.Instance);
        var sooner = loop.After(TimeSpan.FromSeconds(1), () => { });

        var replaced = Enumerable.Range(0, 10_000).Select(_ =>
        {
            using var timer = loop.After(TimeSpan.FromDays(30), () => { });
            return new WeakReference(timer);
        }).ToList();
        GC.Collect();

        Assert.DoesNotContain(replaced[..5_000], timer => timer.IsAlive);
        Assert.True(sooner.IsPending);
        time.Advance(TimeSpan.FromSeconds(1));
        Assert.False(sooner.IsPending);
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
