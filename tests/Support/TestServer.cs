using System.Diagnostics;
using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;
using Zelvendo.Protocol.Client;
using Zelvendo.Server;
using Zelvendo.Server.Core;
using Zelvendo.Server.Network;
using Zelvendo.Server.Tables.Games;
using Zelvendo.Testing.Tables;

namespace Zelvendo.Testing;

/// <summary>
/// The real server on loopback, with a temporary data folder and a clock that moves only when told. It follows the
/// connections of its peers and of the clients that it is told to <see cref="Watch"/>, which is how <see cref="Settle"/> knows
/// that nothing is under way. An error in the server's log fails the test. Use it from one thread.
/// </summary>
public sealed class TestServer : IDisposable
{
    private const int SpareThreads = 64;
    private static readonly TimeSpan LongestStep = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan DefaultWait = TimeSpan.FromMinutes(30);
    private static readonly Rate Unlimited = new(PerSecond: 1_000_000, Burst: 1_000_000);

    private readonly ServerLog _log = new();
    private readonly List<Peer> _peers = [];
    private readonly NetworkWatch _watch;
    private readonly Func<bool> _isQuiet;
    private ServerOptions _options;
    private KavroServer? _server;
    private bool _isSettling;

    // Tests block pool threads while they wait; the sockets must not have to wait for the pool to grow.
    static TestServer() => ThreadPool.SetMinThreads(SpareThreads, SpareThreads);

    /// <param name="settings">Settings other than the defaults, such as <c>TestServer.RoomyLimits with { … }</c>.</param>
    public TestServer(params ISettings[] settings) : this(seed: 1, settings)
    {
    }

    public TestServer(int seed, params ISettings[] settings)
        : this(options => options with { Seed = seed, Settings = [.. options.Settings, .. settings] })
    {
    }

    /// <param name="configure">Changes the options; a <see cref="FakeTimeProvider"/> given as the time is the clock.</param>
    public TestServer(Func<ServerOptions, ServerOptions> configure)
    {
        var wanted = configure(new ServerOptions(Directory.CreateTempSubdirectory("kavro-test-").FullName)
        {
            Time = new FakeTimeProvider(new DateTimeOffset(2030, 1, 15, 12, 0, 0, TimeSpan.Zero)),
            Seed = 1,
            Settings = [RoomyLimits],
        });
        Time = (FakeTimeProvider)wanted.Time;
        Dealer = new RiggedDealer(wanted.Seed ?? 1);
        _options = wanted with
        {
            ConfigureLogging = logging => logging.AddProvider(_log).AddFilter("Microsoft", LogLevel.Warning),
            ConfigureServices = AddFakes + wanted.ConfigureServices,
        };

        StartOnSparePorts();
        _options = _options with { Port = Server.Addresses.Port, WebPort = Server.Addresses.WebPort };
        SettingsUrl = Server.SettingsUrl;
        _watch = new NetworkWatch(Port);
        _isQuiet = () => Get<GameLoop>().BackgroundJobs == 0 && _watch.IsQuiet(Get<Connections>());
    }

    /// <summary>The default limits without the rates, which a test would exceed while its clock stands still.</summary>
    public static Limits RoomyLimits { get; } = new()
    {
        MaxConnectionsPerAddress = int.MaxValue,
        Requests = Unlimited,
        LoginAttempts = Unlimited,
        ChatLines = Unlimited,
        Invitations = Unlimited,
    };

    /// <summary>Share it with the client under test, but move it through <see cref="Advance"/>.</summary>
    public FakeTimeProvider Time { get; }

    public RiggedDealer Dealer { get; }

    public KavroServer Server => _server ?? throw new InvalidOperationException("The server is stopped.");

    public string DataFolder => _options.DataFolder;

    public int Port => _options.Port;

    public string SettingsUrl { get; }

    /// <summary>The web host's base address, ending in a slash.</summary>
    public Uri WebRoot => new(new Uri(SettingsUrl), "/");

    public IReadOnlyCollection<string> LogLines => _log.Lines;

    /// <summary>Lets the server log errors that hold this text without failing the test, which causes them on purpose.</summary>
    public void Expect(string error) => _log.Expected.Enqueue(error);

    /// <summary>One of the server's services. Touch its state inside <see cref="Run"/> or <see cref="Read"/> only.</summary>
    public T Get<T>() where T : notnull => Server.Services.GetRequiredService<T>();

    /// <summary>Arranges something inside the game loop, then settles: <c>server.Run((Wallet wallet) => …)</c>.</summary>
    public void Run<TService>(Action<TService> arrange) where TService : notnull
    {
        Get<GameLoop>().Call(() => arrange(Get<TService>()));
        Settle();
    }

    /// <summary>Reads something inside the game loop: <c>server.Read((AccountStore accounts) => accounts.Get(id))</c>.</summary>
    public TResult Read<TService, TResult>(Func<TService, TResult> read) where TService : notnull =>
        Get<GameLoop>().Call(() => read(Get<TService>()));

    /// <summary>
    /// Lets <see cref="Settle"/> wait for a client that is not a peer, as for the peers: whichever the source gives at each
    /// settling, from the first settling after it has connected until both sides have let the connection go.
    /// </summary>
    public void Watch(Func<GameServerClient?> client) => _watch.Watch(client);

    /// <summary>A peer that is connected and not logged in, on a new device unless a key is given.</summary>
    public Peer Connect(string? deviceKey = null)
    {
        var peer = new Peer(this, deviceKey ?? ConnectionSettings.NewDeviceKey());
        _peers.Add(peer);
        _watch.Watch(() => peer.Client);
        peer.Connect();
        return peer;
    }

