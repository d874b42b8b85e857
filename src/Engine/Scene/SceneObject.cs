using Zelvendo.Engine.Diagnostics;

namespace Zelvendo.Engine.Scene;

/// <summary>The life of a <see cref="Node"/>: it starts when first shown, is shown and hidden, and is destroyed once.</summary>
public abstract class SceneObject
{
    static long created;

    bool enabled;

    private protected SceneObject()
    {
    }

    /// <summary>Raised once, after the object and its children have gone.</summary>
    public event Action? Destroyed;

    /// <summary>Whether the object is on the stage, with itself and all above it active.</summary>
    public bool IsShown { get; private set; }

    public bool IsStarted { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal long CreationOrder { get; } = Interlocked.Increment(ref created);

    /// <summary>Removes the object at once, with its children, tweens, routines and mediator. Harmless twice.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        SetShown(false);
        Guard.Run(this, static self => self.OnDestroy());
        Dismantle();
        Guard.Run(Destroyed);
        Destroyed = null;
    }

    /// <summary>Called once, in creation order, after the creator has set the object up and before it is first drawn.</summary>
    protected virtual void OnStart()
    {
    }

    /// <summary>Called after <see cref="OnStart"/> and whenever the object is shown again.</summary>
    protected virtual void OnEnabled()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    /// <summary>Called while the children still exist.</summary>
    protected virtual void OnDestroy()
    {
    }

    internal void Start()
    {
        if (IsStarted || !IsShown)
            return;

        IsStarted = true;
        if (this is IUpdatable updatable)
            Stage.Current.AddUpdate(this, updatable);
        Guard.Run(this, static self => self.OnStart());
        ReportShown();
    }

    private protected abstract void Dismantle();

    private protected void SetShown(bool shown)
    {
        IsShown = shown;
        if (IsStarted)
            ReportShown();
        else if (shown)
            Stage.Current.StartSoon(this);
    }

    void ReportShown()
    {
        if (enabled == IsShown)
            return;

        enabled = IsShown;
        Guard.Run(this, enabled ? static self => self.OnEnabled() : static self => self.OnDisabled());
    }
}
