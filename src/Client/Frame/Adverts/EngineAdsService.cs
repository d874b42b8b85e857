/*
 * Starts the advert provider and reports through AdStatusChanged whether each tracked placement
 * has an advert ready. Tracking a placement checks it at once and starts one polling routine for
 * all of them, which ends when the last is untracked.
 */
using Zelvendo.Client.App;
using Zelvendo.Client.Frame.Routines;
using Zelvendo.Client.Platform.Adverts;

namespace Zelvendo.Client.Frame.Adverts;

/// <summary>Adverts from <see cref="IEngineAds"/>, whose readiness has to be polled.</summary>
public sealed class EngineAdsService : IAdService
{
    const float CheckInterval = 5;

    readonly List<string> tracking = [];
    Routine? routine;

    [Inject] public required BootstrapSettings Settings { get; init; }
    [Inject] public required IEngineAds Ads { get; init; }
    [Inject] public required AdStatusChangedSignal AdStatusChanged { get; init; }
    [Inject] public required IRoutineRunnerService RoutineRunnerService { get; init; }

    public void InitProvider() => Init(force: false);

    public void Init(bool force)
    {
        // Does nothing without settings or an Android game id, or when the provider is already
        // running, so a repeated call does not initialize it twice.
        if (Settings.EngineAds is not { AndroidGameId.Length: > 0 } config || Ads.IsInitialized)
            return;

        Ads.Initialize(config.AndroidGameId, config.TestMode);
        TrackPlacementState(AdPlacements.RewardedVideo);
        TrackPlacementState(AdPlacements.FortuneWheelExtraRoll);
    }

    /// <summary>
    /// Not a plain query: each call also dispatches the status, changed or not.
    /// </summary>
    public bool IsAvailable(string placementId)
    {
        var ready = Ads.IsReady(placementId);
        AdStatusChanged.Dispatch(placementId, ready);
        return ready;
    }

    public Promise<RewardedAdResult> ShowRewardedAd(string placementId)
    {
        var promise = new Promise<RewardedAdResult>();
        Ads.Show(placementId, result =>
        {
            promise.Resolve(result switch
            {
                EngineAdResult.Finished => RewardedAdResult.Finished,
                EngineAdResult.Skipped => RewardedAdResult.Skipped,
                _ => RewardedAdResult.Failed,
            });
            // Showing an advert can change its readiness, so listeners hear at once instead of
            // waiting up to 5 seconds for the next poll.
            IsAvailable(placementId);
        });
        return promise;
    }

    public void TrackPlacementState(string placementId)
    {
        if (!tracking.Contains(placementId))
        {
            tracking.Add(placementId);
            IsAvailable(placementId);
        }

        // Only the first tracked placement starts the routine; later ones join the running loop.
        routine ??= RoutineRunnerService.StartCoroutine(CheckRegularly());
    }

    public void UntrackPlacementState(string placementId)
    {
        tracking.Remove(placementId);
        if (tracking.Count > 0)
            return;

        RoutineRunnerService.StopCoroutine(routine);
        routine = null;
    }

    IEnumerable<Wait> CheckRegularly()
    {
        while (true)
        {
            // Waits first, since TrackPlacementState has just checked the new placement.
            yield return Wait.Seconds(CheckInterval);
            // An index, not foreach: a listener may track or untrack during the dispatch, and
            // changing the list would make foreach throw.
            for (var i = 0; i < tracking.Count; i++)
                IsAvailable(tracking[i]);
        }
    }
}
