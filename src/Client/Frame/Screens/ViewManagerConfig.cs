/*
 * Gives each view event a signal type of its own, because the injector binds by type and four of
 * them carry the same View payload. Configure binds these signals and the two services as
 * singletons, without marking them shared, so each context resolves its own instances.
 */
namespace Zelvendo.Client.Frame.Screens;

public sealed class ViewCreatedSignal : Signal<View>;

public sealed class ViewDestroyedSignal : Signal<View>;

public sealed class ViewDisabledSignal : Signal<View>;

public sealed class ViewEnabledSignal : Signal<View>;

public sealed class ViewRootChangedSignal : Signal<Node>;

/// <summary>Carries the new length of the stack of main screens.</summary>
public sealed class BreadcrumbsUpdatedSignal : Signal<int>;

public static class ViewManagerConfig
{
    /// <summary>Nothing here is shared: each context has screens of its own.</summary>
    public static void Configure(CommandBinder commandBinder, InjectionBinder injectionBinder, MediationBinder mediationBinder)
    {
        injectionBinder.Singleton<BreadcrumbsUpdatedSignal>();
        injectionBinder.Singleton<ViewCreatedSignal>();
        injectionBinder.Singleton<ViewDestroyedSignal>();
        injectionBinder.Singleton<ViewDisabledSignal>();
        injectionBinder.Singleton<ViewEnabledSignal>();
        injectionBinder.Singleton<ViewRootChangedSignal>();
        // Bound by interface, so users such as NativeShareService ask for IViewManagerService and
        // never name the class.
        injectionBinder.Singleton<IBreadcrumbsService, BreadcrumbsService>();
        injectionBinder.Singleton<IViewManagerService, Manager.Service>();
    }
}
