/*
 * Tracks live screens by class, oldest first, and tells the rest of the client about them through
 * signals. Create builds a screen from its template under the root, so SetRoot has to come first.
 * Enable and Disable switch visibility, while Destroy also stops tracking, unless the class is
 * locked. Creating or showing a screen reapplies the order of the always-on-top classes.
 */
namespace Zelvendo.Client.Frame.Screens.Manager;

sealed class Service : IViewManagerService
{
    readonly OrderedDictionary<Type, List<View>> views = [];
    readonly HashSet<Type> locked = [];
    readonly List<Type> alwaysOnTop = [];
    Node? root;

    [Inject] public required ViewCreatedSignal ViewCreated { get; init; }
    [Inject] public required ViewDestroyedSignal ViewDestroyed { get; init; }
    [Inject] public required ViewDisabledSignal ViewDisabled { get; init; }
    [Inject] public required ViewEnabledSignal ViewEnabled { get; init; }
    [Inject] public required ViewRootChangedSignal ViewRootChanged { get; init; }

    public string BasePath { get; set; } = "";

    public int AlwaysOnTopLayer { get; set; } = Layer.AlwaysOnTop;

    public Node? GetRoot() => root;

    public void SetRoot(Node canvas)
    {
        // The field is assigned before the signal goes out, so handlers already see the new root.
        // Setting the same root again is silent.
        if (root != canvas)
            ViewRootChanged.Dispatch(root = canvas);
    }

    public View? Create(Type type, string? folder = null)
    {
        folder = string.IsNullOrEmpty(folder) ? BasePath : folder;
        // Folder "Lobby" and class HomeView give "Views/Lobby/HomeView"; an empty folder gives
        // "Views/HomeView".
        if (root is null || Templates.Instantiate($"Views/{folder}{(folder.Length > 0 ? "/" : "")}{type.Name}") is not { } view)
            return null;
        if (!type.IsInstanceOfType(view))
        {
            view.Destroy();
            return null;
        }

        views.TryAdd(type, []);
        // Tracked before RaiseAlwaysOnTop runs, because that method finds the screens to raise
        // through this list.
        views[type].Add(view);
        // Covers screens destroyed other than through this service, which would otherwise stay
        // listed.
        view.Destroyed += () => RemoveFromList(view);
        root.Add(view.Named(type.Name));
        RaiseAlwaysOnTop();
        ViewCreated.Dispatch(view);
        ViewEnabled.Dispatch(view);
        return view;
    }

    public bool Has(Type type) => GetOnly(type) is not null;

    public View? GetOnly(Type type) => views.GetValueOrDefault(type)?.FirstOrDefault();

    public View? Get(Type type, bool createIfNotExists, string? folder = null)
    {
        if ((GetOnly(type) ?? (createIfNotExists ? Create(type, folder) : null)) is not { } view)
            return null;

        view.BringToFront();
        Enable(view);
        return view;
    }

    public bool Destroy(Type type)
    {
        DestroyEach(Tracked(type));
        return true;
    }

    public bool Destroy(View view)
    {
        if (locked.Contains(view.GetType()))
            return Disable(view);

        // Untracked first, so that signal handlers looking for the class no longer find this
        // screen. The node itself is destroyed last, so they still receive a live view.
        RemoveFromList(view);
        ViewDisabled.Dispatch(view);
        ViewDestroyed.Dispatch(view);
        view.Destroy();
        return true;
    }

    /// <summary>
    /// The spread builds the whole array before anything is destroyed, so changes to the dictionary
    /// meanwhile cannot break the enumeration.
    /// </summary>
    public void DestroyAll(params Type[] exceptionList) => DestroyEach([.. views.Keys.Except(exceptionList).SelectMany(Tracked)]);

    public void DestroyAll(IReadOnlyCollection<View> exceptionList) =>
        DestroyEach([.. views.Keys.SelectMany(Tracked).Except(exceptionList)]);

    public void SetAlwaysOnTop(Type type, bool status)
    {
        // Removing first prevents duplicates and moves a class registered again to the end, the
        // highest rank. The new order is applied at the next RaiseAlwaysOnTop.
        alwaysOnTop.Remove(type);
        if (status)
            alwaysOnTop.Add(type);
    }

    public void Lock(Type type) => locked.Add(type);

    public void Unlock(Type type) => locked.Remove(type);

    public bool Enable(Type type)
    {
        Get(type, createIfNotExists: true);
        Array.ForEach(Tracked(type), view => Enable(view));
        return views.ContainsKey(type);
    }

    public bool Enable(View view)
    {
        if (view is { IsDestroyed: false, Active: false })
        {
            // Handlers run while the view is still inactive. A view already active or destroyed
            // raises no signal.
            ViewEnabled.Dispatch(view);
            view.Active = true;
            RaiseAlwaysOnTop();
        }

        return true;
    }

    public bool Disable(Type type)
    {
        Array.ForEach(Tracked(type), view => Disable(view));
        return views.ContainsKey(type);
    }

    public bool Disable(View view)
    {
        if (view is { IsDestroyed: false, Active: true })
        {
            ViewDisabled.Dispatch(view);
            view.Active = false;
        }

        return true;
    }

    public void RemoveFromList(Type type) => views.GetValueOrDefault(type)?.Clear();

    public void RemoveFromList(View view) => views.GetValueOrDefault(view.GetType())?.Remove(view);

    /// <summary>
    /// Returns a copy, empty for an unknown class, so callers can loop while screens leave the
    /// list.
    /// </summary>
    View[] Tracked(Type type) => [.. views.GetValueOrDefault(type) ?? []];

    void DestroyEach(View[] doomed)
    {
        // Checked as it goes, because one screen's removal may close another.
        foreach (var view in doomed.Where(view => !view.IsDestroyed))
            Destroy(view);
    }

    /// <summary>
    /// The one place that puts these screens above the others, and each class above those registered before it.
    /// </summary>
    void RaiseAlwaysOnTop()
    {
        foreach (var (rank, type) in alwaysOnTop.Index())
        {
            foreach (var view in Tracked(type))
            {
                // With AlwaysOnTopLayer at 100, the first registered class gets 100 and the second
                // 101. Within a class, going from oldest to newest leaves the newest in front.
                view.SortingOrder = AlwaysOnTopLayer + rank;
                view.BringToFront();
            }
        }
    }
}
