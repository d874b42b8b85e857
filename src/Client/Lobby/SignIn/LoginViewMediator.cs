/*
 * Runs the login screen from the choice of a login to the opening of the home screen. A login has
 * two stages: LoginResult tells whether the login service succeeded, and then the game server
 * answers with an error or a result. A timeout covers the wait between them. An error leaves the
 * screen open for another try, while a result closes it and opens the home and lag views.
 */
using Zelvendo.Client.Frame;
using Zelvendo.Client.Frame.Adverts;
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Lobby.Home;
using Zelvendo.Client.Lobby.Lag;
using Zelvendo.Client.Lobby.Loading;
using Zelvendo.Client.Lobby.Portal;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Login;

namespace Zelvendo.Client.Lobby.SignIn;

/// <summary>Starts a login, by itself when the device remembers one, and watches it until the server has answered.</summary>
public sealed class LoginViewMediator : ScreenMediator<LoginView>
{
    const float TimeoutSeconds = 20;

    /// <summary>
    /// The wait for the game server; null until a first LoginResult has succeeded.
    /// </summary>
    Tween? timer;

    [Inject] public required ILoginService LoginService { get; init; }
    [Inject] public required GuestLoginSignal GuestLogin { get; init; }
    [Inject] public required FacebookLoginSignal FacebookLogin { get; init; }
    [Inject] public required LoginStartSignal LoginStart { get; init; }
    [Inject] public required LoginResultSignal LoginResult { get; init; }
    [Inject] public required GameServerLoginErrorSignal GameServerLoginError { get; init; }
    [Inject] public required GameServerLoginResultSignal GameServerLoginResult { get; init; }
    [Inject] public required DisconnectSignal Disconnect { get; init; }

    public override void OnRegister()
    {
        // These flags are static and outlive the screen, so they are cleared before any login can
        // start below.
        ForgetAttempt();
        Listen(LoginStart, type => ViewManagerService.ShowLoading());
        Listen(LoginResult, OnLoginResult);
        Listen(GameServerLoginError, OnGameServerLoginError);
        Listen(GameServerLoginResult, OnGameServerLoginResult);

        OnClick(View.GuestLoginButton, GuestLogin.Dispatch);
        OnClick(View.FacebookLoginButton, FacebookLogin.Dispatch);
        OnClick(View.ZelvendoLoginButton, () => ViewManagerService.Create<ZelvendoLoginView>());
        View.InitAnimation();

        // A custom login comes before a remembered one. It skips the login service's own attempt
        // by announcing success here, so the listeners above must already be attached for
        // OnLoginResult to hear it.
        if (LoginService.IsCustomLoginEnabled())
        {
            LoginResult.Dispatch(true, LoginService.GetCustomLoginInfo());
        }
        else if (LoginService.HasLoginInfo())
        {
            ViewManagerService.ShowLoading();
            LoginService.TryLogin();
        }
    }

    /// <summary>What a guest login noted must not stick to the next login, which may be of another kind.</summary>
    static void ForgetAttempt() => ZRManager.isGuest = ZRManager.signup = ZRManager.forgotPassword = false;

    void OnLoginResult(bool status, LoginInfoVO info)
    {
        if (status)
        {
            // Success here is only the first stage. A repeated result replaces the old timer, so
            // the server gets a full 20 seconds from the latest one.
            timer?.Kill();
            timer = After(TimeoutSeconds, GameServerLoginTimeout);
            return;
        }

        ViewManagerService.HideLoading();
        LoginService.ClearAuthenticationData(deep: true, LoginType.NONE);
    }

    void GameServerLoginTimeout()
    {
        // The loading screen stays up over the login buttons while the connection is being
        // dropped.
        ViewManagerService.ShowLoading();
        Disconnect.Dispatch();
    }

    void OnGameServerLoginError(short code, string message, ClientEvent clientEvent)
    {
        // Stopped first, or the timeout would disconnect the player later, while the notice is
        // open or another attempt is being made.
        timer?.Kill();
        ForgetAttempt();
        ViewManagerService.HideLoading();
        ShowAlert.Dispatch(AlertVO.Notice(Explain(code)));
    }

    /// <summary>
    /// The arms are tried from the top: a banned guest stops at the first, and any other banned
    /// player, or one without login info, takes the second.
    /// </summary>
    string Explain(short code) => code switch
    {
        // A device has one guest, so advising a banned guest to sign in as a guest would lead straight back here.
        ErrorCodes.Banned when LoginService.Info is { IsGuest: true } =>
            _("Banlandığınız için giriş yapılamadı.\nBan süresi dolunca aynı hesapla devam edebilirsiniz."),
        ErrorCodes.Banned => _("Banlandığınız için giriş yapılamadı.\nMisafir girişi yaparak iletişime geçebilirsiniz."),
        _ => _("Giriş yapılamadı.\nLütfen bilgilerinizi kontrol edip tekrar deneyiniz."),
    };

    void OnGameServerLoginResult(User user, KeyValueObject data, ClientEvent clientEvent)
    {
        // The test flag and the advert provider are set before the home screen is created. A
        // provider name that is missing or unknown gives None.
        ZRManager.TestUser = data.GetBool(LoginKeys.IsTestUser);
        AdConfig.InitProvider(data.GetString(LoginKeys.AdvertProvider) switch
        {
            LoginKeys.EngineAdverts => AdConfig.AdProvider.Engine,
            LoginKeys.MobileAdverts => AdConfig.AdProvider.Mobile,
            _ => AdConfig.AdProvider.None,
        });

        ViewManagerService.HideLoading();
        Close();
        ViewManagerService.Create<HomeView>();
        ViewManagerService.Create<LagView>();
    }
}
