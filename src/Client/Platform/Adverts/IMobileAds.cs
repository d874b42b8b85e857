namespace Zelvendo.Client.Platform.Adverts;

/// <summary>An advert network whose adverts are loaded one at a time and report their progress by events.</summary>
public interface IMobileAds
{
    IMobileAd RewardBasedVideo { get; }

    void Initialize(string appId);

    IMobileAd CreateInterstitial();
}

/// <summary>A slot for one advert. Showing it uses it up. The events arrive on the main thread.</summary>
public interface IMobileAd
{
    event Action Loaded;

    /// <summary>Carries the network's message.</summary>
    event Action<string> FailedToLoad;

    event Action Opening;

    event Action Started;

    /// <summary>The player has watched enough. Carries the amount and type earned; comes before <see cref="Closed"/>.</summary>
    event Action<double, string> Rewarded;

    event Action Closed;

    event Action LeavingApplication;

    bool IsLoaded { get; }

    void LoadAd(string unitId);

    /// <summary>Does nothing unless an advert is loaded.</summary>
    void Show();

    void Destroy();
}
