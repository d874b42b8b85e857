namespace Zelvendo.Client.Frame.Analytics;

/// <summary>The registered analytics adapters, at most one of each class. Events are reported to <see cref="Router"/>.</summary>
public interface IAnalyticsService
{
    /// <summary>Passes each event to every adapter, in the order of their registration.</summary>
    IAnalyticsAdapter Router { get; }

    /// <summary>Makes and registers an adapter; false when one of its class is registered.</summary>
    bool AddAdapter<T>()
        where T : class, IAnalyticsAdapter;

    bool AddAdapter(IAnalyticsAdapter adapter);

    bool RemoveAdapter<T>()
        where T : class, IAnalyticsAdapter;

    /// <summary>Removes the registered adapter of this one's class.</summary>
    bool RemoveAdapter(IAnalyticsAdapter adapter);

    T? GetAdapter<T>()
        where T : class, IAnalyticsAdapter;

    IAnalyticsAdapter[] GetAdapters();
}

public sealed class AnalyticsService : IAnalyticsService
{
    // Replaced, never changed, so that an adapter may be added or removed while an event is being routed.
    IAnalyticsAdapter[] adapters = [];

    [Inject] public required InjectionBinder InjectionBinder { get; init; }

    public IAnalyticsAdapter Router => field ??= new RouterAdapter(this);

    public bool AddAdapter<T>()
        where T : class, IAnalyticsAdapter => Find(typeof(T)) is null && AddAdapter(InjectionBinder.Create<T>());

    public bool AddAdapter(IAnalyticsAdapter adapter)
    {
        if (Find(adapter.GetType()) is not null)
            return false;

        adapters = [.. adapters, adapter];
        return true;
    }

    public bool RemoveAdapter<T>()
        where T : class, IAnalyticsAdapter => GetAdapter<T>() is { } adapter && RemoveAdapter(adapter);

    public bool RemoveAdapter(IAnalyticsAdapter adapter)
    {
        var registered = Find(adapter.GetType());
        adapters = Array.FindAll(adapters, other => other != registered);
        return registered is not null;
    }

    public T? GetAdapter<T>()
        where T : class, IAnalyticsAdapter => (T?)Find(typeof(T));

    public IAnalyticsAdapter[] GetAdapters() => adapters;

    IAnalyticsAdapter? Find(Type type) => Array.Find(adapters, adapter => adapter.GetType() == type);
}
