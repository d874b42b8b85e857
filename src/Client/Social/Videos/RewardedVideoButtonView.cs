/*
 * Shows the home screen's advert button and keeps it in step with whether a rewarded advert can be
 * played. The mediator passes the availability to Show, once at registration and then on each
 * matching signal, and a click opens RewardedVideoView. That window reports the same placement as
 * unavailable when it starts an advert, which also stills this button.
 */
using Zelvendo.Client.Frame.Adverts;

namespace Zelvendo.Client.Social.Videos;

/// <summary>The home screen's way to watch-and-earn. It pulses while an advert is ready.</summary>
public sealed class RewardedVideoButtonView : View
{
    const float PulseScale = 1.2f, PulseSeconds = 1;

    Tween? pulse;

    public RewardedVideoButtonView()
    {
        SizeDelta = LabelContainer.SizeDelta with { Y = Prizes.HomeButtonHeight };
        Button = Add(Buttons.Around(ButtonView).Fill().With(LabelContainer.At(Anchor.Bottom).Floating()));
    }

    public Button Button { get; }
    public Node ButtonView { get; } = Art.Picture("Rewards/video", 80, 80).At(0, 14);
    public Node LabelContainer { get; } = Prizes.Tag(Finish.Green, Labels.Strong(_("İzle Kazan"), 16));

    public void Show(bool available)
    {
        LabelContainer.Active = Button.Interactable = available;
        if (available)
        {
            // Repeated calls with true keep the one running tween; a second would work on the same
            // scale.
            pulse ??= ButtonView.ScaleTo(PulseScale, PulseSeconds).Loops(Tween.Forever, yoyo: true)
                .Stepped(Tween.RestingSteps);
            return;
        }

        // A tween stopped midway can leave the picture enlarged, so the scale is reset, and the
        // null lets the next Show start a new pulse.
        pulse?.Kill();
        (pulse, ButtonView.Scale) = (null, Vector2.One);
    }
}

public sealed class RewardedVideoButtonViewMediator : ScreenMediator<RewardedVideoButtonView>
{
    /// <summary>
    /// Has to stay a constant, because OnAdStatusChanged matches against it in a pattern.
    /// </summary>
    public const string PlacementId = AdPlacements.RewardedVideo;

    [Inject] public required IAdService AdService { get; init; }
    [Inject] public required AdStatusChangedSignal AdStatusChanged { get; init; }

    public override void OnRegister()
    {
        Listen(AdStatusChanged, OnAdStatusChanged);
        // Sets the first state without waiting for a signal.
        View.Show(AdService.IsAvailable(PlacementId));
        OnClick(View.Button, () => ViewManagerService.Create<RewardedVideoView>());
    }

    void OnAdStatusChanged(string placementId, bool available)
    {
        if (placementId is AdPlacements.Any or PlacementId)
            View.Show(available);
    }
}
