using System.Runtime;
using System.Runtime.InteropServices;
using System.Security.Authentication;
using Zelvendo.Client.App;
using Zelvendo.Client.Frame.Screens;
using Zelvendo.Client.Frame.Sprites;
using Zelvendo.Client.Web;
using Zelvendo.Engine.Diagnostics;
using Zelvendo.Engine.Scene;
using Zelvendo.Engine.Sdl;
using Zelvendo.Server;
using Zelvendo.Server.Storage;

namespace Zelvendo.Desktop;

/// <summary>Puts the pieces together: server, window, stage and client.</summary>
static class Game
{
    public static int Play(Options options)
    {
        var troubles = new StartTroubles();
        LogFile? log = null;
        try
        {
            var playerWasHere = Directory.Exists(options.StorageFolder)
                && Directory.EnumerateFileSystemEntries(options.StorageFolder).Any();
            Directory.CreateDirectory(options.StorageFolder);
            log = new LogFile(options.DataFolder);
            if (log.Failure is { } failure)
                troubles.Tell(new LogNotWritten(log.FilePath, failure));
            Run(options, troubles, playerWasHere);
            return 0;
        }
        catch (ServerStartException closed) when (closed.InnerException is OperationCanceledException)
        {
            Log.Warning($"Start: the player closed the game rather than go on without his data. {closed.Message}");
            return 0;
        }
        catch (Exception error) when (error is WindowException or ServerStartException or AuthenticationException
            or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            // The log tells the first cause whole; a player who started the game from a launcher has no terminal to read.
            Log.Error($"Start: {error.Message}"
                + (error.InnerException is { } cause ? $" ({cause.GetType().Name}: {cause.Message})" : ""));
            var message = DataFolder.IsHeldElsewhere(error is ServerStartException { InnerException: { } held } ? held : error)
                ? $"Another Kavro window uses the data folder {options.DataFolder}. Close it, or give this one another --data."
                : error.Message;
            Console.Error.WriteLine($"kavro: {message}");
            if (error is not WindowException)
            {
                var words = new StartWords(options);
                GameWindow.ShowRefusal(words.Title, Wrapped(words.Refusal(error)));
            }

            return 1;
        }
        finally
        {
            troubles.Close();
            log?.Dispose();
        }
    }

    static void Run(Options options, StartTroubles troubles, bool playerWasHere)
    {
        // The runtime notes what this start compiles, and the next start compiles it ahead on another core.
        ProfileOptimization.SetProfileRoot(options.DataFolder);
        ProfileOptimization.StartProfile("start.profile");

        using var server = options.Server is null ? new BuiltInServer(options.DataFolder, troubles, playerWasHere) : null;
        var settings = Settings(options);
        if (options.Server is { } host && RemoteHost.Probe(host, settings.TrustedFingerprint) is { } failure)
        {
            Log.Warning($"Start: cannot read {host} ({failure.TrimEnd('.')}); the game keeps trying.");
            Console.Error.WriteLine($"kavro: Cannot read {host} ({failure.TrimEnd('.')}); the game keeps trying.");
        }

        var (width, height) = options.Size ?? NaturalSize(settings.Layout);
        var shell = new WindowShell();
        var stage = new Stage(TimeProvider.System, new Random(), new(width, height), shell);
        using var device = new Device(stage, options.StorageFolder, settings.TrustedFingerprint) { Troubles = troubles };
        if (server is not null)
            device.KnowsGuest = () => server.KnowsGuest;
        Task.Run(device.Secrets.Preload);

        // The client starts and draws its first screen while the server starts. One that cannot start ends the game.
        if (server is null)
            settings.ConfigURL = options.Server!.AbsoluteUri;
        settings.Settled = server?.Describe(settings, device.Http) ?? Task.CompletedTask;
        server?.Started.ContinueWith(_ => shell.Close(), TaskContinuationOptions.OnlyOnFaulted);

        // Opening the window is mostly waiting for the display, so the client is put together on another thread meanwhile,
        // and runs its first frame's work there: the splash screen then asks for the connection settings at once. The stage
        // is this thread's again before the first frame is drawn.
        var launching = Task.Run(() =>
        {
            var app = Bootstrap.Launch(stage, settings, device);
            stage.Root.Add(new StartReport(app.Context!.InjectionBinder.Get<ViewCreatedSignal>()));
            stage.Tick();
        });
        using var window = OpenWindow(width, height, stage, launching);
        using var interrupt = CloseOn(PosixSignal.SIGINT, window);
        using var terminate = CloseOn(PosixSignal.SIGTERM, window);
        using var still = OperatingSystem.IsLinux()
            ? PosixSignalRegistration.Create(UserSignal, context => (context.Cancel, window.IsStill) = (true, !window.IsStill))
            : null;
        shell.Window = window;
        using var audio = new SdlAudio(device.Mixer);
        using (stage)
        {
            launching.GetAwaiter().GetResult();
            stage.ScreenSize = window.PixelSize;

            // The first screen's pictures, and the window's icon, are painted on other threads while this one gets the first
            // frame ready.
            window.PaintAhead(stage);
            window.SetIcon(SpriteHelper.ToSprite("Common/app-icon")!, stage);
            window.Run(stage);
        }

        // A question that the closed window leaves unanswered must not hold the server's start.
        troubles.Close();
        server?.Started.GetAwaiter().GetResult();
    }

