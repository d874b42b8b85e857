/*
 * Registers which class serves each platform interface and which mediator drives each dialog.
 * Consumers ask for the interfaces, so replacing a service means changing one line here.
 */
using Zelvendo.Client.Platform.Adverts;
using Zelvendo.Client.Platform.Analytics;
using Zelvendo.Client.Platform.Radio;
using Zelvendo.Client.Platform.Social;

namespace Zelvendo.Client.Platform;

/// <summary>Binds what stands in for the outside services. To connect a real one, bind its interface to another class.</summary>
public static class PlatformConfig
{
    public static void Configure(CommandBinder commandBinder, InjectionBinder injectionBinder, MediationBinder mediationBinder)
    {
        injectionBinder.Singleton<ISocialNetwork, LocalSocialNetwork>().Shared();
        injectionBinder.Singleton<IEngineAnalytics, LocalEngineAnalytics>().Shared();
        injectionBinder.Singleton<IMobileAds, HouseMobileAds>().Shared();
        injectionBinder.Singleton<IEngineAds, HouseEngineAds>().Shared();
        injectionBinder.Singleton<IRadioPlayer, Mp3RadioPlayer>();
        // The mediator's OnRemove passes on the player's answer; without this binding a login that
        // opened the dialog would never get its result.
        mediationBinder.Bind<SocialLoginView, SocialLoginViewMediator>();
        mediationBinder.Bind<ShareView, ShareViewMediator>();
        mediationBinder.Bind<HouseAdView, HouseAdViewMediator>();
    }
}
