/*
 * Tests the loop that runs timers, deferred actions and turns handed over from other threads, one
 * at a time. Most tests use a fake clock, so a timer is due only when the test advances the time;
 * one uses the system clock to cover very short delays. After sets a timer, Defer queues work
 * behind the running action, Run enters the loop directly, and RunOrHand leaves a turn to whoever
 * is inside.
 */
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
        // All three timers of this second must run although the first of them throws. The deferred
        // action comes before the next timer, even though that one is already due.
        loop.After(second, () =>
        {
            loop.Defer(() => ran.Add("deferred"));
            cancelled.Dispose();
            ran.Add("first");
        });
        loop.After(second, () => ran.Add("second"));

        time.Advance(2 * second);
        Assert.Equal(["first", "deferred", "second"], ran);
        // The clock now stands at 99 days and two seconds, short of the 100 days; one more day
        // passes them.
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

        // Each timer is disposed as soon as it is set, and only a weak reference is kept. After
        // the collection, one that is still alive must be held by the loop.
        var replaced = Enumerable.Range(0, 10_000).Select(_ =>
        {
            using var timer = loop.After(TimeSpan.FromDays(30), () => { });
            return new WeakReference(timer);
        }).ToList();
        GC.Collect();

        // Only the older half has to be gone, so the loop may hold on to some recent ones until it
        // clears them out.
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
        // Each timer sets the next, with delays of 0, 700 or 1,400 microseconds: 30 gives 0, 29
        // gives 1,400 and 28 gives 700. The last one completes the task.
        void Chain(int left) =>
            loop.After(TimeSpan.FromMicroseconds(left % 3 * 700), left == 0 ? done.SetResult : () => Chain(left - 1));

        Chain(30);

        await done.Task.WaitAsync(TimeSpan.FromMinutes(1));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_turn_handed_while_the_loop_is_busy_is_taken_before_it_is_let_go_or_let_go_after_a_stop(bool stops)
    {
        using var loop = new GameLoop(new FakeTimeProvider(), NullLogger<GameLoop>.Instance);
        var ran = new List<string>();
        var handed = ValueTask.CompletedTask;

        loop.Run(() =>
        {
            // Join returns while the loop is still busy, so handing over must not block the other
            // thread. The turn is then pending until the running action ends.
            var other = new Thread(() => handed = loop.RunOrHand(new HandedTurn(() => ran.Add("handed"))));
            other.Start();
            other.Join();
            loop.Defer(() => ran.Add("deferred"));
            ran.Add("first");
            Assert.False(handed.IsCompleted);
            if (stops)
                loop.Halt();
        });

        // Leaving Run settles the turn either way. Normally it runs after the deferred action;
        // after Halt neither runs, but whoever waits for the turn is still released.
        Assert.True(handed.IsCompleted);
        Assert.Equal(stops ? ["first"] : ["first", "deferred", "handed"], ran);
    }

    [Fact]
    public async Task Turns_handed_from_many_threads_at_once_are_each_taken_once_inside_and_in_each_callers_order_new_or_reused()
    {
        const int Callers = 8, Turns = 2_000;
        using var loop = new GameLoop(new FakeTimeProvider(), NullLogger<GameLoop>.Instance);
        var (taken, outside) = (0, 0);
        var seen = new int[Callers];
        var disorder = new List<string>();
        // The counters have no lock of their own and rely on the loop to let in one turn at a
        // time. Two turns at once could lose a count, and a turn out of its caller's order is
        // noted as disorder.
        void Take(int caller, int turn)
        {
            taken++;
            outside += loop.IsInside ? 0 : 1;
            if (seen[caller]++ != turn)
                disorder.Add($"caller {caller} turn {turn}");
        }

        // The first caller takes plain turns, the odd ones hand a new turn each time, the others the same one again.
        var callers = Enumerable.Range(0, Callers).Select(caller => Task.Run(async () =>
        {
            var next = 0;
            var reused = new HandedTurn(() => Take(caller, next));
            for (var turn = 0; turn < Turns; turn++)
            {
                // The reused turn reads the shared "next" when it runs, so it must be set before
                // handing over and stay unchanged until the await returns. "each" is a fresh copy
                // per round for the turns that are made anew.
                var each = next = turn;
                if (caller == 0)
                    loop.Run(() => Take(caller, each));
                else if (caller % 2 == 1)
                    await loop.RunOrHand(new HandedTurn(() => Take(caller, each)));
                else
                    await loop.RunOrHand(reused);
            }
        }));
        await Task.WhenAll(callers).WaitAsync(TimeSpan.FromMinutes(1));

        // Eight callers with 2,000 turns make 16,000, none of them taken outside the loop.
        Assert.Equal((Callers * Turns, 0), (taken, outside));
        Assert.Empty(disorder);
    }
}
