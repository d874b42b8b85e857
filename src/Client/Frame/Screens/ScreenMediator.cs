using Zelvendo.Client.Frame.Audio;
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Engine.Audio;

namespace Zelvendo.Client.Frame.Screens;

/// <summary>What the mediator of nearly every screen or row needs: its context's screens, sounds and alerts.</summary>
public abstract class ScreenMediator<TView> : Mediator<TView>
    where TView : View
{
    [Inject] public required IViewManagerService ViewManagerService { get; init; }
    [Inject] public required PlayAudioSignal PlayAudio { get; init; }
    [Inject] public required ShowAlertSignal ShowAlert { get; init; }

    /// <summary>Wires a button, with the click sound. A silent button uses its own <see cref="Button.Clicked"/>.</summary>
    public void OnClick(Button button, Action action) => button.Clicked += () =>
    {
        Play(Sounds.Click);
        action();
    };

    public void Play(AudioClip clip) => PlayAudio.Dispatch(clip, 1);

    /// <summary>Destroys this screen.</summary>
    public void Close() => ViewManagerService.Destroy(View);
}
