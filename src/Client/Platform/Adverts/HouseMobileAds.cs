namespace Zelvendo.Client.Platform.Adverts;

/// <summary>Stands in for an advert network with events. Every advert is the game's own animation, which loads at once.</summary>
public sealed class HouseMobileAds : IMobileAds
{
    [Inject] public required IViewManagerService ViewManagerService { get; init; }

    public IMobileAd RewardBasedVideo => field ??= new Slot(ViewManagerService, rewards: true);

    public IMobileAd CreateInterstitial() => new Slot(ViewManagerService, rewards: false);

    /// <summary>There is no network to register with.</summary>
    public void Initialize(string appId)
    {
    }

    sealed class Slot(IViewManagerService views, bool rewards) : IMobileAd
    {
        bool showing;

        public event Action? Loaded, Opening, Started, Closed;

        public event Action<double, string>? Rewarded;

        // The animation is always at hand, and has no link that leads out of the game.
        public event Action<string> FailedToLoad { add { } remove { } }

        public event Action LeavingApplication { add { } remove { } }

        public bool IsLoaded { get; private set; }

        public void LoadAd(string unitId)
        {
            if (showing)
                return;

            IsLoaded = true;
            Loaded?.Invoke();
        }

        public void Show()
        {
            if (!IsLoaded || views.Create<HouseAdView>() is not { } advert)
                return;

            (IsLoaded, showing) = (false, true);
            Opening?.Invoke();
            Started?.Invoke();
            advert.Destroyed += () =>
            {
                showing = false;
                if (rewards && advert.WasWatched)
                    Rewarded?.Invoke(1, "view");
                Closed?.Invoke();
            };
        }

        public void Destroy() => IsLoaded = false;
    }
}
