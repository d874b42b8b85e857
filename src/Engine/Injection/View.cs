using Zelvendo.Engine.Scene;

namespace Zelvendo.Engine.Injection;

/// <summary>A node that holds widgets and no logic. When it is first shown, the context above it gives it its mediator.</summary>
public class View : Node
{
    public Mediator? Mediator { get; private set; }

    protected override void OnStart()
    {
        Mediator = this.Closest<ContextView>()?.Context?.CreateMediator(this);
        if (Mediator is IUpdatable updatable)
            Stage.Current.AddUpdate(this, updatable);
        Mediator?.OnRegister();
    }

    protected override void OnEnabled() => Mediator?.OnEnabled();

    protected override void OnDisabled() => Mediator?.OnDisabled();

    protected override void OnDestroy() => Mediator?.Remove();
}
