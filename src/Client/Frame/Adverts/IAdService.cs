namespace Zelvendo.Client.Frame.Adverts;

public enum RewardedAdResult
{
    Failed,
    Skipped,
    Finished,
}

/// <summary>The places where the game shows adverts.</summary>
public static class AdPlacements
{
    /// <summary>In <see cref="AdStatusChangedSignal"/>: every placement.</summary>
    public const string Any = "";

    public const string RewardedVideo = "rewardedVideo";
    public const string FortuneWheelExtraRoll = "carkExtraRoll";
}

/// <summary>Carries a placement's id, and whether it has an advert ready.</summary>
public sealed class AdStatusChangedSignal : Signal<string, bool>;

/// <summary>Rewarded videos. Bound by <see cref="AdConfig.InitProvider"/> at the first login; everyone gets their own.</summary>
public interface IAdService
{
    void InitProvider();

    /// <summary>Starts the provider. With <paramref name="force"/>, one that has started loads an advert again.</summary>
    void Init(bool force);

    /// <summary>Whether an advert is ready. A started provider also broadcasts the answer.</summary>
    bool IsAvailable(string placementId);

    /// <summary>Shows an advert. Ask <see cref="IsAvailable"/> first: without one the promise may stay pending.</summary>
    Promise<RewardedAdResult> ShowRewardedAd(string placementId);

    /// <summary>Has a placement's readiness broadcast regularly, by a provider that has no events of its own.</summary>
    void TrackPlacementState(string placementId)
    {
    }

    void UntrackPlacementState(string placementId)
    {
    }
}
