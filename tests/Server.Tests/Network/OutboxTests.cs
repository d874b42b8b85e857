using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Time.Testing;
using Zelvendo.Server.Core;
using Zelvendo.Server.Network;

namespace Zelvendo.Server.Tests.Network;

public sealed class OutboxTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>
    /// The loop adds a frame or a few, and waits until they are read, so that the reader keeps going to sleep just as the next
    /// comes. A wake-up that is lost leaves a frame waiting until the one after it, which here never comes.
    /// </summary>
    [Fact]
    public async Task A_reader_that_sleeps_between_frames_takes_each_at_once_in_order_and_ends_after_the_last()
    {
        const int Frames = 20_000;
        var outbox = new Outbox();
        var read = new List<int>();
        var reading = Task.Run(async () =>
        {
            while (await outbox.WaitToReadAsync())
            {
                while (outbox.TryRead(out var frame))
                {
                    lock (read)
                        read.Add(BitConverter.ToInt32(frame));
                }
            }
        });

        var random = new Random(18);
        for (var number = 0; number < Frames;)
        {
            for (var burst = random.Next(1, 4); burst > 0; burst--)
                Assert.True(outbox.TryWrite(BitConverter.GetBytes(number++)));
            var written = number;
            Assert.True(
                SpinWait.SpinUntil(() => Count(read) == written, TimeSpan.FromSeconds(5)),
                $"frame {written - 1} was left waiting");
        }
        outbox.Complete();

        await reading.WaitAsync(Patience);
        Assert.Equal(Enumerable.Range(0, Frames), read);
        Assert.False(outbox.TryWrite([1]));
        Assert.False(await outbox.WaitToReadAsync());
    }

    [Fact]
    public async Task What_was_queued_before_completion_is_still_read_by_a_reader_that_comes_later()
    {
        var outbox = new Outbox();
        outbox.TryWrite([1]);
        outbox.TryWrite([2]);
        outbox.Complete();

        Assert.True(await outbox.WaitToReadAsync());
        Assert.True(outbox.TryRead(out var first));
        Assert.True(outbox.TryRead(out var second));
        Assert.Equal([1, 2], first.Concat(second));
        Assert.False(await outbox.WaitToReadAsync());
    }

    [Fact]
    public async Task A_waiting_reader_wakes_when_the_outbox_is_completed()
    {
        var outbox = new Outbox();
        var waiting = outbox.WaitToReadAsync().AsTask();
        Assert.False(waiting.IsCompleted);

        outbox.Complete();
        await waiting.WaitAsync(Patience);
        Assert.False(await outbox.WaitToReadAsync());
    }

    /// <summary>
    /// A turn that sends to a table wakes its writers itself, as soon as it has let go of the loop, rather than leave them to
    /// wait for a thread of the pool; a broadcast to many wakes the rest on the pool, where they are written side by side.
    /// </summary>
    [Fact]
    public async Task
        Readers_woken_by_a_turn_read_on_the_thread_that_lets_go_of_the_loop_once_it_has_or_beyond_a_few_on_the_pool()
    {
        const int Readers = 11, WokenHere = 8;
        using var loop = new GameLoop(new FakeTimeProvider(), NullLogger<GameLoop>.Instance);
        var outboxes = Enumerable.Range(0, Readers).Select(_ => new Outbox(loop)).ToArray();
        var (here, isRunning) = (Environment.CurrentManagedThreadId, false);
        async Task<(bool Here, bool Inside)> ReadAsync(Outbox outbox)
        {
            // As on the sockets' side, where there is no context to go back to.
            await outbox.WaitToReadAsync().ConfigureAwait(false);
            return (isRunning && Environment.CurrentManagedThreadId == here, loop.IsInside);
        }

        var reading = outboxes.Select(ReadAsync).ToArray();
        isRunning = true;
        loop.Run(() =>
        {
            foreach (var outbox in outboxes)
                outbox.TryWrite([1]);
            Assert.DoesNotContain(reading, read => read.IsCompleted);
        });
        isRunning = false;

        var woken = await Task.WhenAll(reading).WaitAsync(Patience);
        Assert.Equal([.. Enumerable.Range(0, Readers).Select(index => (index < WokenHere, false))], woken);
    }

    private static int Count(List<int> read)
    {
        lock (read)
            return read.Count;
    }
}
