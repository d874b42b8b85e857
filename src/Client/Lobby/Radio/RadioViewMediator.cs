/*
 * Connects the radio's controls to the player and folds the panel by resizing its container.
 */
using Zelvendo.Client.Platform.Radio;

namespace Zelvendo.Client.Lobby.Radio;

public sealed class RadioViewMediator : Mediator<RadioView>
{
    const float FoldSeconds = 0.25f;

    [Inject] public required IRadioPlayer Player { get; init; }

    public override void OnRegister()
    {
        View.NoStationText.Active = !Player.HasStation;
        View.Button.Clicked += OnButtonClicked;
        View.Switcher.OnChanged += OnSwitcherChanged;
        View.Slider.Changed += OnSliderChanged;
        // Subscribing alone raises nothing, so both handlers run once by hand to give the player
        // the controls' starting values.
        OnSliderChanged(View.Slider.Value);
        OnSwitcherChanged(View.Switcher.Checked);
    }

    public override void OnRemove() => Player.Stop();

    void OnSliderChanged(float value) => Player.Volume = value;

    void OnSwitcherChanged(bool on)
    {
        if (on)
            Player.Play();
        else
            Player.Stop();
    }

    void OnButtonClicked()
    {
        var size = View.Container.SizeDelta;
        // Any height above 77 counts as open, even in mid-fold: a click at 120 heads back to 77.
        size.Y = size.Y > RadioView.FoldedHeight ? RadioView.FoldedHeight : RadioView.UnfoldedHeight;
        View.Container.KillTweens();
        View.Container.ResizeTo(size, FoldSeconds);
    }
}
