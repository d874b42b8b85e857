using System.Threading.Tasks.Sources;

namespace Zelvendo.Server.Core;

/// <summary>
/// A turn that can be handed to the game loop again once it has been taken, so that a caller who takes one turn after another
/// makes no garbage for each. The caller awaits each before it hands the next.
/// </summary>
public sealed class HandedTurn(Action action) : IValueTaskSource
{
    private ManualResetValueTaskSourceCore<bool> _taken = new() { RunContinuationsAsynchronously = true };

    internal Action Action { get; } = action;

    internal ValueTask Hand()
    {
        _taken.Reset();
        return new(this, _taken.Version);
    }

    internal void Complete() => _taken.SetResult(true);

    void IValueTaskSource.GetResult(short token) => _taken.GetResult(token);

    ValueTaskSourceStatus IValueTaskSource.GetStatus(short token) => _taken.GetStatus(token);

    void IValueTaskSource.OnCompleted(
        Action<object?> continuation, object? state, short token, ValueTaskSourceOnCompletedFlags flags) =>
        _taken.OnCompleted(continuation, state, token, flags);
}

/// <summary>Something that waits outside the game loop for what a turn does, such as a socket's writer.</summary>
internal interface ISleeper
{
    /// <summary>Wakes it on this thread, or else on the thread pool.</summary>
    void WakeUp(bool here);
}
