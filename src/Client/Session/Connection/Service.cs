/*
 * Runs the session with the game server: it connects, logs in, sends requests and turns the
 * client's events into signals. Each event passes through OnEvent in three steps: BeforeDispatch
 * updates the state kept here, Signals tells the rest of the program, and AfterDispatch sends the
 * requests that were held back. The queues belong to the service and not to the client, so they
 * survive a Reset. Initialize has to run before the first Connect, because the client made with
 * the object has no listeners yet. Connecting and logging in read Config, which throws until the
 * settings are loaded.
 */
using Zelvendo.Client.App;
using Zelvendo.Client.Frame;
using Zelvendo.Client.Frame.Analytics;
using Zelvendo.Client.Frame.Audio;
using Zelvendo.Client.Frame.Configuration;
using Zelvendo.Client.Frame.Localization;
using Zelvendo.Client.Session.Login;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Session.Users;
using Logger = Zelvendo.Engine.Diagnostics.Log;

namespace Zelvendo.Client.Session.Connection;

/// <summary>Owns the game-server client, and replaces it whenever the connection is lost.</summary>
public sealed class Service : IGameServerService, IInitializable
{
    private readonly SendQueues _queues = new();
    /// <summary>
    /// Stage time at the start of the latest attempt. The signals receive the time that has passed
    /// since then.
    /// </summary>
    private double _connectionStartTime;

    [Inject] public required Stage Stage { get; init; }
    [Inject] public required Bootstrap Bootstrap { get; init; }
    [Inject] public required InjectionBinder InjectionBinder { get; init; }
    [Inject] public required DeviceKey DeviceKey { get; init; }
    [Inject] public required IConfigLoaderService ConfigLoaderService { get; init; }
    [Inject] public required ILoginService LoginService { get; init; }
    [Inject] public required IAnalyticsService AnalyticsService { get; init; }
    [Inject] public required IAudioModel AudioModel { get; init; }
    [Inject] public required ILocalizationService LocalizationService { get; init; }

    /// <summary>
    /// LogFull includes Log: with LogFull on, this reads true even after it was set to false.
    /// </summary>
    public bool Log { get => field || LogFull; set; }

    public bool LogFull { get; set; }

    public GameServerClient Client { get; private set; } = new();

    public User? Me { get; private set; }

    public UserSettingsHelper? Settings { get; private set; }

    public KeyValueObject? Data { get; private set; }

    public string? Email { get; set; }

    /// <summary>
    /// Made on first use, because the injected binder is not set yet when field initializers run.
    /// </summary>
    private ClientEventSignals Signals => field ??= new(InjectionBinder);

    private ConfigVO Config => ConfigLoaderService.Config ?? throw new InvalidOperationException("The settings are not loaded.");

    public void Initialize()
    {
        (Log, LogFull) = (Bootstrap.Settings.LogSession, Bootstrap.Settings.LogSessionFull);
        // Comes after the log flags, which Reset reads when it sets up the client.
        Reset();
        Bootstrap.Add(new GameServerView());
        Bootstrap.OnApplicationQuited += OnApplicationQuit;
    }

    public void Reset()
    {
        (Data, Email, Me, Settings) = (null, null, null, null);
        // The listeners go before the disconnect, so that nothing the old client raises while
        // closing can reach OnEvent and start another Reset.
        Client.RemoveAllEventListeners();
        Client.Disconnect();

        // ZRManager holds the same client, so the two references have to change together.
        ZRManager.Client = Client = new GameServerClient(Stage.Clock) { Debug = Log };
        foreach (var level in LogFull ? Enum.GetValues<ClientLogLevel>() : [])
            Client.AddLogListener(level, OnLog);
        Client.AddEventListener<ClientEvent>(OnEvent);
    }

    public void Connect()
    {
        // Leaving here also keeps the start time of the attempt that is already running.
        if (Client.IsConnecting || Client.IsConnected)
            return;

        var settings = new ConnectionSettings(Config.host, Config.port, Config.zone)
        {
            DeviceKey = DeviceKey.Get(),
            UseTls = Config.tls,
            TrustedFingerprint = Bootstrap.Settings.TrustedFingerprint,
        };
        _connectionStartTime = Stage.Time;
        if (Log)
            Logger.Info($"Connect: {settings}");
        // Log may have been switched since Reset made this client, so the flag is set again.
        Client.Debug = Log;
        Client.Connect(settings);
    }

    public void Login()
    {
        // Without login data there is nothing to send, and no signal tells the caller so.
        if (LoginService.Info is not { } info)
            return;

        // The id of a social login is its access token.
        Trace($"Login: zone:{Config.zone}{(info.IsFacebook ? "" : $", id:{info.Id}")}");
        var parameters = new KeyValueObject
        {
            [LoginKeys.IsSocial] = info.IsFacebook,
            [LoginKeys.IsGuest] = info.IsGuest,
            [LoginKeys.SkipsForm] = info.SkipPHP,
            [LoginKeys.Password] = info.Password ?? "",
            [LoginKeys.Language] =
                LocalizationService.GetCurrentLanguage() == SystemLanguage.Turkish ? LoginKeys.Turkish : LoginKeys.English,
            [LoginKeys.Platform] = LoginKeys.Android,
            [LoginKeys.Version] = Bootstrap.Settings.VERSION_ANDROID,
        };
        // Queued as IMMEDIATE, so Login may be called while the connection is still being made;
        // the request then goes out on the connection event.
        Send(new LoginRequest(info.Id, info.Password, Config.zone, parameters), GameServerQueueType.IMMEDIATE);
    }

