/*
 * Plays one house advert at a time and reports how it ended: Finished when the countdown ran out,
 * Skipped when the view went earlier, Failed when none could be shown.
 */
namespace Zelvendo.Client.Platform.Adverts;

/// <summary>Stands in for a polled advert network: the game's own animation is ready whenever it is not playing.</summary>
public sealed class HouseEngineAds : IEngineAds
{
    bool showing;

    [Inject] public required IViewManagerService ViewManagerService { get; init; }

    public bool IsInitialized { get; private set; }

    public void Initialize(string gameId, bool testMode) => IsInitialized = true;

    public bool IsReady(string placementId) => IsInitialized && !showing;

    public void Show(string placementId, Action<EngineAdResult> onResult)
    {
        if (!IsReady(placementId) || ViewManagerService.Create<HouseAdView>() is not { } advert)
        {
            onResult(EngineAdResult.Failed);
            return;
        }

        showing = true;
        advert.Destroyed += () =>
        {
            // Cleared before the callback, so that onResult may itself ask for the next advert.
            showing = false;
            onResult(advert.WasWatched ? EngineAdResult.Finished : EngineAdResult.Skipped);
        };
    }
}
