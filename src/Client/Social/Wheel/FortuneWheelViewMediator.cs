/*
 * Takes the player through a visit to the wheel. The service is asked for its state and then for a
 * roll, whose slice is given to the wheel; touching the wheel uses up the spin, and its stop
 * brings up the reward. Collecting flies the chips and then offers an extra spin for an advert,
 * which leads back to OnRolled. Every other way out goes through FadeOut, and removal claims a
 * prize that is still due.
 */
using Zelvendo.Client.Frame.Adverts;
using Zelvendo.Client.Frame.Analytics;
using Zelvendo.Client.Frame.Audio;
using Zelvendo.Client.Lobby.Home;
using Zelvendo.Client.Lobby.Loading;
using Zelvendo.Client.Session.Rewards;
using Zelvendo.Engine.Audio;

namespace Zelvendo.Client.Social.Wheel;

public sealed class FortuneWheelViewMediator : ScreenMediator<FortuneWheelView>
{
    public const string PlacementId = AdPlacements.FortuneWheelExtraRoll;

    /// <summary>The wheel has been touched, and that spin's prize is not claimed yet.</summary>
    bool isRewardDue;

    /// <summary>
    /// Read when the chips have landed, to decide between the offer and closing.
    /// </summary>
    bool extraRollUsed;

    /// <summary>The spin's own sound, which stops when the wheel closes.</summary>
    AudioSource spinSound = null!;

    [Inject] public required IFortuneWheelService FortuneWheelService { get; init; }
    [Inject] public required IAdService AdService { get; init; }
    [Inject] public required IAnalyticsService AnalyticsService { get; init; }
    [Inject] public required FortuneWheelTimeUpdatedSignal FortuneWheelTimeUpdated { get; init; }
    [Inject] public required SoundManager SoundManager { get; init; }
    [Inject] public required AudioMixer Mixer { get; init; }

    public override void OnRegister()
    {
        View.StartAnimations();
        spinSound = View.Add(new AudioSource(Mixer) { Clip = Sounds.FortuneWheel });
        View.CloseButton.Clicked += FadeOut;
        View.CollectButton.Clicked += OnCollectButtonClicked;
        View.NoButton.Clicked += FadeOut;
        OnClick(View.YesButton, AcceptExtraRoll);
        Listen(View.Wheel.OnInteracted, OnInteracted);
        Listen(View.Wheel.OnTurnStarted, () => SoundManager.Play(spinSound, volume: 1));
        Listen(View.Wheel.OnTurnEnded, OnTurnEnded);

        // The state held at the opening may be the last period's; the spin brings this one's.
        Listen(FortuneWheelTimeUpdated, (time, localTime, bonus, isExtraRollUsed) => extraRollUsed = isExtraRollUsed);
        ViewManagerService.ShowLoading(View);
        Await(FortuneWheelService.Ask(force: false), OnResponse);
    }

    /// <summary>
    /// A prize is claimed even if the popup goes before the button is pressed or the wheel has
    /// stopped. CollectReward does nothing when it has been claimed already.
    /// </summary>
    public override void OnRemove() => CollectReward();

    void OnResponse(FortuneWheelState state)
    {
        extraRollUsed = state.ExtraRollUsed;
        if (FortuneWheelService.IsAvailable)
            Await(FortuneWheelService.Roll(force: false), OnRolled);
        else
            FadeOut();
    }

    void OnRolled((int Index, int Reward) roll)
    {
        (View.Wheel.Index, View.Wheel.Reward) = roll;
        ViewManagerService.HideLoading();
        // With 14 slices, only an index from 0 to 13 can be spun; -1 or 14 closes the popup.
        if (!View.Wheel.CanSpin)
            FadeOut();
    }

    void OnInteracted()
    {
        (isRewardDue, View.Arrow.Active) = (true, false);
        // The spin counts as used from the touch, not from the end of the turn.
        FortuneWheelService.Use();
    }

    void OnTurnEnded() =>
        View.ShowReward(FortuneWheelService.DailyReward, FortuneWheelService.Reward, FortuneWheelService.TotalReward);

    void OnCollectButtonClicked()
    {
        // Disabled first, so that a second click cannot launch the chips again. ShowReward enables
        // it for the next spin.
        View.CollectButton.Interactable = false;
        CollectReward();
        // Without a home screen the balance is null, and the offer still follows once the flight
        // time is over.
        View.GiveReward(ViewManagerService.GetOnly<HomeView>()?.PointsText, ShowExtraRoll);
        Play(Sounds.Reward);
    }

    void CollectReward()
    {
        if (isRewardDue)
            FortuneWheelService.Collect();
        isRewardDue = false;
    }

    void ShowExtraRoll()
    {
        if (extraRollUsed || !AdService.IsAvailable(PlacementId))
            FadeOut();
        else
            View.ShowExtraRoll();
    }

    void AcceptExtraRoll()
    {
        // The offer stops taking clicks while the advert is fetched and shown, so neither answer
        // can be given twice.
        extraRollUsed = View.ExtraRollContainer.IgnoresPointer = true;
        FortuneWheelService.ExtraRollUsed();
        FortuneWheelService.Ask(force: true);
        Await(AdService.ShowRewardedAd(PlacementId), OnVideoWatched);
    }

    void OnVideoWatched(RewardedAdResult result)
    {
        // Only an advert watched to the end earns the spin; any other result is logged and closes
        // the popup.
        if (result != RewardedAdResult.Finished)
        {
            AnalyticsService.Router.LogCustom("FortuneWheelVideoFailed");
            FadeOut();
            return;
        }

        View.HidePanels();
        ViewManagerService.ShowLoading(View);
        // Unlike the first roll, this one is forced and does not depend on IsAvailable.
        Await(FortuneWheelService.Roll(force: true), OnRolled);
        AnalyticsService.Router.LogCustom("FortuneWheelVideo");
    }

    void FadeOut()
    {
        SoundManager.Stop(spinSound);
        ViewManagerService.HideLoading();
        View.IgnoresPointer = true;
        // Must come before the fade below, which it would otherwise kill along with the rest, and
        // Close would never run.
        View.KillTweens();
        View.FadeTo(0, FortuneWheelView.FadeSeconds).OnComplete(Close);
        Play(Sounds.Click);
    }
}
