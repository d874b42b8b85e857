using Zelvendo.Client.Frame.Controls;

namespace Zelvendo.Client.Social.Wheel;

/// <summary>The fortune wheel, with the panel of what a spin has won and the offer of an extra spin.</summary>
public sealed class FortuneWheelView : View
{
    public const float FadeSeconds = 0.3f, RewardHeight = 170;

    const float SlideSeconds = 0.5f, LightSeconds = 0.1f, ArrowSeconds = 1;
    const int FlyingChips = 30;

    static readonly Vector2 ArrowEnd = new(-50, -150);
    static readonly RewardFlight Flight = new(Seconds: 1, FadeSeconds: 0.4f);

    public required Button CloseButton { get; init; }
    public required FortuneWheelWheelView Wheel { get; init; }
    public required Node Pointer { get; init; }

    /// <summary>Shows how to drag the wheel.</summary>
    public required Node Arrow { get; init; }

    public required IReadOnlyList<Node> Lights { get; init; }

    /// <summary>Waits below the screen until the wheel has stopped.</summary>
    public required Node RewardContainer { get; init; }

    public required Label DailyBonusText { get; init; }
    public required Label WheelBonusText { get; init; }
    public required Label TotalBonusText { get; init; }
    public required Toggle ShareToggle { get; init; }
    public required Button CollectButton { get; init; }

    /// <summary>The chip of which copies fly.</summary>
    public required Image Chip { get; init; }

    public required Node ExtraRollContainer { get; init; }
    public required Button YesButton { get; init; }
    public required Button NoButton { get; init; }

    public void StartAnimations()
    {
        Alpha = 0;
        this.FadeTo(1, FadeSeconds);
        Arrow.MoveTo(ArrowEnd, ArrowSeconds).Eased(Ease.InOutSine).Loops(Tween.Forever, yoyo: true).Stepped(Tween.RestingSteps);
        Tween.Sequence([.. FadeLights(1), .. FadeLights(0)]).Loops(Tween.Forever).Stepped(Tween.RestingSteps);
    }

    public void ShowReward(int daily, int wheel, int total)
    {
        (DailyBonusText.Text, WheelBonusText.Text, TotalBonusText.Text) = ($"{daily}", $"{wheel}", $"{total}");
        RewardContainer.Active = CollectButton.Interactable = true;
        RewardContainer.MoveYTo(0, SlideSeconds).Eased(Ease.OutBack);
    }

    /// <summary>Flies chips to the balance, and calls back when the last has landed.</summary>
    public void GiveReward(Node? balance, Action callback)
    {
        Flight.Launch(Chip, FlyingChips, balance);
        this.After(Flight.Duration(FlyingChips), callback);
    }

    public void ShowExtraRoll()
    {
        (ExtraRollContainer.Active, ExtraRollContainer.Alpha) = (true, 0);
        ExtraRollContainer.FadeTo(1, FadeSeconds);
    }

    /// <summary>Clears both panels away for another spin.</summary>
    public void HidePanels()
    {
        ExtraRollContainer.FadeTo(0, FadeSeconds).OnComplete(() => ExtraRollContainer.Active = false);
        RewardContainer.MoveYTo(-RewardHeight, SlideSeconds).Eased(Ease.InBack).OnComplete(() => RewardContainer.Active = false);
    }

    IEnumerable<Tween> FadeLights(float alpha) => Lights.Select(light => light.FadeTo(alpha, LightSeconds));
}
