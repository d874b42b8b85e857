using System.Collections.Concurrent;
using Zelvendo.Engine.Diagnostics;
using Zelvendo.Engine.Input;
using Zelvendo.Engine.Rendering;
using Zelvendo.Engine.Routines;
using Zelvendo.Engine.Tweening;

namespace Zelvendo.Engine.Scene;

/// <summary>
/// The running scene: its tree, its clock, and the order of one frame. A process has one stage at a time, and only the
/// thread that calls <see cref="Tick"/> may touch it; other threads hand work over with <see cref="Post"/>.
/// </summary>
public sealed class Stage : IDisposable
{
    static Stage? current;

    readonly ConcurrentQueue<Action> posted = new();
    readonly List<(SceneObject Owner, IUpdatable Target)> updates = [];
    readonly List<SceneObject> unstarted = [];
    readonly DrawList drawList = new();
    readonly long startedAt;

    /// <summary>Whether another thread has handed over work that the next frame will run.</summary>
    internal bool HasPostedWork => !posted.IsEmpty;

    public Stage(TimeProvider clock, Random random, Vector2 screenSize, IShell? shell = null)
    {
        current = this;
        Shell = shell ?? new HeadlessShell();
        Display = new(this);
        Input = new(this);
        Clock = clock;
        Random = random;
        startedAt = clock.GetTimestamp();
        Root = new Node { Name = nameof(Stage), IsStageRoot = true, Pivot = Anchor.BottomLeft, SizeDelta = screenSize };
        Root.RefreshShown();
    }

    /// <summary>Raised when the window is minimised (true) or comes back (false).</summary>
    public event Action<bool>? Paused;

    /// <summary>Raised once when the program ends, before the scene is destroyed.</summary>
    public event Action? Quitting;

    public static Stage Current => current ?? throw new InvalidOperationException("No stage has been created.");

    public Node Root { get; }

    public IShell Shell { get; }

    public InputRouter Input { get; }

    public TimeProvider Clock { get; }

    public Random Random { get; }

    /// <summary>Seconds from the stage's creation to the start of this frame.</summary>
    public double Time { get; private set; }

    /// <summary>Seconds since the previous frame.</summary>
    public float DeltaTime { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>The window's size in pixels.</summary>
    public Vector2 ScreenSize
    {
        get => Root.SizeDelta;
        set => Root.SizeDelta = value;
    }

    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Whether the display is kept from dimming and locking.</summary>
    public bool KeepsScreenAwake { get; set; }

    /// <summary>Grows whenever something visible changes; a frame that leaves it alone need not be drawn.</summary>
    public long Revision { get; private set; }

    /// <summary>How often a layout or a text has been arranged.</summary>
    public long LayoutCount { get; internal set; }

    public TweenRunner Tweens { get; } = new();

    public RoutineRunner Routines { get; } = new();

    internal DisplayList Display { get; }

    /// <summary>Runs <paramref name="action"/> on the main thread in the next frame. Safe from any thread.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>
    /// Calls <paramref name="target"/> in every frame in which <paramref name="owner"/> is shown, until it is destroyed.
    /// </summary>
    public void AddUpdate(SceneObject owner, IUpdatable target) => updates.Add((owner, target));

    public void Invalidate() => Revision++;

    public void SetPaused(bool paused) => Guard.Run(() => Paused?.Invoke(paused));

    /// <summary>Opens an http or https address in the user's browser. Anything else is refused, and false is returned.</summary>
    public bool OpenUrl(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            return false;

        Shell.Open(address);
        return true;
    }

    /// <summary>Runs one frame, up to but not including its drawing.</summary>
    public void Tick()
    {
        var now = Clock.GetElapsedTime(startedAt).TotalSeconds;
        (DeltaTime, Time) = ((float)(now - Time), now);
        FrameCount++;

        StartNewObjects();
        for (var count = posted.Count; count > 0 && posted.TryDequeue(out var action); count--)
            Guard.Run(action);
        StartNewObjects();
        RunUpdates();
        Routines.Resume(endOfFrame: false);
        Tweens.Advance(Time);
        StartNewObjects();
        Routines.Resume(endOfFrame: true);
        StartNewObjects();
        Input.Refresh();
        StartNewObjects();
    }

    /// <summary>Starts everything that has been shown for the first time, so that new views have their mediators.</summary>
    public void StartNewObjects()
    {
        while (unstarted.Count > 0)
        {
            var batch = unstarted.OrderBy(item => item.CreationOrder).ToArray();
            unstarted.Clear();
            foreach (var item in batch)
                item.Start();
        }
    }

    public void Dispose()
    {
        if (Root.IsDestroyed)
            return;

        Guard.Run(Quitting);
        Root.Destroy();
    }

    internal DrawList BuildDrawList()
    {
        drawList.Build(Display, ScreenSize);
        return drawList;
    }

    internal void StartSoon(SceneObject item) => unstarted.Add(item);

    void RunUpdates()
    {
        updates.RemoveAll(static update => update.Owner.IsDestroyed);
        for (var i = 0; i < updates.Count; i++)
        {
            if (updates[i].Owner.IsShown)
                Guard.Run(updates[i].Target, static target => target.Update());
        }
    }
}
