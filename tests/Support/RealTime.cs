using System.Runtime.CompilerServices;

namespace Zelvendo.Testing;

/// <summary>Waiting for what the stepped clock does not drive: another thread, a socket or another process.</summary>
public static class RealTime
{
    /// <summary>Only there to turn a hang into a failure, so it is far longer than anything takes on a busy machine.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    /// <exception cref="TimeoutException">The condition does not come true.</exception>
    public static void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!SpinWait.SpinUntil(condition, Patience))
            throw new TimeoutException($"Still waiting after {Patience} for {what}");
    }
}
