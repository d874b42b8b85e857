using Zelvendo.Engine.Diagnostics;

namespace Zelvendo.Engine.Injection;

/// <summary>
/// An event with a type of its own. A dispatch calls the listeners, then the once-listeners, then each context's commands.
/// </summary>
public abstract class SignalBase
{
    private protected SignalBase()
    {
    }

    public abstract int ListenerCount { get; }

    internal CommandBinding[] Commands { get; set; } = [];

    internal abstract Type[] ArgumentTypes { get; }
}

/// <summary>
/// Listeners may be added and removed during a dispatch: a new one waits for the next, a removed one is not called.
/// </summary>
public abstract class SignalBase<TListener> : SignalBase
    where TListener : Delegate
{
    static readonly Type[] Types = typeof(TListener).GenericTypeArguments;

    TListener[] listeners = [], onceListeners = [];

    public override int ListenerCount => listeners.Length + onceListeners.Length;

    internal override Type[] ArgumentTypes => Types;

    /// <summary>Adds a listener, unless it is listening already.</summary>
    public void AddListener(TListener listener) =>
        listeners = listeners.Contains(listener) ? listeners : [.. listeners, listener];

    public void AddOnce(TListener listener) =>
        onceListeners = onceListeners.Contains(listener) ? onceListeners : [.. onceListeners, listener];

    public void RemoveListener(TListener listener)
    {
        listeners = Without(listeners, listener);
        onceListeners = Without(onceListeners, listener);
    }

    private protected void Dispatch<TArguments>(
        TArguments arguments, Action<TListener, TArguments> call, Func<TArguments, object?[]> box)
    {
        var (lasting, once) = (listeners, onceListeners);
        foreach (var listener in lasting)
        {
            if (lasting == listeners || listeners.Contains(listener))
                Call(listener, arguments, call);
        }

        foreach (var listener in once)
        {
            if (!onceListeners.Contains(listener))
                continue;

            onceListeners = Without(onceListeners, listener);
            Call(listener, arguments, call);
        }

        foreach (var binding in Commands)
            binding.Trigger(box(arguments));
    }

    static TListener[] Without(TListener[] all, TListener listener) => Array.FindAll(all, other => !other.Equals(listener));

    static void Call<TArguments>(TListener listener, TArguments arguments, Action<TListener, TArguments> call) =>
        Guard.Run((listener, arguments, call), static state => state.call(state.listener, state.arguments));
}

public class Signal : SignalBase<Action>
{
    public void Dispatch() => Dispatch(0, static (listener, _) => listener(), static _ => []);
}

public class Signal<T> : SignalBase<Action<T>>
{
    public void Dispatch(T value) => Dispatch(value, static (listener, value) => listener(value), static value => [value]);
}

public class Signal<T1, T2> : SignalBase<Action<T1, T2>>
{
    public void Dispatch(T1 a, T2 b) => Dispatch((a, b), static (listener, x) => listener(x.a, x.b), static x => [x.a, x.b]);
}

public class Signal<T1, T2, T3> : SignalBase<Action<T1, T2, T3>>
{
    public void Dispatch(T1 a, T2 b, T3 c) =>
        Dispatch((a, b, c), static (listener, x) => listener(x.a, x.b, x.c), static x => [x.a, x.b, x.c]);
}

public class Signal<T1, T2, T3, T4> : SignalBase<Action<T1, T2, T3, T4>>
{
    public void Dispatch(T1 a, T2 b, T3 c, T4 d) =>
        Dispatch((a, b, c, d), static (listener, x) => listener(x.a, x.b, x.c, x.d), static x => [x.a, x.b, x.c, x.d]);
}
