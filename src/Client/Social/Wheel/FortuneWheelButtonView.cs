/*
 * Shows on the home screen whether a spin is available. The mediator's Refresh reads the service
 * and hands the result to the view's Show, which swaps the timer for the label and starts or stops
 * the shake. Refresh is run by the service's answer, by the time signal, by a clock that runs only
 * while no spin is available, and by a press that comes too early.
 */
using Zelvendo.Client.Frame.Helpers;
using Zelvendo.Client.Session.Rewards;

namespace Zelvendo.Client.Social.Wheel;

/// <summary>The home screen's way to the wheel. It shakes while a spin is due, and otherwise counts down.</summary>
public sealed class FortuneWheelButtonView : View
{
    /// <summary>
    /// The full 30 degrees are reached at an eased time of 0.5, about 0.29 of the way through:
    /// roughly 0.15 s out and 0.35 s back.
    /// </summary>
    const float ShakeDegrees = 30, ShakeSeconds = 0.5f;

    Tween? shake;

    public FortuneWheelButtonView()
    {
        // Property initialisers have already run, so TimerText, LabelContainer and Whell exist
        // here.
        TimerContainer = Prizes.Tag(Finish.Steel, TimerText);
        SizeDelta = LabelContainer.SizeDelta with { Y = Prizes.HomeButtonHeight };
        Button = Add(Buttons.Around(Whell).Fill()
            .With(TimerContainer.At(Anchor.Bottom).Floating(), LabelContainer.At(Anchor.Bottom).Floating().Hidden()));
    }

    public Button Button { get; }
    public Node Whell { get; } = Art.Picture("Wheel/button", 84, 84).At(0, 14);
    public Node TimerContainer { get; }
    public Label TimerText { get; } = Labels.Strong("08:00:00", 17);
    public Node LabelContainer { get; } = Prizes.Tag(Finish.Gold, Labels.Strong(_("Çevir Kazan"), 16));

    public void Show(bool available, string timeLeft)
    {
        LabelContainer.Active = Button.Interactable = available;
        (TimerContainer.Active, TimerText.Text) = (!available, timeLeft);
        if (available)
        {
            // A shake already running is kept; otherwise every refresh would add another tween on
            // the same rotation.
            shake ??= Tween.Value(0, 1, ShakeSeconds, Jolt).Eased(Ease.Linear).Loops(Tween.Forever).Stepped(Tween.RestingSteps)
                .OwnedBy(Whell);
            return;
        }

        // The kill may come in mid-swing, so the angle is reset. The null lets the next available
        // spin start a new shake.
        shake?.Kill();
        (shake, Whell.Rotation) = (null, 0);
    }

    /// <summary>Swings out quickly and settles slowly.</summary>
    void Jolt(float time) => Whell.Rotation = -ShakeDegrees * MathF.Sin(MathF.PI * Ease.OutQuad.At(time));
}

public sealed class FortuneWheelButtonViewMediator : ScreenMediator<FortuneWheelButtonView>
{
    [Inject] public required IFortuneWheelService FortuneWheelService { get; init; }
    [Inject] public required FortuneWheelTimeUpdatedSignal FortuneWheelTimeUpdated { get; init; }

    /// <summary>
    /// Made at first use, since a field initialiser could not refer to View or Refresh.
    /// </summary>
    CountdownClock Ticker => field ??= new(View, Refresh);

    public override void OnRegister()
    {
        Listen(FortuneWheelTimeUpdated, (time, localTime, bonus, extraRollUsed) => Refresh());
        Await(FortuneWheelService.Ask(force: false), state => Refresh());
        OnClick(View.Button, OnPressed);
    }

    void Refresh()
    {
        Ticker.IsRunning = !FortuneWheelService.IsAvailable;
        View.Show(FortuneWheelService.IsAvailable, FortuneWheelService.TimeLeft);
    }

    void OnPressed()
    {
        // Checked again at the press, as the button may show an older state.
        if (FortuneWheelService.IsAvailable)
            ViewManagerService.Get<FortuneWheelView>(createIfNotExists: true);
        else
            Refresh();
    }
}
