using Zelvendo.Protocol.Wire;

namespace Zelvendo.Protocol.Client;

/// <summary>
/// A connection to the game server, with the rooms and users it has been told of. The socket works in the background and only
/// queues what arrives: state changes, and listeners run, inside <see cref="ProcessEvents"/> alone. Use it from one thread.
/// </summary>
/// <param name="time">The lag monitor's clock; the system's when omitted.</param>
public sealed class GameServerClient(TimeProvider? time = null) : IDisposable
{
    private static readonly TimeSpan DefaultLagInterval = TimeSpan.FromSeconds(4);

    /// <summary>A server that answers no ping for this long is given up. The server drops a client silent for 35 s.</summary>
    public static readonly TimeSpan SilenceLimit = TimeSpan.FromSeconds(25);

    private readonly KnownWorld _world = new();
    private readonly Dictionary<ClientLogLevel, Action<string>?> _logListeners = [];
    private Action<ClientEvent>? _listeners;
    private FrameInterpreter? _interpreter;
    private ServerLink? _link;
    private LagMonitor? _lagMonitor;
    private bool _isWelcomed, _reportsLag;

    /// <summary>Whether every frame's type is written to the debug log. Contents never are.</summary>
    public bool Debug { get; set; }

    /// <summary>True from <see cref="Connect"/> until its <see cref="ConnectionEvent"/>.</summary>
    public bool IsConnecting => _link is not null && !_isWelcomed;

    /// <summary>The current connection attempt; null before the first and once the client has heard the last one end.</summary>
    internal ServerLink? Link => _link;

    /// <summary>True from a successful <see cref="ConnectionEvent"/> until the loss, or <see cref="Disconnect"/>.</summary>
    public bool IsConnected { get; private set; }

    /// <summary>The transport's name, for logs.</summary>
    public string ConnectionMode => _link?.Settings.IsSecure == true ? "tls" : "socket";

    /// <summary>A new list of the known rooms: the joined ones and those of subscribed groups, oldest first.</summary>
    public List<Room> RoomList => [.. _world.Rooms.Values];

    public List<Room> JoinedRooms => [.. _world.Rooms.Values.Where(room => room.IsJoined)];

    /// <summary>A new list of the known users: those in joined rooms and those who got in touch.</summary>
    public List<User> UserList => [.. _world.Users.Values];

    public Room? GetRoomByName(string? name) => _world.Rooms.Values.FirstOrDefault(room => room.Name == name);

    public Room? GetRoomById(int id) => _world.Rooms.GetValueOrDefault(id);

    public List<Room> GetRoomListFromGroup(string groupId) => [.. _world.Rooms.Values.Where(room => room.GroupId == groupId)];

    /// <summary>The known user with this account id.</summary>
    public User? GetUserByName(string? name) => _world.Users.Values.FirstOrDefault(user => user.Name == name);

    /// <summary>Listens to one kind of event, or with <see cref="ClientEvent"/> itself to all.</summary>
    public void AddEventListener<TEvent>(Action<TEvent> listener) where TEvent : ClientEvent => _listeners += raised =>
    {
        if (raised is TEvent wanted)
            listener(wanted);
    };

    public void RemoveAllEventListeners() => _listeners = null;

    public void AddLogListener(ClientLogLevel level, Action<string> listener) =>
        _logListeners[level] = _logListeners.GetValueOrDefault(level) + listener;

    public void RemoveLogListener(ClientLogLevel level, Action<string> listener) =>
        _logListeners[level] = _logListeners.GetValueOrDefault(level) - listener;

    /// <summary>Starts an attempt, which ends in one <see cref="ConnectionEvent"/>. Ignored while one is open.</summary>
    public void Connect(ConnectionSettings settings)
    {
        if (_link is not null)
        {
            Log(ClientLogLevel.Warning, "Already connected or connecting.");
            return;
        }

        Log(ClientLogLevel.Info, $"Connecting to {settings}.");
        _interpreter = new FrameInterpreter(_world);
        _link = new ServerLink(settings);
        _link.Open();
    }

    /// <summary>Closes the socket after what was already sent; a <see cref="ConnectionLostEvent"/> follows.</summary>
    public void Disconnect()
    {
        IsConnected = false;
        _link?.Close();
    }

    public void Dispose() => Disconnect();

