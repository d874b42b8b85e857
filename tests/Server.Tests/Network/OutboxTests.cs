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
            Assert.True(SpinWait.SpinUntil(() => Count(read) == written, TimeSpan.FromSeconds(5)), $"frame {written - 1} was left waiting");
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

    private static int Count(List<int> read)
    {
        lock (read)
            return read.Count;
    }
}
