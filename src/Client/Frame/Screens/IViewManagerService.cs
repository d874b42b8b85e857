namespace Zelvendo.Client.Frame.Screens;

/// <summary>Creates, finds, shows, hides and destroys the screens of one context, by their view class.</summary>
public interface IViewManagerService
{
    /// <summary>The folder under "Views/" from which templates come unless a call names another.</summary>
    string BasePath { get; set; }

    /// <summary>The sorting order of the lowest always-on-top class; each later class is drawn one above.</summary>
    int AlwaysOnTopLayer { get; set; }

    Node? GetRoot();

    void SetRoot(Node canvas);

    /// <summary>
    /// Always a new screen; none without a root or a template. Set its fields at once: its mediator comes later in the frame.
    /// </summary>
    View? Create(Type type, string? folder = null);

    bool Has(Type type);

    /// <summary>The oldest screen of the class, left as it is.</summary>
    View? GetOnly(Type type);

    /// <summary>The oldest screen of the class, shown and brought to the front.</summary>
    View? Get(Type type, bool createIfNotExists, string? folder = null);

    /// <summary>Closes every screen of the class. Screens of a locked class are only hidden.</summary>
    bool Destroy(Type type);

    bool Destroy(View view);

    void DestroyAll(params Type[] exceptionList);

    void DestroyAll(IReadOnlyCollection<View> exceptionList);

    /// <summary>
    /// Keeps the class's screens above every other screen of this context, whatever layer their templates give: classes
    /// registered later end up above those registered earlier, and of one class the screen opened last is on top.
    /// </summary>
    void SetAlwaysOnTop(Type type, bool status);

    void Lock(Type type);

    void Unlock(Type type);

    /// <summary>Shows every screen of the class, creating one if there is none.</summary>
    bool Enable(Type type);

    bool Enable(View view);

    bool Disable(Type type);

    bool Disable(View view);

    /// <summary>Stops tracking the screens of the class without touching them.</summary>
    void RemoveFromList(Type type);

    void RemoveFromList(View view);
}

/// <summary>The same operations in shorter forms, mostly with the view class as a type parameter.</summary>
public static class ViewManagerServiceExtensions
{
    extension(IViewManagerService views)
    {
        public T? Create<T>(string? folder = null) where T : View => (T?)views.Create(typeof(T), folder);

        public bool Has<T>() where T : View => views.Has(typeof(T));

        public T? GetOnly<T>() where T : View => (T?)views.GetOnly(typeof(T));

        public T? Get<T>(bool createIfNotExists, string? folder = null) where T : View =>
            (T?)views.Get(typeof(T), createIfNotExists, folder);

        public bool Destroy<T>() where T : View => views.Destroy(typeof(T));

        public void DestroyAll(View? exception) => views.DestroyAll(exception is null ? [] : new[] { exception });

        public void SetAlwaysOnTop<T>(bool status) where T : View => views.SetAlwaysOnTop(typeof(T), status);

        public void Lock<T>() where T : View => views.Lock(typeof(T));

        public void Unlock<T>() where T : View => views.Unlock(typeof(T));

        public bool Enable<T>() where T : View => views.Enable(typeof(T));

        public bool Disable<T>() where T : View => views.Disable(typeof(T));

        public void RemoveFromList<T>() where T : View => views.RemoveFromList(typeof(T));
    }
}
