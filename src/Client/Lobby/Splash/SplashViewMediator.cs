using Zelvendo.Client.Frame.Configuration;
using Zelvendo.Client.Frame.Connectivity;
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Lobby.SignIn;
using Zelvendo.Client.Session.Connection;

namespace Zelvendo.Client.Lobby.Splash;

/// <summary>Loads the connection settings and connects. Every failure silently starts over a second later.</summary>
public sealed class SplashViewMediator : ScreenMediator<SplashView>
{
    const float RetrySeconds = 1, HandOverSeconds = 0.2f;

    bool connecting;

    [Inject] public required IInternetStatusService InternetStatusService { get; init; }
    [Inject] public required IConfigLoaderService ConfigLoaderService { get; init; }
    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required GameServerConnectionResultSignal GameServerConnectionResult { get; init; }

    public override void OnRegister()
    {
        Listen(GameServerConnectionResult, OnGameServerConnectionResult);
        View.InitAnimation();
        InternetStatusService.Check();
        Init();
    }

    void Init() => Await(ConfigLoaderService.Load(), config => OnConfigLoaded(), error => Retry());

    void OnConfigLoaded()
    {
        connecting = true;
        GameServerService.Connect();
    }

    void OnGameServerConnectionResult(bool success, float seconds, ClientEvent clientEvent)
    {
        if (!connecting)
            return;

        connecting = false;
        if (clientEvent is ConnectionEvent { IsCertificateRefused: true } refused)
        {
            Refuse(refused);
            return;
        }
        if (!success)
        {
            Retry();
            return;
        }

        InternetStatusService.Check();
        Close();
        var client = GameServerService.Client;
        Tween.After(HandOverSeconds, () =>
        {
            // A connection lost meanwhile has brought a new splash screen, which will hand over itself.
            if (GameServerService.Client == client)
                ViewManagerService.Create<LoginView>();
        });
    }

    /// <summary>A certificate that is not the trusted one would be refused again a second later, so the player is told.</summary>
    void Refuse(ConnectionEvent refused)
    {
        Log.Error($"Splash: {refused.Error} Compare the fingerprint given with --trust with the one that the server printed.");
        var server = ConfigLoaderService.Config is { } config ? $"{config.host}:{config.port}" : "";
        ShowAlert.Dispatch(AlertVO.Notice(
            _("{0} sunucusunun sertifikası güvenilen sertifika değil, bu yüzden bağlanılmadı.", server), onClosed: Retry));
    }

    void Retry()
    {
        GameServerService.Reset();
        After(RetrySeconds, Init);
    }
}
