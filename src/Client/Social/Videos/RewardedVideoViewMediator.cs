/*
 * Runs the watch-and-earn window from offer to reward. Request asks the server what is on offer
 * and OnAnswer shows it; Watch plays an advert, OnVideoEnded claims the pay, and the confirmation
 * or a refusal leads back to Request. In between, Tick redraws the waits and asks again when one
 * ends. The flags adStatus, canClick and isClaiming carry the state between these steps, and
 * UpdateButtons turns the first two and the offer into enabled or disabled buttons.
 */
using Zelvendo.Client.Frame.Adverts;
using Zelvendo.Client.Frame.Analytics;
using Zelvendo.Client.Frame.Audio;
using Zelvendo.Client.Frame.Helpers;
using Zelvendo.Client.Lobby.Home;
using Zelvendo.Client.Lobby.Loading;
using Zelvendo.Client.Session.Pushes;
using Zelvendo.Client.Session.Rewards;
using static Zelvendo.Client.Session.Rewards.RewardedVideoGameServerService;

namespace Zelvendo.Client.Social.Videos;

public sealed class RewardedVideoViewMediator : ScreenMediator<RewardedVideoView>
{
    public const string PlacementId = AdPlacements.RewardedVideo;

    const float RetrySeconds = 0.5f;

    /// <summary>
    /// Starts as a blank offer, because an advert signal can reach UpdateButtons before the first
    /// answer.
    /// </summary>
    RewardedVideoAskParameter offer = new();
    /// <summary>
    /// canClick is off from the start of an advert until Request is answered; isClaiming is on from
    /// a finished video until the next Request.
    /// </summary>
    bool adStatus, canClick = true, isClaiming;

    [Inject] public required IAdService AdService { get; init; }
    [Inject] public required IRewardedVideoGameServerService VideoService { get; init; }
    [Inject] public required IAnalyticsService AnalyticsService { get; init; }
    [Inject] public required AdStatusChangedSignal AdStatusChanged { get; init; }
    [Inject] public required WatchVieoCompletedSignal WatchVideoCompleted { get; init; }
    [Inject] public required SystemMessageSignal SystemMessage { get; init; }

    /// <summary>
    /// Created on first use, because it needs View and Tick, which a field initialiser cannot refer
    /// to.
    /// </summary>
    CountdownClock Ticker => field ??= new(View, Tick);

    public override void OnRegister()
    {
        // The window stays invisible until the first answer, when OnAnswer fades it in.
        View.Alpha = 0;
        View.StartPulses();
        OnClick(View.CloseButton, FadeOut);
        OnClick(View.VQWatchButton, () => Watch(ChipType));
        OnClick(View.GemWatchButton, () => Watch(GemType));
        Listen(AdStatusChanged, OnAdStatusChanged);
        Listen(WatchVideoCompleted, Request);
        Listen(SystemMessage, OnSystemMessage);
        Request();
    }

    void Request()
    {
        isClaiming = false;
        ViewManagerService.ShowLoading(View);
        Await(VideoService.Ask(force: true), OnAnswer);
    }

    void OnAnswer(RewardedVideoAskParameter answer)
    {
        ViewManagerService.HideLoading();
        View.FadeTo(1, RewardedVideoView.FadeSeconds);
        // Both flags are set before Show, which ends in UpdateButtons and reads them. The status
        // is asked for anew, since Watch announced the placement as unavailable and this mediator
        // listens to that signal too.
        canClick = true;
        adStatus = AdService.IsAvailable(PlacementId);
        Show(answer);
    }

    void Show(RewardedVideoAskParameter answer)
    {
        offer = answer;
        View.Show(offer);
        View.ShowWaits(CountdownClock.SecondsUntil(offer.GemTime), CountdownClock.SecondsUntil(offer.WatchTime));
        Ticker.IsRunning = offer.GemTime != 0 || offer.WatchTime != 0;
        UpdateButtons();
    }

    /// <summary>Only the server can say what is on offer once a wait has run out.</summary>
    void Tick()
    {
        Show(offer);
        // The answer goes to Show and not to OnAnswer, so a wait that ends during an advert does
        // not set canClick again.
        if (HasRunOut(offer.GemTime) || HasRunOut(offer.WatchTime))
            Await(VideoService.Ask(force: true), Show);
    }

    /// <summary>
    /// An end of 0 means that no wait is set; without the first test it could pass for one that has
    /// run out, and Tick would ask the server for nothing.
    /// </summary>
    static bool HasRunOut(long end) => end != 0 && CountdownClock.SecondsUntil(end) == 0;

    void OnAdStatusChanged(string placementId, bool available)
    {
        if (placementId is not (AdPlacements.Any or PlacementId))
            return;

        adStatus = available;
        UpdateButtons();
    }

    void UpdateButtons()
    {
        View.VQWatchButton.Interactable = canClick && offer.CanWatch && adStatus;
        // Gems need all that chips need and no gem wait: with an advert ready and GemTime still
        // set, only the chip button can be enabled.
        View.GemWatchButton.Interactable = View.VQWatchButton.Interactable && offer.GemTime == 0;
    }

    void Watch(string type)
    {
        if (!canClick)
            return;

        // Cleared before the dispatch, whose listener here runs UpdateButtons and so disables both
        // buttons.
        canClick = false;
        AdStatusChanged.Dispatch(PlacementId, false);
        Await(AdService.ShowRewardedAd(PlacementId), result => OnVideoEnded(type, result));
    }

    void OnVideoEnded(string type, RewardedAdResult result)
    {
        if (result != RewardedAdResult.Finished)
        {
            // canClick stays off through this pause and comes back only with the answer.
            After(RetrySeconds, Request);
            AnalyticsService.Router.LogCustom("RewardedVideoFailed");
            return;
        }

        // Set before Collect, so that a refusal is recognised however soon it comes.
        isClaiming = true;
        ViewManagerService.ShowLoading(View);
        Play(Sounds.Reward);
        VideoService.Collect(type);
        // There may be no home screen, in which case the flight is given a null balance.
        var home = ViewManagerService.GetOnly<HomeView>();
        View.GiveReward(type, offer, type == ChipType ? home?.PointsText : home?.GemsText);
        AnalyticsService.Router.LogCustom("RewardedVideo");
    }

    /// <summary>A refused claim is answered by a message instead of the confirmation.</summary>
    void OnSystemMessage(string message)
    {
        if (isClaiming)
            Request();
    }

    void FadeOut()
    {
        // Taps are ignored during the fade, and a fade-in still under way is stopped so that two
        // tweens do not set the alpha at once. Close waits for the end of the fade.
        View.IgnoresPointer = true;
        View.KillTweens();
        View.FadeTo(0, RewardedVideoView.FadeSeconds).OnComplete(Close);
    }
}
