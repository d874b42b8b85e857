using Microsoft.Extensions.Logging;
using Zelvendo.Client.App;
using Zelvendo.Client.Frame.Configuration;
using Zelvendo.Engine.Diagnostics;
using Zelvendo.Server;

namespace Zelvendo.Desktop;

/// <summary>The real server, on loopback inside the game's process. It starts while the window opens.</summary>
sealed class BuiltInServer(string dataFolder) : IDisposable
{
    readonly Task<KavroServer> starting = Task.Run(() => KavroServer.StartAsync(new(Path.Combine(dataFolder, "server"))
    {
        ConfigureLogging = logging => logging.AddProvider(new LogBridge()),
    }));

    /// <summary>Waits until the server is up.</summary>
    /// <exception cref="ServerStartException">It could not start.</exception>
    public string SettingsUrl => Started.SettingsUrl;

    KavroServer Started => starting.GetAwaiter().GetResult();

    /// <summary>Points the client's settings at this server as soon as it is up. The task fails when it cannot start.</summary>
    public Task Describe(BootstrapSettings settings) => starting.ContinueWith(
        _ =>
        {
            settings.ConfigURL = SettingsUrl;
            settings.CachedConfig = FallBack(settings.CachedConfig);
        },
        CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

    /// <summary>
    /// The settings to fall back on should the web host not answer: those of this server, with its own ports, never those of
    /// another server on this machine, which would be sent this one's credentials.
    /// </summary>
    /// <exception cref="ServerStartException">It could not start.</exception>
    public ConfigVO FallBack(ConfigVO defaults)
    {
        var (addresses, site) = (Started.Addresses, Started.Addresses.WebRoot.AbsoluteUri);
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
