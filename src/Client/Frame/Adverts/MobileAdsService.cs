/*
 * Connects the advert interface to the shared container: Init passes on the configured ids, and
 * the other calls read or show the container's advert and broadcast its readiness under
 * AdPlacements.Any.
 */
using Zelvendo.Client.App;

namespace Zelvendo.Client.Frame.Adverts;

/// <summary>Adverts from the mobile-advert network. All placements share the one advert of the container.</summary>
public sealed class MobileAdsService : IAdService
{
    [Inject] public required BootstrapSettings Settings { get; init; }
    [Inject] public required MobileAdsContainer Container { get; init; }
    [Inject] public required AdStatusChangedSignal AdStatusChanged { get; init; }

    public void InitProvider() => Init(force: true);

    public void Init(bool force)
    {
        // Without these settings the container is not started from here.
        if (Settings.MobileAds is { } config)
            Container.Init(this, config.APP_ID, config.AD_REWARD_ID, config.AD_INTERSTITIAL_ID, force);
    }

    public bool IsAvailable(string placementId)
    {
        if (Container.Ad is not { IsLoaded: var loaded })
            return false;

        AdStatusChanged.Dispatch(AdPlacements.Any, loaded);
        return loaded;
    }

    public Promise<RewardedAdResult> ShowRewardedAd(string placementId)
    {
        // Showing uses the advert up, so listeners hear this before the container loads another.
        AdStatusChanged.Dispatch(AdPlacements.Any, false);
        return Container.Show();
    }
}
