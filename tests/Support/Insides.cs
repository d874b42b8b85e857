using System.Runtime.CompilerServices;
using Zelvendo.Server.Core;

namespace Zelvendo.Testing;

/// <summary>What tests read of state that the server keeps to itself, to step the clock from one timer to the next.</summary>
internal static class Insides
{
    extension(GameLoop loop)
    {
        /// <summary>The time until the loop's alarm rings for its next timer; null while none is set.</summary>
        public TimeSpan? UntilNextTimer => AlarmDue(loop) - loop.Uptime;
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_alarmDue")]
    private static extern ref TimeSpan? AlarmDue(GameLoop loop);
}