    /// <summary>Sends the request as it is now; it is dropped while there is no connection.</summary>
    public void Send(Request request)
    {
        // A line that has just ended is noticed with its goodbye, which may still wait in the inbox.
        if (!IsConnected || _link!.IsEnded)
        {
            Log(ClientLogLevel.Warning, $"Not connected: {request} is dropped.");
            return;
        }

        if (Debug)
            Log(ClientLogLevel.Debug, $"Sending {request}.");
        _link!.Send(request.Encode());

        // A ping behind the request tells soon whether the line still answers.
        if (_lagMonitor is { WantsPingBehindRequest: true })
            _link.Send(_lagMonitor.Ping());
    }

    /// <summary>
    /// Starts or stops the <see cref="PingPongEvent"/>s, by default one every four seconds, and one each quarter of a second
    /// while a ping waits for more than a second. The pings go out in any case, to notice a server that no longer answers.
    /// </summary>
    public void EnableLagMonitor(bool enabled, TimeSpan? interval = null)
    {
        _reportsLag = enabled;
        if (interval is not null || _lagMonitor is null)
            _lagMonitor = NewLagMonitor(interval ?? DefaultLagInterval);
    }

    /// <summary>Delivers every queued event, in order of arrival. Allocates nothing when there is none.</summary>
    /// <param name="between">Runs after each event's listeners, before the next event is delivered.</param>
    public void ProcessEvents(Action<ClientEvent>? between = null)
    {
        while (_link is not null && _link.Inbox.TryDequeue(out var frame))
        {
            if (Debug)
                Log(ClientLogLevel.Debug, $"Received {frame.Type}.");
            if (Interpret(frame) is not { } raised)
                continue;

            _listeners?.Invoke(raised);
            between?.Invoke(raised);
        }

        if (IsConnected)
            WatchTheLine(_lagMonitor ??= NewLagMonitor(DefaultLagInterval));
    }

    /// <summary>A line that has gone silent is given up, which ends in a <see cref="ConnectionLostEvent"/>.</summary>
    private void WatchTheLine(LagMonitor monitor)
    {
        if (monitor.IsSilent(SilenceLimit))
        {
            Log(ClientLogLevel.Warning, $"The server has not answered for {SilenceLimit.TotalSeconds:0} s.");
            IsConnected = false;
            _link!.Abandon(DisconnectReasons.Timeout);
        }
        else if (monitor.IsDue)
        {
            _link!.Send(monitor.Ping());
        }
        else if (_reportsLag && monitor.Stalled() is { } reading)
        {
            _listeners?.Invoke(reading);
        }
    }

    private LagMonitor NewLagMonitor(TimeSpan interval) => new(time ?? TimeProvider.System, interval);

    private ClientEvent? Interpret(Frame frame) => frame.Type switch
    {
        FrameType.Welcome => Welcome(),
        FrameType.Goodbye => End(frame.Body),
        FrameType.Pong => _lagMonitor?.Pong(read: _reportsLag),
        _ => _interpreter!.Apply(frame),
    };

    private ConnectionEvent Welcome()
    {
        // The server logs under the same number.
        Log(ClientLogLevel.Info, $"Connected as connection {_link!.ConnectionId}.");
        _isWelcomed = true;
        IsConnected = true;
        _lagMonitor ??= NewLagMonitor(DefaultLagInterval);
        return new ConnectionEvent(Success: true);
    }

    private ClientEvent End(KeyValueObject goodbye)
    {
        var wasWelcomed = _isWelcomed;
        var reason = goodbye.GetString(Field.Reason, DisconnectReasons.Unknown);
        var failure = goodbye.GetString(Field.Message);
        Log(
            ClientLogLevel.Info,
            $"Disconnected ({reason}) after {_link!.FramesSent} frames sent and {_link.FramesReceived} received.");
        _link = null;
        _isWelcomed = false;
        IsConnected = false;
        _world.Clear();
        _lagMonitor = _lagMonitor is null ? null : NewLagMonitor(_lagMonitor.Interval);

        if (failure is not null)
            Log(ClientLogLevel.Error, failure);
        return wasWelcomed
            ? new ConnectionLostEvent(reason)
            : new ConnectionEvent(Success: false, failure ?? reason)
            {
                IsCertificateRefused = reason == DisconnectReasons.Certificate,
            };
    }

    private void Log(ClientLogLevel level, string line) => _logListeners.GetValueOrDefault(level)?.Invoke(line);
}
