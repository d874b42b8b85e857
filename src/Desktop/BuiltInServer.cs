using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Zelvendo.Client.App;
using Zelvendo.Client.Frame.Configuration;
using Zelvendo.Engine.Diagnostics;
using Zelvendo.Engine.Http;
using Zelvendo.Server;
using Zelvendo.Server.Core;
using Zelvendo.Server.Hosting;
using Zelvendo.Server.Storage;

namespace Zelvendo.Desktop;

/// <summary>
/// The real server, on loopback inside the game's process. It starts while the window opens, and its ports are known, and
/// listen, almost at once: a request sent meanwhile is answered as soon as the server is up.
/// </summary>
sealed class BuiltInServer : IDisposable
{
    readonly TaskCompletionSource<ServerAddresses> bound = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly Task<KavroServer> starting;
    readonly Task<bool> knowsGuest;
    volatile bool isBegunAnew;

    /// <param name="troubles">Told what was wrong with the database, and asked before one that is lost is begun anew.</param>
    /// <param name="playerWasHere">Whether the client's files show that somebody played here before this start.</param>
    public BuiltInServer(string dataFolder, StartTroubles? troubles = null, bool playerWasHere = false)
    {
        starting = Task.Run(() => KavroServer.StartAsync(new(Path.Combine(dataFolder, "server"))
        {
            ConfigureLogging = logging => logging.AddProvider(new LogBridge()),
            Bound = addresses => bound.TrySetResult(addresses),
            DatabaseTrouble = trouble =>
            {
                var goesOn = Tell(trouble, troubles ?? new(), playerWasHere);
                isBegunAnew = goesOn && trouble.Kind == DatabaseTroubleKind.Lost;
                return goesOn;
            },
        }));

        // A start that fails before its ports listen fails both.
        starting.ContinueWith(
            failed => bound.TrySetException(failed.Exception!.InnerExceptions),
            CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
        knowsGuest = starting.ContinueWith(
            started => started.Result.Services.GetRequiredService<GameLoop>().Call(() =>
                started.Result.Services.GetRequiredService<Database>().First<bool>(
                    "SELECT EXISTS (SELECT 1 FROM accounts WHERE device_key_hash IS NOT NULL)")),
            CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);
    }

    /// <summary>
    /// Whether its accounts hold a guest, as they do once this device's guest has played; null until it is up, unless its
    /// database is begun anew, which holds nobody.
    /// </summary>
    public bool? KnowsGuest => isBegunAnew ? false : knowsGuest.IsCompletedSuccessfully ? knowsGuest.Result : null;

    /// <summary>Completes once the server is up; fails when it cannot start.</summary>
    public Task Started => starting;

    /// <summary>Waits until the ports listen.</summary>
    /// <exception cref="ServerStartException">The server could not start.</exception>
    public string SettingsUrl => Addresses.SettingsUrl;

    ServerAddresses Addresses => bound.Task.GetAwaiter().GetResult();

    /// <summary>
    /// Points the client's settings at this server as soon as its ports listen, and asks for the connection settings at
    /// once, for the first load to take, while the server is still starting. The task fails when it cannot start before
    /// its ports listen.
    /// </summary>
    public Task Describe(BootstrapSettings settings, HttpService http) => bound.Task.ContinueWith(
        _ =>
        {
            settings.ConfigURL = SettingsUrl;
            settings.CachedConfig = FallBack(settings.CachedConfig);
            if (!settings.UseCustomConfig)
                http.Prefetch(settings.ConfigURL);
        },
        CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

    /// <summary>
    /// The settings to fall back on should the web host not answer: those of this server, with its own ports, never those of
    /// another server on this machine, which would be sent this one's credentials.
    /// </summary>
    /// <exception cref="ServerStartException">It could not start.</exception>
    public ConfigVO FallBack(ConfigVO defaults)
    {
        var (addresses, site) = (Addresses, Addresses.WebRoot.AbsoluteUri);
        string Moved(string url) => url.StartsWith(ConfigVO.LocalWebHost, StringComparison.Ordinal)
            ? site + url[ConfigVO.LocalWebHost.Length..]
            : url;

        return defaults with
        {
            host = addresses.Host,
            port = addresses.Port,
            root_path = site,
            facebook_login_url = Moved(defaults.facebook_login_url),
            zelvendo_login_url = Moved(defaults.zelvendo_login_url),
            guest_login_url = Moved(defaults.guest_login_url),
        };
    }

    /// <summary>
    /// Passes the database's trouble on to the player. One lost while nobody had played here is the first start's, and is
    /// begun at once; otherwise the server waits for the player's answer.
    /// </summary>
    static bool Tell(DatabaseTrouble trouble, StartTroubles troubles, bool playerWasHere)
    {
        Log.Warning($"Server: {trouble}");
        switch (trouble.Kind)
        {
            case DatabaseTroubleKind.Restored:
                troubles.Tell(new ServerDataRestored(trouble.Path, trouble.Aside, trouble.CopyTime!.Value));
                return true;
            case DatabaseTroubleKind.ReadOnly:
                troubles.Tell(new ServerCannotSave(trouble.Path, WhyNotWritten(trouble.Path) ?? trouble.Cause));
                return true;
            case DatabaseTroubleKind.Lost when trouble.Aside is null && !playerWasHere:
                return true;
            default:
                var answer = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
                troubles.Tell(new ServerDataLost(trouble.Path, trouble.Aside, answer));
                return answer.Task.GetAwaiter().GetResult();
        }
    }

    /// <summary>The system's words for why the file, or the folder that holds it, cannot be written; null if it can.</summary>
    static string? WhyNotWritten(string path)
    {
        try
        {
            var probe = $"{path}.can-write-{Environment.ProcessId}";
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            using var file = new FileStream(path, FileMode.Open, FileAccess.ReadWrite);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return Device.Reason(error);
        }
    }

    public void Dispose()
    {
        Task.WaitAny(starting);
        if (starting.IsCompletedSuccessfully)
            starting.Result.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    /// <summary>Passes the server's warnings and errors on to the game's log.</summary>
    sealed class LogBridge : ILoggerProvider, ILogger
    {
        public ILogger CreateLogger(string categoryName) => this;

        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning;

        void ILogger.Log<TState>(
            LogLevel level, EventId id, TState state, Exception? exception, Func<TState, Exception?, string> format)
        {
            // A database that the player chose not to begin anew stops whatever waited for it, as the start tells.
            if (exception?.GetBaseException() is OperationCanceledException)
                return;
            if (level >= LogLevel.Error && exception is not null)
                Log.Exception(exception);
            else if (IsEnabled(level))
                Log.Warning($"Server: {format(state, exception)}");
        }

        public void Dispose()
        {
        }
    }
}
