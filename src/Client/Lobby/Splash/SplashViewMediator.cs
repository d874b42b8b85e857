using System.Globalization;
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
/// the host that it is trying to reach. What the program found wrong with the game's files is told first, and a device key or
/// a built-in server's data that was lost stops it until the player has chosen what to do.
/// </summary>
public sealed class SplashViewMediator : ScreenMediator<SplashView>
{
    const float RetrySeconds = 1, HandOverSeconds = 0.2f, NameHostSeconds = 5, WatchSeconds = 0.05f;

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
        WatchTroubles();
    }

    void Init()
    {
        if (asking)
            return;
        if (Bootstrap.Device.Troubles.Next() is { } trouble)
        {
            Tell(trouble);
            return;
        }

        // Whether a missing key was ever made may be known only once the built-in server has read its accounts.
        if (DeviceKey.IsUnsure)
        {
            After(WatchSeconds, Init);
            return;
        }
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
        if (asking)
            return;

        connecting = true;
        GameServerService.Connect();
    }

    void OnGameServerConnectionResult(bool success, float seconds, ClientEvent clientEvent)
    {
        if (!connecting || asking)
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
            : Uri.TryCreate(Bootstrap.Settings.ConfigURL, UriKind.Absolute, out var address)
                ? address.Authority
                : Bootstrap.Settings.ConfigURL;
        View.Status.Text = _("{0} adresine ulaşılmaya çalışılıyor…", host);
        View.Status.Active = !asking;
    }

    /// <summary>A new key would be a new guest, whose chips are not the old one's: the player chooses.</summary>
    void AskAboutLostKey(string aside)
    {
        Stop();
        Log.Warning("Splash: asked the player whether a new guest may replace the lost device key"
            + (aside.Length > 0 ? $", set aside as {aside}" : ", gone whole"));
        ShowAlert.Dispatch(new AlertVO(
            aside.Length > 0
                ? _(
                    "Bu cihazdaki misafir hesabının anahtarı okunamadı: dosyası bozulmuş ya da silinmiş. Okunamayan dosya " +
                    "şuraya ayrıldı:\n{0}\n\nYeni bir misafirle devam ederseniz bu yeni bir hesap olur ve eski hesabınızın " +
                    "çipleri ona geçmez. Dosyayı geri getirmek için oyunu kapatabilirsiniz.", aside)
                : _(
                    "Bu cihazdaki misafir hesabının anahtarı bulunamadı: dosyaları silinmiş.\n\nYeni bir misafirle devam " +
                    "ederseniz bu yeni bir hesap olur ve eski hesabınızın çipleri ona geçmez. Dosyaları geri getirmek için " +
                    "oyunu kapatabilirsiniz."),
            AlertButtonVO.Red(_("OYUNU KAPAT"), Stage.Current.Shell.Close),
            AlertButtonVO.Green(_("YENİ MİSAFİR"), StartAfresh)));
    }

    /// <summary>Troubles told after the first try are shown as soon as they come, before the player signs in.</summary>
    void WatchTroubles()
    {
        if (!asking && Bootstrap.Device.Troubles.Next() is { } trouble)
            Tell(trouble);
        After(WatchSeconds, WatchTroubles);
    }

    /// <summary>Holds the connection back until the player has read, or answered, what is shown.</summary>
    void Stop()
    {
        asking = true;
        View.Status.Active = false;
        if (connecting)
        {
            connecting = false;
            GameServerService.Reset();
        }
    }

    void Go()
    {
        asking = false;
        Init();
    }

    void Tell(StartTrouble trouble)
    {
        Stop();
        Log.Warning($"Splash: {(trouble is ServerDataLost ? "asked" : "told")} the player {trouble}");
        var copyTime = (DateTimeOffset time) => time.ToLocalTime().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
        ShowAlert.Dispatch(trouble switch
        {
            LogNotWritten log => AlertVO.Notice(
                _("Oyun, günlüğünü {0} dosyasına yazamıyor ({1}). Oyun günlüksüz sürüyor.", log.Path, log.Reason), Go),
            ServerDataRestored { Aside: { } aside } restored => AlertVO.Notice(
                _(
                    "Oyunun kendi sunucusunun veritabanı bozulmuştu; son sağlam kopyasına ({0}) dönüldü. Bozuk dosya şuraya " +
                    "ayrıldı:\n{1}\n\nO kopyadan sonra kazanılanlar ya da harcananlar geri gelmedi.",
                    copyTime(restored.CopyTime), aside), Go),
            ServerDataRestored restored => AlertVO.Notice(
                _(
                    "Oyunun kendi sunucusunun veritabanı silinmiş ya da boşalmıştı; son sağlam kopyasına ({0}) dönüldü. O " +
                    "kopyadan sonra kazanılanlar ya da harcananlar geri gelmedi.", copyTime(restored.CopyTime)), Go),
            ServerDataLost lost => new AlertVO(
                lost.Aside is { } aside
                    ? _(
                        "Oyunun kendi sunucusunun veritabanı bozuk ve sağlam bir kopyası yok: hesabınız ve çipleriniz ondan " +
                        "okunamıyor. Bozuk dosya şuraya ayrıldı:\n{0}\n\nYeni bir misafirle devam ederseniz bu yeni bir " +
                        "hesap olur. Dosyayı kurtarmayı denemek için oyunu kapatabilirsiniz.", aside)
                    : _(
                        "Oyunun kendi sunucusunun veritabanı ({0}) silinmiş ya da boşalmış ve sağlam bir kopyası yok: " +
                        "hesabınız ve çipleriniz onunla gitti.\n\nYeni bir misafirle devam ederseniz bu yeni bir hesap olur. " +
                        "Dosyayı geri getirmek için oyunu kapatabilirsiniz.", lost.Path),
                AlertButtonVO.Red(_("OYUNU KAPAT"), () =>
                {
                    lost.Answer.TrySetResult(false);
                    Stage.Current.Shell.Close();
                }),
                AlertButtonVO.Green(_("YENİ MİSAFİR"), () =>
                {
                    lost.Answer.TrySetResult(true);
                    Go();
                })),
            ServerCannotSave cannot => AlertVO.Notice(
                _(
                    "Oyun verilerini {0} dosyasına kaydedemiyor ({1}). Hesabınız yerinde; ama bu oturumda değişenler " +
                    "saklanmayacak.",
                    cannot.Path, cannot.Reason), Go),
            _ => throw new ArgumentOutOfRangeException(nameof(trouble), trouble, null),
        });
    }

    void StartAfresh()
    {
        DeviceKey.ReplaceLost();

        // The remembered guest belonged to the lost key, and the server would refuse it to the new one.
        LoginService.ClearAuthenticationData(deep: true, LoginType.GUEST);
        Go();
    }

    void TellIfCannotSave()
    {
        var device = Bootstrap.Device;
        if (device.HasToldCannotSave || device.CannotSave is not { } reason)
            return;

        device.HasToldCannotSave = true;
        Log.Warning($"Splash: told the player that nothing can be saved in {device.StorageFolder} ({reason})");
        ShowAlert.Dispatch(AlertVO.Notice(_(
            "Oyun verilerini {0} klasörüne kaydedemiyor ({1}). Hesabınız yerinde; ama bu oturumda değişenler saklanmayacak.",
            device.StorageFolder, reason)));
    }
}
