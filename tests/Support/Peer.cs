using System.Net;
using Zelvendo.Protocol;
using Zelvendo.Protocol.Client;
using Zelvendo.Server;
using Zelvendo.Server.Accounts.Login;

namespace Zelvendo.Testing;

/// <summary>
/// A player at the level of the protocol, on a real socket, who records everything received. Each action settles the server
/// before it returns, so its effects can be asserted on the next line.
/// </summary>
public sealed class Peer
{
    private static readonly TimeSpan KeepAliveInterval = TimeSpan.FromSeconds(10);

    private readonly TestServer _server;
    private DateTimeOffset _lastSent;
    private bool _wasBusy;

    internal Peer(TestServer server, string deviceKey)
    {
        _server = server;
        DeviceKey = deviceKey;
        Client = new GameServerClient(server.Time);
        Client.AddEventListener<ClientEvent>(Record);
    }

    public GameServerClient Client { get; }

    public string DeviceKey { get; }

    /// <summary>Turn it off to fall silent.</summary>
    public bool KeepsAlive { get; set; } = true;

    /// <summary>What the next login says of the peer's platform.</summary>
    public string Platform { get; set; } = "android";

    /// <summary>Everything received since the last <see cref="Clear"/>, oldest first.</summary>
    public List<ClientEvent> Events { get; } = [];

    public User Me => Client.MySelf ?? throw new InvalidOperationException($"Not logged in. Received: {Received()}");

    /// <summary>The account id of the latest login; it outlasts the connection.</summary>
    public int Id { get; private set; }

    /// <summary>The server name: the account id as text.</summary>
    public string Name => $"{Id}";

    public string ScreenName => Me.Variables.GetString("screenName", "");

    public int Chips => Me.Variables.GetInt("point");

    public int Gems => Me.Variables.GetInt("gem");

    public Room? Salon => Client.JoinedRooms.Find(room => !room.IsGame && room.Name == room.GroupId);

    public Room? Table => Client.JoinedRooms.Find(room => room.IsGame);

    /// <summary>The texts of the "$SM" pushes received.</summary>
    public List<string> SystemMessages =>
        [.. All(GameServerExtensionCommands.SystemMessage).Select(data => data.GetString("message", ""))];

    /// <summary>The texts of the public lines received.</summary>
    public List<string> Heard => [.. All<PublicMessageEvent>().Select(line => line.Message)];

    /// <summary>The codes of the extension responses received.</summary>
    public List<string> Commands => [.. All<ExtensionResponseEvent>().Select(response => response.Command)];

    public List<TEvent> All<TEvent>() where TEvent : ClientEvent => [.. Events.OfType<TEvent>()];

    public List<KeyValueObject> All(string command) =>
        [.. Events.OfType<ExtensionResponseEvent>().Where(response => response.Command == command).Select(found => found.Params)];

    public TEvent Last<TEvent>() where TEvent : ClientEvent =>
        Events.OfType<TEvent>().LastOrDefault() ?? throw Missing(typeof(TEvent).Name);

    public KeyValueObject Last(string command) => All(command).LastOrDefault() ?? throw Missing(command);

    public bool Has(string command) => All(command).Count > 0;

    public void Clear() => Events.Clear();

    /// <summary>Reacts to every later response of a code; the reaction may send.</summary>
    public void On(string command, Action<KeyValueObject> react) => Client.AddEventListener<ExtensionResponseEvent>(response =>
    {
        if (response.Command == command)
            react(response.Params);
    });

    /// <summary>Connects, or connects again, as the same device.</summary>
    public void Connect()
    {
        var fingerprint = _server.Server.Addresses.Fingerprint;
        _lastSent = _server.Time.GetUtcNow();
        Client.Connect(new ConnectionSettings(IPAddress.Loopback.ToString(), _server.Port, ServerOptions.Zone)
        {
            DeviceKey = DeviceKey,
            UseTls = fingerprint is not null,
            TrustedFingerprint = fingerprint,
        });
        _server.Settle();
    }

    public void Disconnect()
    {
        Client.Disconnect();
        _server.Settle();
    }

    /// <summary>Comes back as the device's guest, after dropping the connection if it is still up.</summary>
    public void Reconnect()
    {
        Disconnect();
        Connect();
        LogInAsGuest();
    }

    /// <summary>Lets hours pass in one leap and comes back. Other peers get no chance to keep their connections alive.</summary>
    public void StayAway(TimeSpan time)
    {
        Disconnect();
        _server.Time.Advance(time);
        Reconnect();
    }

    public void LogInAsGuest(string name = Credentials.AnyGuest, string language = "en") =>
        LogIn(name, "guest", new() { ["isGuest"] = true, ["language"] = language });

    public void LogInWithPassword(string name, string password) => LogIn(name, password, new());

    public void LogInWithToken(string accessToken) => LogIn(accessToken, "guest", new() { ["isFacebook"] = true });

    /// <summary>Subscribes the tier and, if that is granted, joins its salon.</summary>
    public void EnterSalon(string tier)
    {
        Send(new SubscribeRoomGroupRequest(tier));
        if (Client.GetRoomByName(tier) is not null)
            Send(new JoinRoomRequest(tier));
    }

    public void Leave(Room? room) => Send(new LeaveRoomRequest(room ?? throw new InvalidOperationException("Not in that room.")));

    /// <summary>An extension request to the zone.</summary>
    public void Send(string command, KeyValueObject? data = null) => Send(new ExtensionRequest(command, data));

    public void SendToTable(string command, KeyValueObject? data = null) =>
        Send(new ExtensionRequest(command, data, Table ?? throw new InvalidOperationException("Not at a table.")));

    /// <summary>Sends a request to the zone and returns the answer that came under its code.</summary>
    public KeyValueObject Ask(string command, KeyValueObject? data = null)
    {
        var earlier = All(command).Count;
        Send(command, data);
        return All(command).ElementAtOrDefault(earlier) ?? throw Missing($"answer to {command}");
    }

    public void Send(Request request)
    {
        Post(request);
        _server.Settle();
    }

    /// <summary>Processes what has arrived and keeps the connection alive; true when either had anything to do.</summary>
    internal bool Pump()
    {
        Client.ProcessEvents();
        if (KeepsAlive && Client.IsConnected && _server.Time.GetUtcNow() - _lastSent >= KeepAliveInterval)
            Post(new ExtensionRequest(GameServerExtensionCommands.ConnectionTest));
        return Interlocked.Exchange(ref _wasBusy, false);
    }

    private void Post(Request request)
    {
        _wasBusy = true;
        _lastSent = _server.Time.GetUtcNow();
        Client.Send(request);
    }

    private void LogIn(string name, string password, KeyValueObject parameters)
    {
        parameters["platform"] = Platform;
        Send(new LoginRequest(name, password, ServerOptions.Zone, parameters));
    }

    private void Record(ClientEvent received)
    {
        _wasBusy = true;
        Events.Add(received);
        if (received is LoginEvent login)
            Id = login.User.Id;
    }

    private InvalidOperationException Missing(string what) => new($"No {what} came. Received: {Received()}");

    private string Received() => string.Join(Environment.NewLine, Events.TakeLast(20));
}
