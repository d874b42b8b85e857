using Zelvendo.Client.App;
using Zelvendo.Client.Frame.Configuration;
using Zelvendo.Client.Frame.Connectivity;
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Lobby.SignIn;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Login;

namespace Zelvendo.Client.Lobby.Splash;

/// <summary>
/// Loads the connection settings and connects. Every failure starts over a second later; after a few seconds the screen names
/// the host that it is trying to reach. A device key that was lost stops it until the player has chosen what to do.
/// </summary>
public sealed class SplashViewMediator : ScreenMediator<SplashView>
{
    const float RetrySeconds = 1, HandOverSeconds = 0.2f, NameHostSeconds = 5;

    bool connecting;
    bool asking;

    [Inject] public required IInternetStatusService InternetStatusService { get; init; }
    [Inject] public required IConfigLoaderService ConfigLoaderService { get; init; }
    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required ILoginService LoginService { get; init; }
    [Inject] public required DeviceKey DeviceKey { get; init; }
    [Inject] public required Bootstrap Bootstrap { get; init; }
    [Inject] public required GameServerConnectionResultSignal GameServerConnectionResult { get; init; }

    public override void OnRegister()
    {
        Listen(GameServerConnectionResult, OnGameServerConnectionResult);
        View.InitAnimation();
        InternetStatusService.Check();
        After(NameHostSeconds, NameHost);
        Init();
    }

    void Init()
    {
        if (DeviceKey.Lost is { } aside)
        {
            AskAboutLostKey(aside);
            return;
        }

        TellIfCannotSave();
        Await(ConfigLoaderService.Load(), config => OnConfigLoaded(), error => Retry());
    }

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

    /// <summary>Says where the game is trying to go: the game server once its settings are in, else the settings' host.</summary>
    void NameHost()
    {
        var host = ConfigLoaderService.Config is { host: { Length: > 0 } name, port: var port }
            ? $"{name}:{port}"
            : Uri.TryCreate(Bootstrap.Settings.ConfigURL, UriKind.Absolute, out var address) ? address.Authority : Bootstrap.Settings.ConfigURL;
        View.Status.Text = _("{0} adresine ulaşılmaya çalışılıyor…", host);
        View.Status.Active = !asking;
    }

    /// <summary>A new key would be a new guest, whose chips are not the old one's: the player chooses.</summary>
    void AskAboutLostKey(string aside)
    {
        if (asking)
            return;

        asking = true;
        View.Status.Active = false;
        ShowAlert.Dispatch(new AlertVO(
            _("Bu cihazdaki misafir hesabının anahtarı okunamadı: dosyası bozulmuş ya da silinmiş. Okunamayan dosya şuraya ayrıldı:\n{0}\n\nYeni bir misafirle devam ederseniz bu yeni bir hesap olur ve eski hesabınızın çipleri ona geçmez. Dosyayı geri getirmek için oyunu kapatabilirsiniz.", aside),
            AlertButtonVO.Red(_("OYUNU KAPAT"), Stage.Current.Shell.Close),
            AlertButtonVO.Green(_("YENİ MİSAFİR"), StartAfresh)));
    }

    void StartAfresh()
    {
        asking = false;
        DeviceKey.ReplaceLost();

        // The remembered guest belonged to the lost key, and the server would refuse it to the new one.
        LoginService.ClearAuthenticationData(deep: true, LoginType.GUEST);
        Init();
    }

    void TellIfCannotSave()
    {
        var device = Bootstrap.Device;
        if (device.HasToldCannotSave || device.CannotSave is not { } reason)
            return;

        device.HasToldCannotSave = true;
        ShowAlert.Dispatch(AlertVO.Notice(_(
            "Oyun verilerini {0} klasörüne kaydedemiyor ({1}). Hesabınız yerinde; ama bu oturumda değişenler saklanmayacak.",
            device.StorageFolder, reason)));
    }
}
