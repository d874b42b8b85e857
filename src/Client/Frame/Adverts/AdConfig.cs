/*
 * Sets up adverts in two steps, because the provider is not known when the packages are
 * configured: Configure binds the common parts and keeps the binder, and InitProvider later uses
 * it to bind the service.
 */
namespace Zelvendo.Client.Frame.Adverts;

public static class AdConfig
{
    /// <summary>
    /// Null until Configure has run; until then InitProvider returns without binding anything.
    /// </summary>
    static InjectionBinder? binder;

    public enum AdProvider
    {
        None,
        Mobile,
        Engine,
        Mediation,
    }

    public static void Configure(CommandBinder commandBinder, InjectionBinder injectionBinder, MediationBinder mediationBinder)
    {
        binder = injectionBinder;
        injectionBinder.Singleton<AdStatusChangedSignal>().Shared();
        injectionBinder.Singleton<MobileAdsContainer>();
    }

    /// <summary>Binds <see cref="IAdService"/> to the provider that the server chose. The first choice holds.</summary>
    public static void InitProvider(AdProvider provider)
    {
        if (binder is null || binder.IsBound<IAdService>())
            return;

        // Mediation has no case of its own, so it gets NoneAdsService, just as None does.
        var binding = provider switch
        {
            AdProvider.Mobile => binder.Transient<IAdService, MobileAdsService>(),
            AdProvider.Engine => binder.Transient<IAdService, EngineAdsService>(),
            _ => binder.Transient<IAdService, NoneAdsService>(),
        };
        binding.Shared();
    }
}
