/*
 * Binds the lazy-loading service, and pairs the observer view that its Init adds with the mediator
 * that sweeps for rows.
 */
namespace Zelvendo.Client.Frame.LazyLoading;

public static class LazyLoadingConfig
{
    public static void Configure(CommandBinder commandBinder, InjectionBinder injectionBinder, MediationBinder mediationBinder)
    {
        injectionBinder.Singleton<ILazyLoadingService, Service>();
        mediationBinder.Bind<LazyLoadingObserverView, LazyLoadingObserverViewMediator>();
    }
}
