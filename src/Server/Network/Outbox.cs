using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Threading.Tasks.Sources;
using Zelvendo.Server.Core;

namespace Zelvendo.Server.Network;

/// <summary>
/// The frames on their way to one socket. The game loop adds to it without a lock, so a writer that the system has set aside
/// for a moment, in the middle of taking frames out, cannot hold up every table. One writer reads, and waits without garbage.
/// A writer that the loop wakes goes on as soon as the turn has let go of the loop, on the thread that lets go.
/// </summary>
internal sealed class Outbox(GameLoop? loop = null) : IValueTaskSource<bool>, ISleeper
{
    private const int Idle = 0, Waiting = 1;

    private readonly ConcurrentQueue<byte[]> _frames = new();
    private ManualResetValueTaskSourceCore<bool> _wakeUp = new() { RunContinuationsAsynchronously = true };
    private volatile bool _isCompleted;
    private int _reader;

    /// <summary>Queues a frame; false once the outbox is completed. Only one thread adds at a time.</summary>
    public bool TryWrite(byte[] frame)
    {
        if (_isCompleted)
            return false;

        _frames.Enqueue(frame);
        WakeUp();
        return true;
    }

    /// <summary>No more frames come; the reader still takes those that wait.</summary>
    public void Complete()
    {
        _isCompleted = true;
        WakeUp();
    }

    public bool TryRead([MaybeNullWhen(false)] out byte[] frame) => _frames.TryDequeue(out frame);

    /// <summary>True when there may be frames to read; false once the outbox is completed and empty.</summary>
    public ValueTask<bool> WaitToReadAsync()
    {
        while (true)
        {
            // Completion is read first: a frame queued before it is then certain to be seen.
            var isCompleted = _isCompleted;
            if (!_frames.IsEmpty)
                return new(true);
            if (isCompleted)
                return new(false);

            _wakeUp.Reset();
            Interlocked.Exchange(ref _reader, Waiting);
            if (_frames.IsEmpty && !_isCompleted)
                return new(this, _wakeUp.Version);

            // A frame came meanwhile. Unless the loop has already claimed the wake-up, there is no need to wait for it.
            if (Interlocked.Exchange(ref _reader, Idle) == Idle)
                return new(this, _wakeUp.Version);
        }
    }

    bool IValueTaskSource<bool>.GetResult(short token) => _wakeUp.GetResult(token);

    ValueTaskSourceStatus IValueTaskSource<bool>.GetStatus(short token) => _wakeUp.GetStatus(token);

    void IValueTaskSource<bool>.OnCompleted(
        Action<object?> continuation, object? state, short token, ValueTaskSourceOnCompletedFlags flags) =>
        _wakeUp.OnCompleted(continuation, state, token, flags);

    private void WakeUp()
    {
        if (Interlocked.Exchange(ref _reader, Idle) != Waiting)
            return;
        if (loop is { IsInside: true })
            loop.WakeAfterTurn(this);
        else
            ((ISleeper)this).WakeUp(here: false);
    }

    void ISleeper.WakeUp(bool here)
    {
        _wakeUp.RunContinuationsAsynchronously = !here;
        _wakeUp.SetResult(true);
    }
}