    /// <summary>When no window can open, the client's start is let finish, and the client ends, before the game does.</summary>
    /// <exception cref="WindowException">There is no display, or nothing can draw on it.</exception>
    static GameWindow OpenWindow(int width, int height, Stage stage, Task launching)
    {
        try
        {
            return new GameWindow("Kavro", width, height);
        }
        catch (WindowException)
        {
            Task.WaitAny(launching);
            stage.Dispose();
            throw;
        }
    }

    /// <summary>Breaks a message into lines of a width that a message window shows whole.</summary>
    static string Wrapped(string message, int width = 72)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in message.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > width)
            {
                lines.Add(line);
                line = "";
            }

            line = line.Length == 0 ? word : $"{line} {word}";
        }

        return string.Join('\n', [.. lines, line]);
    }

    /// <summary>
    /// The first of the signals left to programs on Linux: it stops the game in its frame, to be looked at, and a second starts
    /// it again.
    /// </summary>
    const PosixSignal UserSignal = (PosixSignal)10;

    /// <summary>A signal ends the game as the close button does, so that a running game's stakes are given back.</summary>
    static PosixSignalRegistration CloseOn(PosixSignal signal, GameWindow window) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            window.Close();
        });

    static (int Width, int Height) NaturalSize(WindowLayout layout) =>
        layout == WindowLayout.Wide ? (WideLayoutConfig.WindowWidth, WideLayoutConfig.WindowHeight) : (1280, 800);

    static BootstrapSettings Settings(Options options)
    {
        var settings = BootstrapSettings.Load(options.DataFolder);
        settings.LANGUAGE = options.Language ?? settings.LANGUAGE;
        settings.Layout = options.Layout ?? settings.Layout;
        settings.TrustedFingerprint = options.Trust ?? settings.TrustedFingerprint;

        // Falling back would send this host's credentials to whatever listens on this machine.
        settings.UseCachedConfigWhenFailedToLoad &= options.Server is null;
        return settings;
    }

    /// <summary>
    /// Reads the art of the first screens, the splash screen's before the window's icon, and then the cards, so that no deal
    /// has to wait for it.
    /// </summary>
    public static void PreloadArt()
    {
        string[] order =
        [
            "Common/background", "Common/glow", "Common/logo", "Common/spinner", "Common/app-icon", "Common/", "Entry/", "Icons/",
            "Tiers/", "Table/", "Cards/",
        ];
        var names = LibraryManager.Names.ToList();
        foreach (var name in order.SelectMany(prefix => names.Where(name => name.StartsWith(prefix, StringComparison.Ordinal))))
            SpriteHelper.ToSprite(name)?.Preload();
    }
}
