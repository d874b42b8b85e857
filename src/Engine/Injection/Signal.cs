using System.Diagnostics.CodeAnalysis;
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

    internal CommandBinding[] Commands { get; set; } = [];

    internal abstract Type[] ArgumentTypes { get; }

    /// <summary>The listeners and once-listeners that a dispatch would call now.</summary>
    internal abstract int ListenerCount { get; }
}

/// <summary>
/// Listeners may be added and removed during a dispatch: a new one waits for the next, a removed one is not called.
/// </summary>
public abstract class SignalBase<TListener> : SignalBase
    where TListener : Delegate
{
    static readonly Type[] Types = typeof(TListener).GenericTypeArguments;

    TListener[] listeners = [], onceListeners = [];

    internal override Type[] ArgumentTypes => Types;

    internal override int ListenerCount => listeners.Length + onceListeners.Length;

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

    /// <summary>The listeners that a dispatch begun now calls, each asked for at its turn.</summary>
    private protected Turns ListenersInTurn() => new(this);

    static TListener[] Without(TListener[] all, TListener listener) => Array.FindAll(all, other => !other.Equals(listener));

    /// <summary>
    /// The listeners of one dispatch: those that listened when it began and still do at their turn, then the once-listeners
    /// likewise, each taken off as it is called. Each signal's dispatch walks it itself rather than passing a callback, so
    /// that a dispatch is plain code of the signal's own types, which needs nothing compiled for it in the middle of a game.
    /// </summary>
    private protected struct Turns(SignalBase<TListener> signal)
    {
        readonly TListener[] lasting = signal.listeners, once = signal.onceListeners;
        int next;

        public bool Next([NotNullWhen(true)] out TListener? listener)
        {
            while (next < lasting.Length)
            {
                listener = lasting[next++];
                if (lasting == signal.listeners || signal.listeners.Contains(listener))
                    return true;
            }

            while (next < lasting.Length + once.Length)
            {
                listener = once[next++ - lasting.Length];
                if (!signal.onceListeners.Contains(listener))
                    continue;

                signal.onceListeners = Without(signal.onceListeners, listener);
                return true;
            }

            listener = null;
            return false;
        }
    }
}

public class Signal : SignalBase<Action>
{
    public void Dispatch()
    {
        for (var turns = ListenersInTurn(); turns.Next(out var listener);)
        {
            try
            {
                listener();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }

        foreach (var binding in Commands)
            binding.Trigger([]);
    }
}

public class Signal<T> : SignalBase<Action<T>>
{
    public void Dispatch(T value)
    {
        for (var turns = ListenersInTurn(); turns.Next(out var listener);)
        {
            try
            {
                listener(value);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }

        foreach (var binding in Commands)
            binding.Trigger([value]);
    }
}

public class Signal<T1, T2> : SignalBase<Action<T1, T2>>
{
    public void Dispatch(T1 a, T2 b)
    {
        for (var turns = ListenersInTurn(); turns.Next(out var listener);)
        {
            try
            {
                listener(a, b);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }

        foreach (var binding in Commands)
            binding.Trigger([a, b]);
    }
}

public class Signal<T1, T2, T3> : SignalBase<Action<T1, T2, T3>>
{
    public void Dispatch(T1 a, T2 b, T3 c)
    {
        for (var turns = ListenersInTurn(); turns.Next(out var listener);)
        {
            try
            {
                listener(a, b, c);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }

        foreach (var binding in Commands)
            binding.Trigger([a, b, c]);
    }
}

public class Signal<T1, T2, T3, T4> : SignalBase<Action<T1, T2, T3, T4>>
{
    public void Dispatch(T1 a, T2 b, T3 c, T4 d)
    {
        for (var turns = ListenersInTurn(); turns.Next(out var listener);)
        {
            try
            {
                listener(a, b, c, d);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }

        foreach (var binding in Commands)
            binding.Trigger([a, b, c, d]);
    }
}
