/*
 * Wires the member login dialog. The login button and a submit in the password field run the same
 * handler, which sends complete credentials out on a signal. The answer arrives separately through
 * LoginResult, and success closes the dialog. The other two form buttons start a guest login and
 * set a flag in ZRManager.
 */
using Zelvendo.Client.Frame;
using Zelvendo.Client.Frame.Audio;
using Zelvendo.Client.Session.Login;

namespace Zelvendo.Client.Lobby.Portal;

/// <summary>Hands the credentials to the session. The sign-in screen behind the dialog shows what comes of them.</summary>
public sealed class ZelvendoLoginViewMediator : ScreenMediator<ZelvendoLoginView>
{
    [Inject] public required ZelvendoLoginSignal ZelvendoLogin { get; init; }
    [Inject] public required GuestLoginSignal GuestLogin { get; init; }
    [Inject] public required LoginResultSignal LoginResult { get; init; }

    public override void OnRegister()
    {
        Listen(LoginResult, OnLoginResult);
        OnClick(View.CloseButton, () => View.CloseAnimation(Close));
        OnClick(View.ZelvendoSignupButton, OnZelvendoSignupButtonClicked);
        OnClick(View.ZelvendoForgotPasswordButton, OnZelvendoForgotPasswordClicked);
        // Clicking and submitting share this handler, which plays the click sound itself, and only
        // once the form has passed its check.
        View.LoginButton.Clicked += OnLoginButtonClicked;
        ReturnKey.Chain(View.UsernameInputField, View.PasswordInputField);
        View.PasswordInputField.Submitted += OnLoginButtonClicked;
        View.InitAnimation();
    }

    void OnLoginButtonClicked()
    {
        PortalFormView.DropFocus();
        var typed = new ZelvendoLoginRequestVO
        {
            Username = View.UsernameInputField.Text,
            Password = View.PasswordInputField.Text,
        };
        if (!typed.IsComplete)
        {
            View.Shake();
            return;
        }

        ZelvendoLogin.Dispatch(typed);
        Play(Sounds.Click);
    }

    // The other two forms need a session, so they open on a guest's home screen.
    void OnZelvendoSignupButtonClicked()
    {
        // The dialog is not closed here; that is left to a successful LoginResult.
        GuestLogin.Dispatch();
        ZRManager.signup = true;
    }

    void OnZelvendoForgotPasswordClicked()
    {
        GuestLogin.Dispatch();
        ZRManager.forgotPassword = true;
    }

    void OnLoginResult(bool status, LoginInfoVO info)
    {
        // A failed login leaves the dialog open for another try.
        if (status)
            Close();
    }
}
