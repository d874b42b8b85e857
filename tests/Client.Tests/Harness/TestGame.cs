using System.Runtime.CompilerServices;
using Zelvendo.Client.App;
using Zelvendo.Client.Frame;
using Zelvendo.Client.Frame.Localization;
using Zelvendo.Client.Social.Wheel;
using Zelvendo.Engine.Diagnostics;
using Zelvendo.Engine.Injection;

namespace Zelvendo.Client.Tests.Harness;

/// <summary>
/// The real client against the real server, on one clock that moves only when told. Other players are the server's peers.
/// An exception in the client's log, or a missing sprite, fails the test. <see cref="Gestures"/> clicks and types,
/// <see cref="Looking"/> finds things and takes pictures.
/// </summary>
public sealed class TestGame : IDisposable
{
    public const float FrameSeconds = 0.025f;

    readonly List<LogEntry> log = [];
    readonly Action<BootstrapSettings>? configure;
    readonly bool ownsServer;
    readonly Vector2 screenSize;
    LogEntry? fault;

    /// <param name="language">"tr" or "en".</param>
    /// <param name="server">A server with other settings or another seed; the caller disposes it.</param>
    public TestGame(
        string language = "tr",
        TestServer? server = null,
        Vector2? size = null,
        Action<BootstrapSettings>? configure = null,
        FrameRunner? frames = null)
    {
        Frames = frames ?? new();
        (Language, this.configure, screenSize) = (language, configure, size ?? new(1280, 800));
        (Server, ownsServer) = (server ?? new TestServer(), server is null);
        Server.Watch(() => ZRManager.Client);
        Log.Written += Record;
        Launch();
    }

    /// <summary>
    /// For a theory that runs in both languages: <c>[MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]</c>.
    /// </summary>
    public static TheoryData<string> Languages => ["tr", "en"];

    public string Language { get; }

    /// <summary>
    /// The home screen opens the fortune wheel over itself. Unless this is set, the wheel is taken away unseen.
    /// </summary>
    public bool KeepsWheel { get; set; }

    public TestServer Server { get; }

    public FrameRunner Frames { get; }

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("kavro-client-").FullName;

    public Stage Stage { get; private set; } = null!;

    public Bootstrap App { get; private set; } = null!;

    public HeadlessShell Shell => (HeadlessShell)Stage.Shell;

    public IViewManagerService Views => Get<IViewManagerService>();

    public IEnumerable<string> Logged => Entries.Select(entry => entry.Message);

    public IEnumerable<string> LoggedErrors =>
        Entries.Where(entry => entry.Severity == LogSeverity.Error).Select(entry => entry.Message);

    LogEntry[] Entries
    {
        get
        {
            lock (log)
                return [.. log];
        }
    }

    /// <summary>A service or signal of the application context.</summary>
    public T Get<T>() => App.Context!.InjectionBinder.Get<T>();

    /// <summary>Both logs and every file of the client: where a secret must not turn up.</summary>
    public string EverythingWritten() => string.Join('\n', Directory.GetFiles(DataFolder, "*", SearchOption.AllDirectories)
        .Select(File.ReadAllText)
        .Concat(Logged)
        .Concat(Server.LogLines));

    public void ClearLog()
    {
        lock (log)
            log.Clear();
    }

    /// <summary>
    /// One frame. What the client sent before it is answered in it, and what it sends has reached the server after it.
    /// </summary>
    public void Step()
    {
        Server.AdvanceSeconds(FrameSeconds);
        if (App.Device.Http.Pending > 0)
            RealTime.WaitUntil(() => Stage.HasPostedWork);
        Frames.RunFrame(Stage);
        Server.Settle();
        ThrowIfFaulted();
    }

    /// <summary>
    /// Lets game time pass, as for an animation or a time-out. To wait for something, use <see cref="RunUntil"/>.
    /// </summary>
    public void Run(float seconds)
    {
        for (var frames = MathF.Ceiling(seconds / FrameSeconds); frames > 0; frames--)
            Step();
    }

    /// <summary>Runs frames until the condition holds, for at most <paramref name="limit"/> seconds of game time.</summary>
    public void RunUntil(Func<bool> condition, float limit = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var until = Stage.Time + limit; !condition(); Step())
        {
            if (Stage.Time > until)
                Assert.Fail($"Still waiting after {limit} s for {what}\nOn screen: {string.Join(" | ", this.VisibleTexts())}");
        }
    }

    /// <summary>
    /// Moves the clock by hours or days in long frames, short enough for the client to keep its connection alive.
    /// </summary>
    public void Skip(TimeSpan time)
    {
        var longFrame = TimeSpan.FromSeconds(10);
        for (; time > TimeSpan.Zero; time -= longFrame)
        {
            Server.Advance(time < longFrame ? time : longFrame);
            Step();
        }
    }

    /// <summary>
    /// Quits the client and starts it again on the same data folder, after doing what is given while it is closed.
    /// </summary>
    public void Restart(Action? whileClosed = null)
    {
        Quit();
        whileClosed?.Invoke();
        Launch();
    }

    public void Dispose()
    {
        Quit();
        Log.Written -= Record;
        Directory.Delete(DataFolder, recursive: true);
        if (ownsServer)
            Server.Dispose();
        ThrowIfFaulted();
    }

    void Launch()
    {
        var settings = new BootstrapSettings
        {
            DataFolder = DataFolder,
            ConfigURL = Server.SettingsUrl,
            UseCachedConfigWhenFailedToLoad = false,
            LANGUAGE = Language == "tr" ? ZelvendoLanguage.Turkish : ZelvendoLanguage.English,
        };
        configure?.Invoke(settings);
        Stage = new(Server.Time, new Random(1), screenSize, Frames.NewShell());
        App = Bootstrap.Launch(Stage, settings, new(Stage, DataFolder, settings.TrustedFingerprint));
        Step();
        Get<ViewCreatedSignal>().AddListener(DismissWheel);
    }

    void DismissWheel(View created)
    {
        if (created is FortuneWheelView && !KeepsWheel)
            Views.Destroy(created);
    }

    void Quit()
    {
        Stage.Dispose();
        App.Device.Dispose();
    }

    void Record(LogEntry entry)
    {
        lock (log)
        {
            log.Add(entry);
            if (entry.Exception is not null || entry.Message.StartsWith("Asset : ", StringComparison.Ordinal))
                fault ??= entry;
        }
    }

    void ThrowIfFaulted()
    {
        if (fault is not { } entry)
            return;

        fault = null;
        throw new InvalidOperationException($"The client logged: {entry.Message}", entry.Exception);
    }
}
