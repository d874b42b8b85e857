/*
 * Carries one outcome, a value or an error, to the callbacks waiting for it. Then and Catch queue
 * a callback until the outcome arrives; afterwards they run it immediately if it matches the
 * outcome, and drop it otherwise. Resolve and Fail store the outcome and pass it to Settle, and
 * the first of them wins.
 */
using Zelvendo.Engine.Diagnostics;

namespace Zelvendo.Engine.Injection;

/// <summary>
/// A result that comes later, on the main thread. It settles once; a listener added afterwards is called at once.
/// </summary>
public sealed class Promise<T>
{
    readonly List<Action<T>> onSuccess = [];
    readonly List<Action<Exception>> onFailure = [];
    T value = default!;
    /// <summary>
    /// Null after settling means success, so this field decides which kind of late callback runs.
    /// </summary>
    Exception? error;

    public bool IsSettled { get; private set; }

    public static Promise<T> Resolved(T value) => new() { IsSettled = true, value = value };

    public static Promise<T> Failed(Exception error) => new() { IsSettled = true, error = error };

    public Promise<T> Then(Action<T> listener)
    {
        if (!IsSettled)
            onSuccess.Add(listener);
        else if (error is null)
            Guard.Run(value, listener);
        return this;
    }

    public Promise<T> Catch(Action<Exception> listener)
    {
        if (!IsSettled)
            onFailure.Add(listener);
        else if (error is not null)
            Guard.Run(error, listener);
        return this;
    }

    public void Resolve(T result)
    {
        if (IsSettled)
            return;

        value = result;
        Settle(onSuccess, result);
    }

    public void Fail(Exception reason)
    {
        if (IsSettled)
            return;

        error = reason;
        Settle(onFailure, reason);
    }

    public void RemoveAllListeners()
    {
        onSuccess.Clear();
        onFailure.Clear();
    }

    void Settle<TOutcome>(List<Action<TOutcome>> listeners, TOutcome outcome)
    {
        IsSettled = true;
        // Copied and cleared before the loop, so a listener that clears the promise cannot stop
        // the others in this round.
        var waiting = listeners.ToArray();
        RemoveAllListeners();
        foreach (var listener in waiting)
            Guard.Run(outcome, listener);
    }
}
