using Zelvendo.Engine.Diagnostics;
using Zelvendo.Engine.Tweening;

namespace Zelvendo.Engine.Injection;

/// <summary>
/// The logic of one view. What it sets up with <c>Listen</c>, <c>Await</c> and <c>After</c> ends with the view.
/// </summary>
public abstract class Mediator : LogComponent
{
    readonly List<Action> cleanups = [];

    internal View Owner { get; set; } = null!;

    /// <summary>Called once, after the view's creator has set its fields and before it is first drawn.</summary>
    public virtual void OnRegister()
    {
    }

    /// <summary>Called after <see cref="OnRegister"/> and whenever the view is shown again.</summary>
    public virtual void OnEnabled()
    {
    }

    public virtual void OnDisabled()
    {
    }

    /// <summary>Called when the view is destroyed; its listeners have been removed by then.</summary>
    public virtual void OnRemove()
    {
    }

    public void Listen(Signal signal, Action listener) => Subscribe(signal, listener);

    public void Listen<T>(Signal<T> signal, Action<T> listener) => Subscribe(signal, listener);

    public void Listen<T1, T2>(Signal<T1, T2> signal, Action<T1, T2> listener) => Subscribe(signal, listener);

    public void Listen<T1, T2, T3>(Signal<T1, T2, T3> signal, Action<T1, T2, T3> listener) => Subscribe(signal, listener);

    public void Listen<T1, T2, T3, T4>(Signal<T1, T2, T3, T4> signal, Action<T1, T2, T3, T4> listener) =>
        Subscribe(signal, listener);

    /// <summary>Takes a promise's outcome, unless the view has gone by then.</summary>
    public void Await<T>(Promise<T> promise, Action<T> onSuccess, Action<Exception>? onFailure = null) =>
        promise.Then(WhileAlive(onSuccess)).Catch(WhileAlive(onFailure));

    /// <summary>A delayed call that belongs to the view.</summary>
    public Tween After(float seconds, Action action) => Owner.After(seconds, action);

    internal void Remove()
    {
        cleanups.ForEach(cleanup => cleanup());
        cleanups.Clear();
        OnRemove();
    }

    Action<T> WhileAlive<T>(Action<T>? action) => value =>
    {
        if (!Owner.IsDestroyed)
            action?.Invoke(value);
    };

    void Subscribe<TListener>(SignalBase<TListener> signal, TListener listener)
        where TListener : Delegate
    {
        if (Owner.IsDestroyed)
            return;

        signal.AddListener(listener);
        cleanups.Add(() => signal.RemoveListener(listener));
    }
}

public abstract class Mediator<TView> : Mediator
    where TView : View
{
    public TView View => (TView)Owner;
}
