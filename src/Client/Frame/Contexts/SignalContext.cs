namespace Zelvendo.Client.Frame.Contexts;

/// <summary>Each context has its own, and dispatches it once, when its bindings are complete.</summary>
public sealed class ContextStartedSignal : Signal;

/// <summary>Opens the start-up binding, to which each context adds a command of its own.</summary>
public sealed class ContextStartedCommand : Command
{
    public override void Execute()
    {
    }
}

/// <summary>The back key (Escape) is down; dispatched in every frame until it is released.</summary>
public sealed class BackSignal : Signal;

/// <summary>A context that announces its start, and runs its start-up command, with <see cref="ContextStartedSignal"/>.</summary>
public abstract class SignalContext(ContextView view, ContextStartup flags = ContextStartup.Automatic) : ContextBase(view, flags)
{
    public override ContextBase Start()
    {
        base.Start();
        InjectionBinder.Get<ContextStartedSignal>().Dispatch();
        return this;
    }

    protected override void mapBindings()
    {
        InjectionBinder.Singleton<ContextStartedSignal>();
        CommandBinder.On<ContextStartedSignal>().Run<ContextStartedCommand>().Once();
    }
}
