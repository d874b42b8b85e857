using Zelvendo.Client.Frame.Controls;
using Zelvendo.Client.Frame.Helpers;
using Zelvendo.Client.Session.Rewards;

namespace Zelvendo.Client.Social.Videos;

/// <summary>Watch-and-earn: chips for an advert, gems for a series of them, and the waits in between.</summary>
public sealed class RewardedVideoView : View
{
    public const float FadeSeconds = 0.3f;

    const float PulseScale = 0.8f, PulseSeconds = 1;
    const int FlyingChips = 15;

    static readonly RewardFlight Flight = new(Seconds: 0.7f, FadeSeconds: 0.14f);

    public required Button CloseButton { get; init; }

    /// <summary>The chip of which copies fly.</summary>
    public required Image VQ { get; init; }

    public required Label VQRewardText { get; init; }
    public required Node VQWatchIcon { get; init; }
    public required Button VQWatchButton { get; init; }

    /// <summary>The gem of which copies fly.</summary>
    public required Image Gem { get; init; }

    /// <summary>The gem offer, which gives way to <see cref="GemAgainText"/> between two series.</summary>
    public required Node GemButtonContainer { get; init; }

    public required Label GemRewardText { get; init; }
    public required Label GemLeftText { get; init; }
    public required Node GemWatchIcon { get; init; }
    public required Button GemWatchButton { get; init; }
    public required Label GemAgainText { get; init; }
    public required Label AdAgainText { get; init; }

    public void StartPulses()
    {
        foreach (var icon in new[] { VQWatchIcon, GemWatchIcon })
            icon.ScaleTo(PulseScale, PulseSeconds).Loops(Tween.Forever, yoyo: true).Stepped(Tween.RestingSteps);
    }

    public void Show(RewardedVideoAskParameter offer)
    {
        VQRewardText.Text = $"{offer.Reward}";
        GemRewardText.Text = $"{offer.GemReward}";
        GemLeftText.Text = _("{0} Reklam İzle", offer.LeftWatch);
        (GemButtonContainer.Active, GemAgainText.Active) = (offer.GemTime == 0, offer.GemTime != 0);
    }

    /// <summary>Flies the pay for a video to the balance. Of a series for gems, only the last video pays.</summary>
    public void GiveReward(string type, RewardedVideoAskParameter offer, Node? balance)
    {
        if (type == RewardedVideoGameServerService.ChipType)
            Flight.Launch(VQ, FlyingChips, balance);
        else if (offer.LeftWatch <= 1)
            Flight.Launch(Gem, offer.GemReward, balance);
    }

    public void ShowWaits(long gemSeconds, long advertSeconds)
    {
        GemAgainText.Text = _(
            "<size=\"50\">{0}</size>\n\nSüre bittiğinde tekrar izleyerek elmas kazanabilirsin.",
            CountdownClock.Text(gemSeconds));
        AdAgainText.Text = _(
            "<size=\"80\">{0}</size>\n\nSüre bittiğinde tekrar reklam izleyerek kazanmaya devam edebilirsiniz.",
            CountdownClock.Text(advertSeconds));
        VQWatchButton.Active = GemWatchButton.Active = advertSeconds == 0;
        AdAgainText.Active = advertSeconds > 0;
    }
}
