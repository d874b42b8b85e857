/*
 * Drives the advert service through provider choice, loading, retry, reward and status broadcasts
 * without a real advert network. The constructor binds one scripted object as both the mobile and
 * the engine network, and collects what the status signal announces in a list. Each test picks a
 * provider, and most then start the service, raise network events by hand and move the clock with
 * Run. Assertions read the load counter, the collected broadcasts and the settled promise.
 */
using Zelvendo.Client.Frame.Adverts;
using Zelvendo.Client.Platform.Adverts;
using static Zelvendo.Client.Frame.Adverts.AdPlacements;

namespace Zelvendo.Client.Tests.Frame;

public sealed class AdvertTests : FrameFixture
{
    readonly ScriptedNetwork network = new();
    readonly List<(string, bool)> broadcasts = [];

    public AdvertTests()
    {
        Binder.Instance<IMobileAds>(network);
        Binder.Instance<IEngineAds>(network);
        Configure(AdConfig.Configure);
        Binder.Get<AdStatusChangedSignal>().AddListener((placement, ready) => broadcasts.Add((placement, ready)));
    }

    /// <summary>A new service each time, as every screen gets.</summary>
    IAdService Ads => Binder.Get<IAdService>();

    /// <summary>
    /// Mediation is chosen first and yields the service that shows no adverts. The later call for
    /// the engine provider must not replace it.
    /// </summary>
    [Fact]
    public void The_first_provider_holds()
    {
        AdConfig.InitProvider(AdConfig.AdProvider.Mediation);
        AdConfig.InitProvider(AdConfig.AdProvider.Engine);

        Assert.IsType<NoneAdsService>(Ads);
    }

    [Fact]
    public void A_mobile_advert_is_retried_until_it_loads_and_then_announced()
    {
        AdConfig.InitProvider(AdConfig.AdProvider.Mobile);
        Assert.False(Ads.IsAvailable(RewardedVideo));

        // The unforced second Init adds no load, so the count is still 1 after the failure. The
        // retry falls between 4.9 and 5.1 seconds after it.
        Ads.Init(force: true);
        Ads.Init(force: false);
        network.Fail();
        Run(4.9f);
        Assert.Equal(1, network.Loads);
        Run(0.2f);
        Assert.Equal(2, network.Loads);

        network.Arrive();
        // The arrival is not broadcast at once: nothing is heard after 0.4 s, and one entry after
        // 0.6 s.
        Run(0.4f);
        Assert.Empty(broadcasts);
        Run(0.2f);
        Assert.Equal([(Any, true)], broadcasts);
    }

    [Theory]
    [InlineData(true, RewardedAdResult.Finished)]
    [InlineData(false, RewardedAdResult.Skipped)]
    public void A_mobile_advert_pays_only_when_rewarded_and_the_next_loads_at_once(bool rewarded, RewardedAdResult result)
    {
        AdConfig.InitProvider(AdConfig.AdProvider.Mobile);
        Ads.Init(force: true);

        var promise = Ads.ShowRewardedAd(RewardedVideo);
        network.Close(rewarded);

        Assert.Equal([(Any, false)], broadcasts);
        // Init asked for the first load, and the second has been asked for by the time the advert
        // is closed, before any time passes.
        Assert.Equal(2, network.Loads);
        Run(0.2f);
        Assert.Equal(result, Outcome(promise));
    }

    [Fact]
    public void The_engine_provider_starts_once_and_broadcasts_both_placements_every_five_seconds()
    {
        AdConfig.InitProvider(AdConfig.AdProvider.Engine);

        Ads.Init(force: true);
        Ads.Init(force: true);
        network.Arrive();
        Run(5.1f);

        // A second start would double these entries. The ready pair needs Arrive, which makes
        // IsReady true, and then the broadcast at five seconds.
        Assert.Equal(
            [(RewardedVideo, false), (FortuneWheelExtraRoll, false), (RewardedVideo, true), (FortuneWheelExtraRoll, true)],
            broadcasts);
        // The scripted Show answers Skipped inside the call, so the promise is settled without a
        // Run. Showing adds the fifth broadcast.
        Assert.Equal(RewardedAdResult.Skipped, Outcome(Ads.ShowRewardedAd(RewardedVideo)));
        Assert.Equal(5, broadcasts.Count);
    }

    sealed class ScriptedNetwork : IMobileAds, IMobileAd, IEngineAds
    {
        public event Action? Loaded, Opening, Started, Closed;

        public event Action<string>? FailedToLoad;

        public event Action<double, string>? Rewarded;

        public event Action LeavingApplication { add { } remove { } }

        public int Loads { get; private set; }

        public bool IsLoaded { get; private set; }

        public bool IsInitialized { get; private set; }

        public IMobileAd RewardBasedVideo => this;

        public IMobileAd CreateInterstitial() => this;

        public void Initialize(string appId) => IsInitialized = true;

        public void Initialize(string gameId, bool testMode) => IsInitialized = true;

        public bool IsReady(string placementId) => IsLoaded;

        /// <summary>
        /// Only counts. The test decides the outcome afterwards through Fail or Arrive.
        /// </summary>
        public void LoadAd(string unitId) => Loads++;

        /// <summary>
        /// Adding delegates gives null when neither event has a listener, so the call is then
        /// skipped. Listeners of Opening run before those of Started.
        /// </summary>
        public void Show() => (Opening + Started)?.Invoke();

        public void Show(string placementId, Action<EngineAdResult> onResult) => onResult(EngineAdResult.Skipped);

        public void Destroy() => IsLoaded = false;

        public void Fail() => FailedToLoad?.Invoke("no fill");

        public void Arrive()
        {
            IsLoaded = true;
            Loaded?.Invoke();
        }

        public void Close(bool rewarded)
        {
            // The reward goes out before the closing, so a listener of Closed can already know
            // whether the advert paid.
            if (rewarded)
                Rewarded?.Invoke(1, "reward");
            Closed?.Invoke();
        }
    }
}
