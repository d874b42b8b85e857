using Zelvendo.Engine.Scene;

namespace Zelvendo.Engine.Injection;

/// <summary>The node at the top of a context's part of the scene. It is injectable as <see cref="ContextView"/>.</summary>
public class ContextView : Node
{
    public ContextView()
    {
        this.Fill();
        Destroyed += () => Context?.InjectionBinder.Dispose();
    }

    public ContextBase? Context { get; internal set; }
}

public enum ContextStartup
{
    /// <summary>The context starts inside its construction.</summary>
    Automatic,

    /// <summary>The creator calls <see cref="ContextBase.Start"/>.</summary>
    Manual,
}

/// <summary>
/// Three binders over one part of the scene. The stage's first context is the root, and later ones join it as children.
/// </summary>
public abstract class ContextBase
{
    readonly ContextBase? parent;

    protected ContextBase(ContextView view, ContextStartup startup)
    {
        parent = Stage.Current.Root.Descendants().OfType<ContextView>()
            .Select(other => other.Context)
            .FirstOrDefault(context => context is { parent: null });
        View = view;
        InjectionBinder = new(parent?.InjectionBinder);
        CommandBinder = new(InjectionBinder);
        MediationBinder = new(InjectionBinder);
        view.Context = this;
        if (startup == ContextStartup.Automatic)
            Start();
    }

    public ContextView View { get; }

    public InjectionBinder InjectionBinder { get; }

    public CommandBinder CommandBinder { get; }

    public MediationBinder MediationBinder { get; }

    /// <summary>Makes the bindings and fills the context's root object.</summary>
    public virtual ContextBase Start()
    {
        addCoreComponents();
        mapBindings();
        InjectionBinder.Inject(View);
        return this;
    }

    internal Mediator? CreateMediator(View view) => MediationBinder.Create(view) ?? parent?.CreateMediator(view);

    protected virtual void addCoreComponents()
    {
        InjectionBinder.Instance(View);
        InjectionBinder.Instance(InjectionBinder);
        InjectionBinder.Instance(CommandBinder);
        InjectionBinder.Instance(Stage.Current);
    }

    protected abstract void mapBindings();
}
