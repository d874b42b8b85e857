using Zelvendo.Client.Session.Login;
using Zelvendo.Client.Session.Users;

namespace Zelvendo.Client.Session.Connection;

/// <summary>The one session with the game server. Whatever the server says arrives as signals, on the main thread.</summary>
public interface IGameServerService
{
    /// <summary>Whether every event of the client is logged.</summary>
    bool Log { get; set; }

    /// <summary>As <see cref="Log"/>; from the next <see cref="Reset"/> on, the client's own lines are logged too.</summary>
    bool LogFull { get; set; }

    /// <summary>The current client. Every lost connection replaces it, so do not keep it.</summary>
    GameServerClient Client { get; }

    /// <summary>The own user, from the login until the connection is lost.</summary>
    User? Me { get; }

    /// <summary>The own settings, from the login on. Edit them, then call <see cref="SaveSettings"/>.</summary>
    UserSettingsHelper? Settings { get; }

    /// <summary>The data of the login answer.</summary>
    KeyValueObject? Data { get; }

    /// <summary>The account's e-mail address, once the server has told it.</summary>
    string? Email { get; set; }

    /// <summary>Forgets the session and makes a new client, without any signal.</summary>
    void Reset();

    /// <summary>
    /// Starts an attempt, unless connected or connecting. It ends in <see cref="GameServerConnectionResultSignal"/>.
    /// </summary>
    void Connect();

    /// <summary>Logs in as <see cref="ILoginService.Info"/> says.</summary>
    void Login();

    /// <summary>Ends in <see cref="GameServerLogoutResultSignal"/>, at once when there is no connection.</summary>
    void Logout();

    void SaveSettings();

    void RequestEmail();

    bool IsItMe(User? user);

    /// <param name="name">An account id.</param>
    bool IsItMe(string? name);

    bool IsItMe(int id);

    /// <summary>Buys a product of the shop, for the account <paramref name="forWhom"/> or else for oneself.</summary>
    void PurchaseCompleted(string id, string transactionId, string? receipt, string? forWhom);

    /// <summary>Sends at once while connected; otherwise <paramref name="queue"/> says what becomes of the request.</summary>
    void Send(Request request, GameServerQueueType queue = GameServerQueueType.NONE);
}

public static class GameServerServiceExtensions
{
    /// <summary>
    /// Sends an extension request to the zone, or to <paramref name="room"/>. It is dropped while disconnected.
    /// </summary>
    public static void SendExtension(
        this IGameServerService service, string command, KeyValueObject? data = null, Room? room = null) =>
        service.Send(new ExtensionRequest(command, data ?? new(), room));
}
