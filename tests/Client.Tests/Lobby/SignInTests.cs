/*
 * Covers the ways into the game and back out of it: guest, portal and social logins, automatic
 * sign-in, refusals, bans, kicks, and servers that stop, start late or don't answer. Each test
 * runs a TestGame against a TestServer in game time, so waits are given in seconds of the game.
 * SignInChoice leads to the screen with the login buttons, SignIn and Home to the lobby.
 * AssertChoiceStays is the common ending that proves that the player is signed out and stays so,
 * and Door lets a test refuse logins on demand.
 */
using Microsoft.Extensions.DependencyInjection;
using Zelvendo.Client.Frame;
using Zelvendo.Client.Frame.Adverts;
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Lobby.Complaints;
using Zelvendo.Client.Lobby.Home;
using Zelvendo.Client.Lobby.Loading;
using Zelvendo.Client.Lobby.SignIn;
using Zelvendo.Client.Lobby.Splash;
using Zelvendo.Client.Platform.Social;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Login;
using Zelvendo.Engine.Storage;
using Zelvendo.Protocol;
using Zelvendo.Server.Accounts;
using Zelvendo.Server.Accounts.Login;

namespace Zelvendo.Client.Tests.Lobby;

public sealed class SignInTests
{
    [Fact]
    public void The_next_start_signs_in_by_itself_until_the_player_logs_out()
    {
        using var game = new TestGame();
        game.SignIn();
        var account = game.AccountId;

        game.Restart();
        game.Home();
        Assert.Equal(account, game.AccountId);

        // The automatic sign-in stops with a logout, and a restart must not revive it. The device
        // still leads back to the same guest account when the player signs in by hand.
        game.Click(game.SignIn().DisconnectButton);
        AssertChoiceStays(game);
        game.Restart();
        AssertChoiceStays(game);

        game.SignIn();
        Assert.Equal(account, game.AccountId);
    }

    [Fact]
    public void The_buttons_wait_a_fifth_of_a_second_below_the_screen_then_come_up_to_rest_in_half_a_second()
    {
        using var game = new TestGame();
        var buttons = game.Find<LoginView>().ButtonContainer;
        var (start, opened) = (buttons.Position.Y, game.Stage.Time);

        // The first movement marks the end of the delay, and the end of the tweens owned by the
        // container marks the rest.
        game.RunUntil(() => buttons.Position.Y != start);
        var moved = game.Stage.Time - opened;
        game.RunUntil(() => !game.Stage.Tweens.Running.Any(tween => tween.Owner == buttons));

        Assert.Equal(-600, start);
        // Time is sampled once a frame, so an event may be noticed late but not early, hence the
        // allowance of two frames on the upper side. The second range is the 0.2 seconds of
        // waiting plus 0.5 of movement.
        Assert.InRange(moved, 0.2, 0.2 + 2 * TestGame.FrameSeconds);
        Assert.InRange(game.Stage.Time - opened, 0.7, 0.7 + 2 * TestGame.FrameSeconds);
    }

