/*
 * Plays the life of a portal account through the real forms: sign-up, confirmation by mail, login,
 * forgotten password and the refusals along the way. The helpers carry the flow: OpenLogin goes
 * from the sign-in choice to the login form, LogIn fills and sends it, AssertRefused expects that
 * to fail, and FillSignup completes a sign-up form that is already open. Mails are caught by an
 * SmtpListener whose settings go to the TestServer, so it has to exist before the server does.
 */
using System.Net;
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Lobby.Loading;
using Zelvendo.Client.Lobby.Portal;
using Zelvendo.Engine.Input;
using Zelvendo.Testing.Accounts;

namespace Zelvendo.Client.Tests.Lobby;

public sealed class PortalAccountTests
{
    /// <summary>
    /// The name and the passwords hold Turkish letters, and the passwords a space as well, so a
    /// step that mangled them on the way to the server would make the later logins fail.
    /// </summary>
    const string Name = "Gülümser_Karaosmanlı", Email = "gulumser@example.org";
    const string Password = "ğüşıöçİ 123", NewPassword = "yepyeni şifre";
    const string LoginFailed = "Giriş yapılamadı.\nLütfen bilgilerinizi kontrol edip tekrar deneyiniz.";

    [Theory]
    [MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void A_guest_signs_up_with_the_chips_logs_in_by_password_and_resets_it_by_mail(string language)
    {
        using var smtp = new SmtpListener();
        using var server = new TestServer(smtp.Settings);
        using var game = new TestGame(language, server);
        var home = game.SignIn();
        var account = game.AccountId;
        // The chips are given to the guest before the sign-up. Finding the same account id and
        // 123,456 points after the login proves that the guest's account was turned into the
        // portal account and not replaced.
        server.SetChips(account, 123_456);

        game.Click(home.SignupButton);
        var signup = FillSignup(game);
        Assert.Contains(server.Account(account).ScreenName, signup.GuestInfo.Text);
        game.SavePicture(nameof(ZelvendoSignupView));
        game.Click(signup.SignupButton);
        game.Find<AlertView>();
        Assert.True(signup.IsDestroyed);
        game.Click("Tamam");

        // The password is right, yet the login is refused, because the link in the mail hasn't
        // been opened. That same login succeeds once it has been.
        AssertRefused(game, Password);
        // Single also proves that the refused login in between sent no second mail.
        Assert.Equal(Email, smtp.Mails.Single().To.Mailboxes.Single().Address);
        Assert.Contains(language == "tr" ? $"Merhaba {Name}" : $"Hello {Name}", smtp.Mails.Single().TextBody);
        Assert.Equal(HttpStatusCode.OK, smtp.Mails.Single().Link().Open().Status);

        LogIn(game, Password, takesPicture: true);
        home = game.Home();
        Assert.Equal((account, 123_456), (game.AccountId, game.Me.Variables.GetInt("point")));
        // Comes from the "Kadın" choice that FillSignup clicks.
        Assert.Equal("f", game.Me.Variables.GetString("Gender"));
        Assert.Equal((Name, false), (home.NameText.Text, home.SignupButton.Active));
        game.Click(home.DisconnectButton);

        game.Click(OpenLogin(game).ZelvendoForgotPasswordButton);
        var forgot = game.Find<ZelvendoForgotPasswordView>();
        game.Type(forgot.UsernameInputField, Name);
        game.Type(forgot.EmailInputField, Email);
        game.SavePicture(nameof(ZelvendoForgotPasswordView));
        game.Click(forgot.DoneButton);
        game.Click("Tamam");
        // By now two mails have arrived, the confirmation and this one, hence Last. The new
        // password is chosen on the linked page, outside the game.
        Assert.Equal(HttpStatusCode.OK, smtp.Mails.Last().Link().ChoosePassword(NewPassword).Status);

        // The old password must stop working before the new one is tried; otherwise a reset that
        // merely added a password would pass.
        AssertRefused(game, Password);
        LogIn(game, NewPassword);
        game.Home();
        Assert.Equal(account, game.AccountId);
    }

    [Fact]
    public void A_refused_sign_up_comes_back_as_it_was_and_only_the_button_brings_a_new_captcha()
    {
        using var game = new TestGame();
        game.Click(OpenLogin(game).ZelvendoSignupButton);
        var signup = FillSignup(game);
        // Kept to compare by reference later: the same sprite means that no new captcha was
        // fetched.
        var picture = signup.Captcha.Sprite;
        game.Type(signup.RePasswordInputField, "bambaşka");

        game.Click(signup.SignupButton);

        Assert.Equal("Şifreler birbiriyle aynı değil.", game.Find<AlertView>().Text.PlainText);
        Assert.False(game.Shows<LoadingView>());
        // While the alert is open the form is parked off to the side at -2000, not destroyed,
        // which is how its fields outlive the refusal.
        Assert.Equal(-2000, signup.Container.Position.X);
        game.Click("Tamam");
        // The form fades back in after the alert, so its fields are read when it is fully opaque.
        game.RunUntil(() => signup.Alpha == 1);
        Assert.Equal((Name, Password), (signup.UsernameInputField.Text, signup.PasswordInputField.Text));
        Assert.Same(picture, signup.Captcha.Sprite);

        game.Click(signup.CaptchaButton);
        // Waits for both conditions, as a new picture alone doesn't mean that the form can be
        // clicked again.
        game.RunUntil(() => signup.Captcha.Sprite != picture && signup.Alpha == 1);

        game.Click(signup.CloseButton);
        game.WaitUntilGone<ZelvendoSignupView>();
        Assert.True(game.Home().SignupButton.Active);
    }

    [Fact]
    public void A_half_filled_login_shakes_and_return_leads_through_the_fields_to_the_login()
    {
        using var game = new TestGame();
        game.Server.CreatePortalAccount(Name, Password);
        var login = OpenLogin(game);
        game.Type(login.UsernameInputField, Name);

        game.Click(login.LoginButton);
        // The shake is seen as a departure from zero followed by a return to it. Waiting for zero
        // alone would succeed at once, before the shake had begun.
        game.RunUntil(() => login.Container.Position != Vector2.Zero);
        game.RunUntil(() => login.Container.Position == Vector2.Zero);
        Assert.False(login.IsDestroyed);

        game.Click(login.UsernameInputField);
        game.Press(Key.Return);
        // Return first drops the focus, and the password field receives it some frames later.
        // Typing before that would reach no field.
        Assert.Null(game.Stage.Input.Focus);
        game.RunUntil(() => login.PasswordInputField.IsFocused);
        game.Stage.Input.Type(Password);
        game.Press(Key.Return);

        Assert.Equal(Name, game.Home().NameText.Text);
    }

    [Fact]
    public void The_forgotten_password_form_returns_after_a_refusal_and_closing_it_ends_the_guests_session()
    {
        using var game = new TestGame();
        game.Click(OpenLogin(game).ZelvendoForgotPasswordButton);
        var forgot = game.Find<ZelvendoForgotPasswordView>();
        game.Type(forgot.UsernameInputField, Name);

        game.Click(forgot.DoneButton);
        Assert.Contains("geçerli bir e-posta", game.Find<AlertView>().Text.PlainText);
        game.Click("Tamam");
        game.Type(forgot.EmailInputField, Email);
        // Return in the mail field just ends the editing: half a second later no alert has come
        // up, the focus is gone and the name typed before the refusal is still there.
        game.Press(Key.Return);
        game.Run(0.5f);

        Assert.Equal((Name, null, false), (forgot.UsernameInputField.Text, game.Stage.Input.Focus, game.Shows<AlertView>()));
        game.Click(forgot.CloseButton);
        // OpenLogin passes through the sign-in choice again, so this step fails if closing the
        // form leaves the player anywhere else.
        game.Click(OpenLogin(game).CloseButton);
        game.WaitUntilGone<ZelvendoLoginView>();
    }

    static ZelvendoLoginView OpenLogin(TestGame game)
    {
        game.Click(game.SignInChoice().ZelvendoLoginButton);
        return game.Find<ZelvendoLoginView>();
    }

    static void LogIn(TestGame game, string password, bool takesPicture = false)
    {
        var login = OpenLogin(game);
        game.Type(login.UsernameInputField, Name);
        game.Type(login.PasswordInputField, password);
        if (takesPicture)
            game.SavePicture(nameof(ZelvendoLoginView));
        game.Click(login.LoginButton);
    }

    static void AssertRefused(TestGame game, string password)
    {
        LogIn(game, password);
        // The Turkish text serves as the key that _ translates, so the comparison holds in
        // whichever language the game runs.
        Assert.Equal(_(LoginFailed), game.AnswerAlert());
    }

    static ZelvendoSignupView FillSignup(TestGame game)
    {
        var signup = game.Find<ZelvendoSignupView>();
        // The picture arrives after the form has opened. Its answer is asked from the server by
        // account id below, which needs a captcha to have been issued for that account.
        game.RunUntil(() => signup.Captcha.Sprite is not null);
        game.Type(signup.UsernameInputField, Name);
        game.Type(signup.EmailInputField, Email);
        game.Type(signup.PasswordInputField, Password);
        game.Type(signup.RePasswordInputField, Password);
        game.Click("Kadın");
        game.Type(signup.CaptchaInputField, game.Server.CaptchaAnswer(game.AccountId)!);
        return signup;
    }
}