    public void Logout()
    {
        if (!Client.IsConnected)
        {
            // No answer can come without a connection, so the signal is raised here, with null as
            // its argument.
            InjectionBinder.Get<GameServerLogoutResultSignal>().Dispatch(null);
            return;
        }

        Trace("Logout");
        Send(new LogoutRequest());
    }

    /// <summary>
    /// While no user is logged in, Settings is null and the request carries an empty object.
    /// </summary>
    public void SaveSettings() => this.SendExtension(GameServerExtensionCommands.SetUserSettings, Settings?.Data);

    public void RequestEmail() => this.SendExtension(GameServerExtensionCommands.SendEmail);

    /// <summary>
    /// One match is enough: the user's own flag, the account id or the number. All three overloads
    /// answer false while Me is null; in the one for numbers, null == id is false for every id.
    /// </summary>
    public bool IsItMe(User? user) => Me is not null && user is not null && (user.IsItMe || IsItMe(user.Name) || IsItMe(user.Id));

    public bool IsItMe(string? name) => Me is not null && Me.Name == name;

    public bool IsItMe(int id) => Me?.Id == id;

    /// <summary>
    /// A missing receipt or recipient goes out as an empty string, so the request has the same five
    /// keys each time.
    /// </summary>
    public void PurchaseCompleted(string id, string transactionId, string? receipt, string? forWhom) => this.SendExtension(
        GameServerExtensionCommands.MobileBuyProduct,
        new()
        {
            [ShopKeys.Pack] = id,
            [ShopKeys.Transaction] = transactionId,
            [ShopKeys.Receipt] = receipt ?? "",
            [ShopKeys.Recipient] = forWhom ?? "",
            [ShopKeys.Store] = ShopKeys.StoreName,
        });

    public void Send(Request request, GameServerQueueType queue = GameServerQueueType.NONE)
    {
        if (Client.IsConnected)
        {
            Client.Send(request);
            return;
        }

        Logger.Info($"Queued: {queue}");
        // With NONE there is no queue to hold the request, so it ends here, although the line
        // above was logged.
        _queues.Hold(request, queue);
    }

    private void OnEvent(ClientEvent raised)
    {
        if (Log)
        {
            foreach (var line in ClientEventLog.Lines(raised, Client))
                Logger.Info(line);
        }

        // The state changes first, so a listener of the login already finds Me and Settings, and a
        // listener of a lost connection finds the new client.
        BeforeDispatch(raised);
        Signals.Dispatch(raised, Me, (float)(Stage.Time - _connectionStartTime));
        AfterDispatch(raised);
    }

    private void BeforeDispatch(ClientEvent raised)
    {
        switch (raised)
        {
            case ConnectionLostEvent:
                // If this came after the dispatch, it would throw away a connection attempt that a
                // listener had just started.
                Reset();
                break;
            case LoginEvent login:
                (Me, Settings, Data) = (login.User, new UserSettingsHelper(login.User), login.Data);
                // Only 0 mutes; a Sound of 1 or 2 both give the full volume 1.
                AudioModel.MasterVolume = Settings.Sound == 0 ? 0 : 1;

                // The friends known so far may be another account's. The server lists this one's next.
                ZRManager.Reset();
                break;
            case LoginErrorEvent refusal:
                AnalyticsService.Router.LogCustom(
                    "GameServerLogin", new() { ["code"] = refusal.Code, ["message"] = refusal.Message });
                break;
            case RoomGroupSubscribeEvent subscription:
                ZRManager.joinedGroup = subscription.GroupId;
                break;
            // A failed subscription and a left group both end with no group joined.
            case RoomGroupSubscribeErrorEvent or RoomGroupUnsubscribeEvent:
                ZRManager.joinedGroup = "";
                break;
        }
    }

    private void AfterDispatch(ClientEvent raised)
    {
        switch (raised)
        {
            case ConnectionEvent:
                // Send is called with its default queue, NONE. If the client is not connected
                // after all, the request is dropped; putting it back into the same queue would
                // keep Flush looping forever.
                _queues.Flush(GameServerQueueType.IMMEDIATE, request => Send(request));
                break;
            case LoginEvent:
                // Runs after the dispatch, so requests that listeners send at the login go out
                // before the ones held here.
                _queues.Flush(GameServerQueueType.AFTER_LOGIN, request => Send(request));
                break;
            // Meant for rooms that are neither a table nor the lobby room; joining one of those
            // two leaves ZRManager as it is.
            case RoomJoinEvent { Room: { IsGame: false, Name: not RoomVO.NAME_LOBBY } }:
                ZRManager.next();
                break;
        }
    }

    private void OnApplicationQuit()
    {
        Bootstrap.OnApplicationQuited -= OnApplicationQuit;
        Client.Disconnect();
    }

    private void OnLog(string message)
    {
        // Log is checked for each message, because the listeners stay on the client when logging
        // is switched off later.
        if (Log && message != "")
            Logger.Info($"OnLog => {message}");
    }

    private void Trace(string line)
    {
        if (Log)
            Logger.Info(line);
    }
}
