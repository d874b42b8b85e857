/*
 * Runs the forgotten-password form. Sending shows the wait overlay, takes the sheet off the screen
 * and passes the name and address to the server. If SignupFailed comes back, the same sheet
 * returns.
 */
using Zelvendo.Client.Lobby.Loading;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Pushes;

namespace Zelvendo.Client.Lobby.Portal;

/// <summary>The form runs in a guest's session that was opened for it alone, so closing it ends that session.</summary>
public sealed class ZelvendoForgotPasswordViewMediator : ScreenMediator<ZelvendoForgotPasswordView>
{
    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required SignupFailedSignal SignupFailed { get; init; }
    [Inject] public required DisconnectSignal Disconnect { get; init; }

    public override void OnRegister()
    {
        // Only the sheet's position changed in the meantime, so it comes back with the text still
        // in its fields.
        Listen(SignupFailed, () => View.Animate(show: true));
        // The button ends the session through the signal and does not close the view itself.
        OnClick(View.CloseButton, Disconnect.Dispatch);
        OnClick(View.DoneButton, OnDoneButtonClicked);
        ReturnKey.Chain(View.UsernameInputField, View.EmailInputField);
        View.InitAnimation();
    }

    void OnDoneButtonClicked()
    {
        // No asker is named, so the overlay does not go away with this form; some other call to
        // HideLoading or Destroy has to remove it.
        ViewManagerService.ShowLoading();
        View.Animate(show: false);
        GameServerService.SendExtension(
            GameServerExtensionCommands.ForgetPassword,
            new() { [AccountKeys.Name] = View.UsernameInputField.Text, [AccountKeys.Address] = View.EmailInputField.Text });
    }
}
