/*
 * Runs the form that makes a guest a member, together with its captcha. Opening the screen
 * requests a first picture, and the captcha button requests another. The form hides while such an
 * answer is awaited, and OnCaptcha or SignupFailed brings it back. Nothing typed is checked on the
 * way out.
 */
using Zelvendo.Client.Lobby.Loading;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Login;
using Zelvendo.Client.Session.Pushes;
using Zelvendo.Engine.Rendering;

namespace Zelvendo.Client.Lobby.Portal;

/// <summary>Sends the form as it was typed. The server judges it, and answers with a system message.</summary>
public sealed class ZelvendoSignupViewMediator : ScreenMediator<ZelvendoSignupView>
{
    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required StoredCredentials Stored { get; init; }
    [Inject] public required CaptchaSignal CaptchaSignal { get; init; }
    [Inject] public required SignupFailedSignal SignupFailed { get; init; }

    public override void OnRegister()
    {
        Listen(SignupFailed, () => View.Animate(show: true));
        Listen(CaptchaSignal, OnCaptcha);
        View.CaptchaButton.Clicked += () => GetCaptcha(force: false);
        OnClick(View.CloseButton, () => View.CloseAnimation(Close));
        OnClick(View.SignupButton, OnSignupButtonClicked);
        ReturnKey.Chain(
            View.UsernameInputField, View.EmailInputField, View.PasswordInputField, View.RePasswordInputField,
            View.CaptchaInputField);

        GetCaptcha(force: true);
        // Without a stored guest name the label keeps the text it was built with.
        if (Stored.GuestName is { } guest)
        {
            View.GuestInfo.Text = _(
                "{0} ile giriş yaptınız.\nÜye olmak için formu doldurunuz. Aldığınız kullanıcı adı ile tüm Zelvendo " +
                "oyunlarımıza giriş yapabilirsiniz.", guest);
        }

        View.InitAnimation();
    }

    /// <summary>
    /// Opening passes true, and the form is left alone because InitAnimation is about to bring it
    /// in. The button passes false, which hides the form until OnCaptcha.
    /// </summary>
    void GetCaptcha(bool force)
    {
        if (!force)
            View.Animate(show: false);
        GameServerService.SendExtension(GameServerExtensionCommands.Captcha, new() { [AccountKeys.IsFirstCaptcha] = force });
    }

    void OnCaptcha(byte[] picture)
    {
        // Animate does nothing on a closing view, so a late picture cannot bring the form back.
        View.Animate(show: true);
        View.Captcha.Sprite = Sprite.DecodeBitmap(picture);
    }

    void OnSignupButtonClicked()
    {
        ViewManagerService.ShowLoading();
        View.Animate(show: false);
        // Gender goes out as an empty string while no toggle is on, and both passwords are sent
        // uncompared.
        GameServerService.SendExtension(GameServerExtensionCommands.Guest2User, new()
        {
            [AccountKeys.Name] = View.UsernameInputField.Text,
            [AccountKeys.Address] = View.EmailInputField.Text,
            [AccountKeys.Password] = View.PasswordInputField.Text,
            [AccountKeys.Repeated] = View.RePasswordInputField.Text,
            [AccountKeys.Gender] = View.Gender,
            [AccountKeys.Captcha] = View.CaptchaInputField.Text,
        });
    }
}
