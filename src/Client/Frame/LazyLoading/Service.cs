namespace Zelvendo.Client.Frame.LazyLoading;

public interface ILazyLoadingService
{
    /// <summary>Starts watching every <see cref="ILazyUIElement"/> of the context. Later calls do nothing.</summary>
    void Init();
}

public sealed class Service : ILazyLoadingService
{
    LazyLoadingObserverView? observer;

    [Inject] public required ContextView ContextView { get; init; }

    public void Init() => observer ??= ContextView.Add(new LazyLoadingObserverView());
}