    [Theory]
    [MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void A_stopped_server_brings_the_splash_screen_and_a_restarted_one_signs_in_again(string language)
    {
        using var game = new TestGame(language);
        game.SignIn();
        var account = game.AccountId;
        // An alert and the loading screen are left open on purpose: the splash screen has to clear
        // both away.
        game.Get<ShowAlertSignal>().Dispatch(AlertVO.Notice("Open when the server stops"));
        game.Views.ShowLoading();

        game.Server.Stop();
        game.Find<SplashView>();
        game.Run(4);
        // The splash screen is silent at first: after 4 seconds there is no text, after 6 the host
        // is named. A short interruption thus passes without a message.
        Assert.Empty(game.VisibleTexts());
        game.Run(2);
        game.SavePicture(nameof(SplashView));
        var host = $"127.0.0.1:{game.Server.Port}";
        Assert.Equal(
            [language == "tr" ? $"{host} adresine ulaşılmaya çalışılıyor…" : $"Trying to reach {host}…"], game.VisibleTexts());
        Assert.False(game.Shows<LoadingView>());

        game.Server.Start();
        game.Home();
        Assert.Equal(account, game.AccountId);
        // The home view must be the sole entry left, so neither the splash screen nor the old
        // alert may linger in the list.
        Assert.Equal([typeof(HomeView)], game.Get<IBreadcrumbsService>().GetList().Select(view => view.GetType()));
    }

    [Fact]
    public void A_player_who_signs_in_elsewhere_is_told_so_and_is_not_thrown_out_there_in_turn()
    {
        using var game = new TestGame();
        game.SignIn();
        // The same device key makes the server see the same guest, so this login displaces the
        // game's own.
        var elsewhere = game.Server.Connect(game.Get<ProtectedStorage>().GetString("deviceKey"));

        elsewhere.LogInAsGuest();
        game.Run(5);

        // An answer after five seconds shows that the other connection is still logged in. Had the
        // game signed in again by itself, it would have displaced that one in turn.
        Assert.NotEmpty(elsewhere.Ask("$GL"));
        var alert = game.Find<AlertView>();
        Assert.Contains("başka bir yerden", alert.Text.Text);
        game.Click(alert.ButtonContainer.Children[0]);
        AssertChoiceStays(game);
    }

    [Theory]
    [MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void A_player_whom_a_moderator_kicks_is_told_so_and_stays_signed_out(string language)
    {
        using var game = new TestGame(language);
        game.SignIn();

        game.Server.Staff(privilegeId: 4).Send("$KUFS", new() { ["kickedId"] = game.AccountId });
        game.RunUntil(() => game.Shows<LoginView>());
        // Leaves time for an automatic sign-in, which would take the player back in right after
        // the kick.
        game.Run(3);

        var alert = game.Find<AlertView>();
        Assert.Equal(_("Bir yönetici sizi sistemden attı."), alert.Text.Text);
        game.SavePicture("AlertView-kicked");
        game.Click(alert.ButtonContainer.Children[0]);
        AssertChoiceStays(game);
        Assert.False(game.Get<IGameServerService>().Me is not null);
    }

    [Fact]
    public void A_host_that_speaks_TLS_is_joined_from_its_own_machine_too()
    {
        using var server = new TestServer(options => options with { UseTls = true });
        // The fingerprint exists once the server has been set up, and the game needs it in its
        // settings before it starts, which dictates the order of these steps.
        var fingerprint = server.Server.Addresses.Fingerprint;
        using var game = new TestGame(server: server, configure: settings => settings.TrustedFingerprint = fingerprint);

        game.SignIn();

        Assert.Equal("tls", game.Get<IGameServerService>().Client.ConnectionMode);
    }

    [Fact]
    public void A_host_that_does_not_answer_is_named_on_the_splash_screen_which_keeps_trying()
    {
        using var game = new TestGame("en", configure: settings => settings.ConfigURL = "http://127.0.0.1:9/config.json");

        // Six seconds are enough for the splash screen to get past its silent start and name the
        // host, taken here from the address of the configuration.
        game.Run(6);

        Assert.True(game.Shows<SplashView>());
        Assert.Equal(["Trying to reach 127.0.0.1:9…"], game.VisibleTexts());
    }

    [Fact]
    public void A_client_started_before_its_server_keeps_trying()
    {
        using var server = new TestServer();
        // The server is created first so that the game can be pointed at it, then stopped before
        // the game starts.
        server.Stop();
        using var game = new TestGame(server: server);
        game.Run(5);
        Assert.True(game.Shows<SplashView>());

        server.Start();

        AssertChoiceStays(game);
    }

    [Theory]
    [InlineData(ErrorCodes.Banned, "Banlandığınız için giriş yapılamadı.\nBan süresi dolunca")]
    [InlineData(ErrorCodes.BadCredentials, "Lütfen bilgilerinizi kontrol edip tekrar deneyiniz.")]
    public void A_refused_login_is_explained_and_the_player_may_choose_again(short code, string explanation)
    {
        // The refusal carries words of its own in two languages. The client is expected to explain
        // the code with its own text, so the server's words must not appear.
        var door = new Door { Refusal = new(code, new("sunucunun sözü", "the server's words")) };
        using var server = new TestServer(options => options with
        {
            ConfigureServices = services => services.AddSingleton<ILoginCheck>(door),
        });
        using var game = new TestGame(server: server);

        game.Click(game.SignInChoice().GuestLoginButton);

        Assert.Contains(explanation, game.Find<AlertView>().Text.Text);
        Assert.False(game.Reads("sunucunun sözü"));
        game.Click("KAPAT");
        // 25 seconds is longer than the twenty after which an unanswered login is given up, so a
        // timer left running by the refused attempt would show itself here.
        AssertChoiceStays(game, seconds: 25);

        // Door hands out whatever Refusal holds at the moment of the login, so the running server
        // lets the next attempt through.
        door.Refusal = null;
        Assert.False(game.SignInSocially("Deniz").SignupButton.IsShown);
    }

    [Fact]
    public void A_banned_member_is_sent_to_the_guest_sign_in_which_leads_to_the_complaint_form()
    {
        using var game = new TestGame();
        var member = game.Server.CreatePortalAccount("Deniz", "password");
        game.Server.Staff(Privileges.Root).Ban(member.Id, minutes: 60);
        var choice = game.SignInChoice();

        // The signal is dispatched directly, which skips the login form; the form has tests of its
        // own.
        game.Get<ZelvendoLoginSignal>().Dispatch(new() { Username = "Deniz", Password = "password" });

        Assert.EndsWith("Misafir girişi yaparak iletişime geçebilirsiniz.", game.Find<AlertView>().Text.Text);
        game.Click("KAPAT");
        // The ban lies on the member's account, and the guest account of this device can still get
        // in and reach the complaint form.
        game.Click(choice.GuestLoginButton);
        game.Click(game.Home().ReportButton);
        game.Find<ReportView>();
    }

    [Fact]
    public void A_login_without_an_answer_is_given_up_after_twenty_seconds()
    {
        using var game = new TestGame();
        var choice = game.SignInChoice();
        var gaveUp = false;
        game.Get<DisconnectSignal>().AddListener(() => gaveUp = true);
        // Makes the client deaf once the choice is on screen. Any earlier and the connection that
        // the choice needs would not come about; now the login is sent but its answer reaches
        // nobody.
        game.Get<IGameServerService>().Client.RemoveAllEventListeners();

        game.Click(choice.GuestLoginButton);
        game.Run(19);
        // Brackets the limit: still waiting at 19 seconds, given up by 21.
        Assert.True(!gaveUp && game.Shows<LoadingView>());

        game.RunUntil(() => gaveUp, limit: 2);
    }

    [Fact]
    public void A_social_name_leads_back_to_its_account_and_its_token_is_written_nowhere_in_the_clear()
    {
        using var game = new TestGame(configure: settings => settings.LogSessionFull = true);
        game.Click(game.SignInChoice().FacebookLoginButton);
        game.Click("Vazgeç");
        AssertChoiceStays(game);

        Assert.Equal("Çağrı", game.SignInSocially("Çağrı").NameText.Text);
        var account = game.AccountId;
        // The part of the token after the first dot is taken as the secret to search for.
        var secret = game.Get<ISocialNetwork>().CurrentAccessToken!.TokenString.Split('.')[1];

        game.Restart();
        // The restart has signed the player in by itself, so a logout is needed before another
        // name can be used.
        game.Click(game.SignIn().DisconnectButton);
        var home = game.SignInSocially("Deniz");
        Assert.NotEqual(account, game.AccountId);
        game.Click(home.DisconnectButton);
        game.SignInSocially("Çağrı");
        Assert.Equal(account, game.AccountId);

        game.Restart();
        // Searched after one more restart, so what is written while the token is kept and used
        // again is included.
        Assert.DoesNotContain(secret, game.EverythingWritten());
    }

    [Fact]
    public void A_social_name_is_one_whatever_the_case_of_its_letters_and_of_I_and_i()
    {
        using var game = new TestGame();
        var home = game.SignInSocially("İrmak");
        var account = game.AccountId;

        foreach (var written in new[] { "irmak", "IRMAK", "ırmak", "İRMAK" })
        {
            game.Click(home.DisconnectButton);
            home = game.SignInSocially(written);
            // The spelling is passed as the message, so that a failure says which one broke.
            Assert.True(account == game.AccountId, written);
        }
    }

    [Fact]
    public void A_portal_password_is_remembered_without_being_written_in_the_clear()
    {
        const string Password = "k4vro-parola";
        using var game = new TestGame(configure: settings => settings.LogSessionFull = true);
        var account = game.Server.CreatePortalAccount("Deniz", Password);
        // Brings the game to the choice first, since the signal below needs a connected client.
        game.SignInChoice();
        game.Get<ZelvendoLoginSignal>().Dispatch(new() { Username = "Deniz", Password = Password });
        game.Home();

        game.Restart();

        Assert.False(game.Home().SignupButton.IsShown);
        Assert.Equal(account.Id, game.AccountId);
        // The restart has proved that the password is remembered, so it is stored somewhere; here
        // it must not be found as plain text.
        Assert.DoesNotContain(Password, game.EverythingWritten());
    }

    [Theory]
    [InlineData("g", typeof(MobileAdsService))]
    [InlineData("un", typeof(EngineAdsService))]
    [InlineData("", typeof(NoneAdsService))]
    public void The_login_answer_chooses_the_advert_provider_and_marks_test_users(string provider, Type service)
    {
        // The server is new, so the game's guest is taken to be account 1, the one listed as a
        // test user.
        using var server = new TestServer(new AccountSettings { AdvertProvider = provider, TestUsers = [1] });
        using var game = new TestGame(server: server);

        game.SignIn();

        Assert.IsType(service, game.Get<IAdService>());
        Assert.True(ZRManager.TestUser);
    }

    static void AssertChoiceStays(TestGame game, float seconds = 2)
    {
        // The view is held and compared by identity after the wait: a sign-in followed by a return
        // to the choice would yield another instance and fail. The guest button must also be
        // reachable, so nothing may cover it.
        var choice = game.SignInChoice();
        game.Run(seconds);
        Assert.Equal([choice], game.FindAll<LoginView>());
        Assert.NotNull(game.ReachablePoint(choice.GuestLoginButton));
    }

    /// <summary>
    /// Stands in for the server's login check and judges neither account nor address. Null lets
    /// everyone in.
    /// </summary>
    sealed class Door : ILoginCheck
    {
        public LoginRefusal? Refusal { get; set; }

        public LoginRefusal? Check(Account account, string address) => Refusal;
    }
}
