namespace Zelvendo.Client.Session.Connection;

/// <summary>The callers who wait for one kind of answer.</summary>
internal sealed class PendingPromises<T>
{
    private readonly List<Promise<T>> _waiting = [];

    public Promise<T> Add()
    {
        var promise = new Promise<T>();
        _waiting.Add(promise);
        return promise;
    }

    /// <summary>Answers everybody who waits now, oldest first. Whoever asks meanwhile waits for the next answer.</summary>
    public void ResolveAll(T answer)
    {
        var taken = _waiting.ToArray();
        _waiting.Clear();
        foreach (var promise in taken)
            promise.Resolve(answer);
    }

    /// <summary>Forgets the promises, which are then neither resolved nor failed.</summary>
    public void Drop() => _waiting.Clear();
}
