/*
 * Keeps an advert of the mobile network loaded and turns its events into the result of a showing.
 * Init takes the first service, starts the network and calls RequestAd; the Loaded event then
 * makes that service broadcast its readiness, while FailedToLoad asks again after a delay. Show
 * hands out a promise, which Resolve settles once the advert pays out or closes, and closing also
 * requests the next advert. Init has to come first, because Show without an Ad leaves its promise
 * pending.
 */
using Zelvendo.Client.Platform.Adverts;

namespace Zelvendo.Client.Frame.Adverts;

/// <summary>What every <see cref="MobileAdsService"/> shares. Once started it always has an advert loaded or loading.</summary>
public sealed class MobileAdsContainer
{
    const float AnnounceDelay = 0.5f;
    const float RetryDelay = 5;
    const float ResultDelay = 0.1f;

    MobileAdsService? mobileAdsService;
    Promise<RewardedAdResult>? promise;
    string unitId = "";

    [Inject] public required IMobileAds Network { get; init; }

    /// <summary>Whether rewarded videos are shown, or else interstitials, which count as finished once closed.</summary>
    public bool IsReward { get; init; } = true;

    /// <summary>Null until the container has been started with a unit id.</summary>
    public IMobileAd? Ad { get; private set; }

    public void Init(MobileAdsService service, string appId, string rewardUnitId, string interstitialUnitId, bool force)
    {
        // Later calls keep the first service and its unit ids; with force they only request
        // another advert.
        if (mobileAdsService is not null)
        {
            if (force)
                RequestAd();
            return;
        }

        mobileAdsService = service;
        if (appId != "")
        {
            Log.Info($"MobileAds.Initialize : {appId}");
            Network.Initialize(appId);
        }

        if (rewardUnitId != "")
        {
            unitId = IsReward ? rewardUnitId : interstitialUnitId;
            // An interstitial stays null here because RequestAd makes a new one for each load,
            // whereas the video is one object that is loaded again and must have its handlers
            // attached only once.
            Ad = IsReward ? ObserveVideo(Network.RewardBasedVideo) : null;
        }

        RequestAd();
    }

    public Promise<RewardedAdResult> Show()
    {
        // Set before the advert is shown, so that an event raised during that call already finds
        // it.
        promise = new();
        Ad?.Show();
        return promise;
    }

    static void Report(string text) => Log.Info($"MobileAds : {text}");

    void RequestAd()
    {
        if (unitId == "")
            return;

        if (!IsReward)
        {
            Ad?.Destroy();
            Ad = ObserveInterstitial(Network.CreateInterstitial());
        }

        Log.Info($"LoadAd : {unitId}");
        Ad?.LoadAd(unitId);
    }

    IMobileAd ObserveVideo(IMobileAd video)
    {
        video.Loaded += () => Report("HandleRewardBasedVideoLoaded event received");
        video.FailedToLoad += message => Report($"HandleRewardBasedVideoFailedToLoad event received with message: {message}");
        video.Opening += () => Report("HandleRewardBasedVideoOpened event received");
        video.Started += () => Report("HandleRewardBasedVideoStarted event received");
        video.Rewarded += (_, _) => Resolve(RewardedAdResult.Finished);
        video.Rewarded += (amount, type) => Report($"HandleRewardBasedVideoRewarded event received for {amount} {type}");
        video.Closed += () => Report("HandleRewardBasedVideoClosed event received");
        video.LeavingApplication += () => Report("HandleRewardBasedVideoLeftApplication event received");

        // A video that paid out has been resolved by the time that it closes, and a promise settles once.
        return KeepLoaded(video, resultOfClosing: RewardedAdResult.Skipped);
    }

    IMobileAd ObserveInterstitial(IMobileAd interstitial)
    {
        interstitial.FailedToLoad += message => Report($"HandleOnAdFailedToLoad event received with message: {message}");
        interstitial.Opening += () => Report("HandleAdOpened event received");
        interstitial.Closed += () => Report("HandleAdClosed event received");
        interstitial.LeavingApplication += () => Report("HandleOnAdLeavingApplication event received");
        return KeepLoaded(interstitial, resultOfClosing: RewardedAdResult.Finished);
    }

    IMobileAd KeepLoaded(IMobileAd ad, RewardedAdResult resultOfClosing)
    {
        // Called for its broadcast; the returned value is dropped.
        ad.Loaded += () => Tween.After(AnnounceDelay, () => mobileAdsService?.IsAvailable(AdPlacements.Any));
        ad.FailedToLoad += _ => Tween.After(RetryDelay, RequestAd);
        ad.Closed += () => Resolve(resultOfClosing);
        ad.Closed += RequestAd;
        return ad;
    }

    void Resolve(RewardedAdResult result)
    {
        // Captures the promise now, so that a Show within the delay cannot receive the old result.
        // For a video rewarded at 10 and closed at 10.05, Finished settles it at 10.1 and Skipped,
        // at 10.15, comes too late.
        if (promise is { } shown)
            Tween.After(ResultDelay, () => shown.Resolve(result));
    }
}
