namespace Zelvendo.Server.Core;

/// <summary>An action that <see cref="GameLoop.After"/> will run. Once disposed it is certain not to.</summary>
public sealed class GameTimer : IDisposable
{
    private readonly GameLoop _loop;
    private Action? _action;

    internal GameTimer(GameLoop loop, TimeSpan due, Action action) => (_loop, Due, _action) = (loop, due, action);

    public bool IsPending => _action is not null;

    public TimeSpan Remaining => TimeSpan.FromTicks(Math.Max(0, (Due - _loop.Uptime).Ticks));

    internal TimeSpan Due { get; }

    public void Dispose() => _action = null;

    internal void Fire() => Interlocked.Exchange(ref _action, null)?.Invoke();
}
