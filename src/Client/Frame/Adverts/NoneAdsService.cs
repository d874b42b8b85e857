namespace Zelvendo.Client.Frame.Adverts;

/// <summary>The provider that never has an advert.</summary>
public sealed class NoneAdsService : IAdService
{
    public void InitProvider()
    {
    }

    public void Init(bool force)
    {
    }

    public bool IsAvailable(string placementId) => false;

    public Promise<RewardedAdResult> ShowRewardedAd(string placementId) => new();
}
