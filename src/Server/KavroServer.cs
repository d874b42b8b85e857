using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Zelvendo.Protocol;
using Zelvendo.Server.Accounts.Mail;
using Zelvendo.Server.Core;
using Zelvendo.Server.Hosting;
using Zelvendo.Server.Network;
using Zelvendo.Server.Storage;

namespace Zelvendo.Server;

/// <summary>A running game server with its web host, alone in its process or inside another program.</summary>
public sealed class KavroServer : IAsyncDisposable
{
    // Beyond the longest mail, for the hashing that may come before it.
    private static readonly TimeSpan BackgroundMargin = TimeSpan.FromSeconds(5);

    private readonly WebApplication _host;
    private readonly DataFolder _folder;
    private bool _isStopped;

    private KavroServer(WebApplication host, DataFolder folder)
    {
        _host = host;
        _folder = folder;
        Addresses = Get<ServerAddresses>();
    }

    public ServerAddresses Addresses { get; }

    /// <summary>Where a client reads its connection settings.</summary>
    public string SettingsUrl => Addresses.SettingsUrl;

    /// <summary>The server's services. Touch their state only from inside the <see cref="GameLoop"/>.</summary>
    public IServiceProvider Services => _host.Services;

    /// <summary>Returns once both ports answer; <see cref="ServerOptions.Bound"/> is told as soon as they listen.</summary>
    /// <exception cref="ServerStartException">A port is taken, or the data folder or certificate cannot be used.</exception>
    public static async Task<KavroServer> StartAsync(ServerOptions options)
    {
        // The ports are bound on another core meanwhile, since the system's sockets take a while to ready at their first use.
        var folder = DataFolder.Open(options.DataFolder);
        var database = new Database.Opening(folder, options.DatabaseTrouble);
        var binding = Task.Run(() => Bind(options, folder));
        KavroServer? server = null;
        try
        {
            server = new KavroServer(ServerHost.Build(options, folder, database, binding), folder);

            // The features start in a turn of the game loop while the web host starts: whatever comes in meanwhile waits for
            // its turn, after theirs, since the web host only begins to take connections once that turn has begun. A feature
            // that cannot start stops the start, and is what the failure tells, as before a port that cannot open.
            var started = server;
            var turnBegun = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            var features = Task.Run(() => started.Get<GameLoop>().Call(() =>
            {
                turnBegun.SetResult();
                started.StartFeatures();
            }));
            await Task.WhenAny(turnBegun.Task, features).ConfigureAwait(false);
            await Task.WhenAll(features, ServerHost.ListenAsync(server._host, options)).ConfigureAwait(false);
            return server;
        }
        catch
        {
            if (server is not null)
                await server.StopAsync(isOrderly: false).ConfigureAwait(false);
            await Task.WhenAny(binding).ConfigureAwait(false);
            if (binding.IsCompletedSuccessfully)
                binding.Result.Listeners.Dispose();
            database.Dispose();
            folder.Dispose();
            throw;
        }
    }

    /// <summary>Binds both ports and tells where they are.</summary>
    private static ServerHost.Binding Bind(ServerOptions options, DataFolder folder)
    {
        var certificate = options.IsSecure ? ServerCertificate.Load(options, folder) : null;
        var listeners = Listeners.Bind(options);
        try
        {
            var fingerprint = certificate is null ? null : CertificateTrust.Fingerprint(certificate.Own);
            var addresses = new ServerAddresses(options, fingerprint, listeners.Game.Port, listeners.Web.Port);
            options.Bound?.Invoke(addresses);
            return new(listeners, certificate, addresses);
        }
        catch
        {
            listeners.Dispose();
            throw;
        }
    }

    /// <summary>Lets every feature wind up (running games are refunded), says goodbye to the clients and stops.</summary>
    public ValueTask DisposeAsync() => StopAsync(isOrderly: true);

    /// <summary>Without order, no feature hears of it and the data is left as a killed process would leave it.</summary>
    internal async ValueTask StopAsync(bool isOrderly)
    {
        if (Interlocked.Exchange(ref _isStopped, true))
            return;

        var loop = Get<GameLoop>();
        loop.Run(() =>
        {
            if (isOrderly)
                Get<Hooks>().Tell<IShutdownListener>(listener => listener.OnShutdown());
            else
                loop.Halt();
            Get<Connections>().CloseAll(isOrderly ? DisconnectReasons.Shutdown : DisconnectReasons.Unknown);
        });
        if (isOrderly)
            await FinishBackgroundWorkAsync(loop).ConfigureAwait(false);
        loop.Run(loop.Halt);

        await _host.StopAsync().ConfigureAwait(false);
        await _host.DisposeAsync().ConfigureAwait(false);
        _folder.Dispose();
    }

    /// <summary>
    /// Lets work already under way hand in its result, so that nothing is half done: a sign-up whose activation mail has gone out
    /// is stored with it.
    /// </summary>
    private async Task FinishBackgroundWorkAsync(GameLoop loop)
    {
        try
        {
            await loop.BackgroundWorkDone().WaitAsync(Get<MailSettings>().Timeout + BackgroundMargin).ConfigureAwait(false);
        }
        catch (TimeoutException)
        {
            Get<ILogger<KavroServer>>().LogWarning(
                "Stopped with {Count} background jobs unfinished; their results are lost.", loop.Call(() => loop.BackgroundJobs));
        }
    }

    private void StartFeatures()
    {
        // Made now rather than at the first request, so that a bad database or setting stops the start.
        Get<Database>();
        Get<FrameRouter>();
        foreach (var listener in Get<Hooks>().All<IStartupListener>())
            listener.OnStartup();
    }

    private T Get<T>() where T : notnull => Services.GetRequiredService<T>();
}