    /// <summary>A new guest, logged in, and inside the tier's salon when one is named.</summary>
    public Peer Guest(string? salon = null, string language = "en")
    {
        var peer = Connect();
        peer.LogInAsGuest(language: language);
        if (salon is not null)
            peer.EnterSalon(salon);
        return peer;
    }

    /// <summary>
    /// Returns when the server has handled every frame of every client, its background work is done, every frame that it sent is
    /// queued in its client, and the peers have processed theirs and have nothing more to say. The clock does not move. Clients
    /// other than peers are left to process their own events.
    /// </summary>
    public void Settle()
    {
        // A peer that answers from inside a listener is covered by the settling that is under way.
        if (_isSettling)
            return;

        _isSettling = true;
        try
        {
            do
                WaitForQuiet();
            while (PumpPeers());
        }
        finally
        {
            _isSettling = false;
        }
        ThrowIfServerFailed();
    }

    /// <summary>Moves the clock, stopping to settle at each of the server's timers. Peers keep themselves alive.</summary>
    public void Advance(TimeSpan time)
    {
        Settle();
        while (time > TimeSpan.Zero)
            time -= Step(time);
    }

    public void AdvanceSeconds(double seconds) => Advance(TimeSpan.FromSeconds(seconds));

    /// <summary>Moves the clock from one of the server's timers to the next until the condition holds.</summary>
    /// <exception cref="TimeoutException">It does not within the limit, by default half an hour on that clock.</exception>
    public void RunUntil(Func<bool> condition, TimeSpan? limit = null)
    {
        Settle();
        for (var left = limit ?? DefaultWait; !condition(); left -= Step(left))
        {
            if (left <= TimeSpan.Zero)
                throw new TimeoutException($"The condition did not come true within {limit ?? DefaultWait}.");
        }
    }

    /// <summary>Stops in order, as Ctrl-C does.</summary>
    public void Stop() => Stop(isOrderly: true);

    /// <summary>
    /// Stops in order while work may be under way, without settling before or after; the stop ends with the task.
    /// </summary>
    public Task StopAmidWork() => Task.Run(() => Shut(isOrderly: true));

    /// <summary>Stops without telling any feature, and leaves the data as a killed process would.</summary>
    public void Crash() => Stop(isOrderly: false);

    /// <summary>Starts again on the same folder, ports and clock.</summary>
    public void Start() => _server ??= Task.Run(() => KavroServer.StartAsync(_options)).GetAwaiter().GetResult();

    public void Restart()
    {
        Stop();
        Start();
    }

    public void Dispose()
    {
        _peers.ForEach(peer => peer.Client.RemoveAllEventListeners());
        Shut(isOrderly: true);
        Directory.Delete(DataFolder, recursive: true);
        ThrowIfServerFailed();
    }

    private void AddFakes(IServiceCollection services) => services
        .AddSingleton<IDealer>(Dealer)
        .Configure<PasswordHasherOptions>(hasher => hasher.IterationCount = 1);

    private void Stop(bool isOrderly)
    {
        Settle();
        Shut(isOrderly);
        Settle();
    }

    private void Shut(bool isOrderly)
    {
        if (Interlocked.Exchange(ref _server, null) is { } running)
            Task.Run(() => running.StopAsync(isOrderly).AsTask()).GetAwaiter().GetResult();
    }

    private TimeSpan Step(TimeSpan atMost)
    {
        var step = atMost < LongestStep ? atMost : LongestStep;
        if (_server is not null && Get<GameLoop>().UntilNextTimer is { Ticks: > 0 } next && next < step)
            step = next;
        Time.Advance(step);
        Settle();
        return step;
    }

    /// <summary>
    /// Unless the test chose them, the ports come from below the system's range for outgoing connections: a port from that
    /// range could be taken by any client's connection while the server is down for a restart. Two servers that happen to draw
    /// the same port draw again.
    /// </summary>
    private void StartOnSparePorts()
    {
        if (_options.Port != 0 || _options.WebPort != 0)
        {
            Start();
            return;
        }

        var (first, last) = (10_000, Math.Min(OutgoingPortsFrom(), 32_768));
        for (var attempt = 1; ; attempt++)
        {
            var (port, webPort) = (Random.Shared.Next(first, last), Random.Shared.Next(first, last));
            if (port == webPort)
                continue;

            _options = _options with { Port = port, WebPort = webPort };
            try
            {
                Start();
                return;
            }
            catch (ServerStartException error)
                when (attempt < 20 && error.Message.Contains("is in use", StringComparison.Ordinal))
            {
            }
        }
    }

    private static int OutgoingPortsFrom()
    {
        const string Range = "/proc/sys/net/ipv4/ip_local_port_range";
        return File.Exists(Range) && int.TryParse(File.ReadAllText(Range).Split()[0], out var from) ? from : 32_768;
    }

    private void WaitForQuiet()
    {
        var started = Stopwatch.GetTimestamp();
        var spinner = new SpinWait();
        while (!(_server is null ? _watch.IsQuiet(null) : Get<GameLoop>().Call(_isQuiet)))
        {
            var waited = Stopwatch.GetElapsedTime(started);
            if (waited > RealTime.Patience)
                throw new TimeoutException("The network did not settle.");

            // A round trip takes far less than the shortest sleep.
            spinner.SpinOnce(sleep1Threshold: waited.TotalMilliseconds < 2 ? -1 : 0);
        }
    }

    private bool PumpPeers()
    {
        var wasBusy = false;
        for (var i = 0; i < _peers.Count; i++)
            wasBusy |= _peers[i].Pump();
        return wasBusy;
    }

    private void ThrowIfServerFailed()
    {
        if (_log.Errors.TryDequeue(out var error))
            throw new InvalidOperationException($"The server logged an error: {error}");
    }
}
