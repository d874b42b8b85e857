namespace Zelvendo.Client.Platform.Adverts;

public enum EngineAdResult
{
    Failed,
    Skipped,
    Finished,
}

/// <summary>An advert network that loads by itself and is asked whether a placement is ready.</summary>
public interface IEngineAds
{
    bool IsInitialized { get; }

    void Initialize(string gameId, bool testMode);

    bool IsReady(string placementId);

    /// <summary>Shows an advert. The callback is called once, on the main thread.</summary>
    void Show(string placementId, Action<EngineAdResult> onResult);
}
