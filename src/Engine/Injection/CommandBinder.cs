using Zelvendo.Engine.Diagnostics;

namespace Zelvendo.Engine.Injection;

/// <summary>
/// One context's map from signals to commands: <c>commandBinder.On&lt;FooSignal&gt;().Run&lt;FooCommand&gt;()</c>.
/// </summary>
public sealed class CommandBinder(InjectionBinder injectionBinder)
{
    readonly List<CommandBinding> bindings = [];

    /// <summary>Every binding that this context has made, in order.</summary>
    internal IReadOnlyList<CommandBinding> Bindings => bindings;

    /// <summary>
    /// The signal's binding in this context, new or existing. A signal that is not bound yet becomes a local singleton.
    /// </summary>
    public CommandBinding On<TSignal>()
        where TSignal : SignalBase
    {
        if (!injectionBinder.IsBound<TSignal>())
            injectionBinder.Singleton<TSignal>();

        var signal = injectionBinder.Get<TSignal>();
        if (signal.Commands.FirstOrDefault(binding => binding.Injector == injectionBinder) is { } existing)
            return existing;

        var added = new CommandBinding(signal, injectionBinder);
        signal.Commands = [.. signal.Commands, added];
        bindings.Add(added);
        return added;
    }
}

/// <summary>The commands that one context runs for one signal, in the order in which they were added.</summary>
public sealed class CommandBinding
{
    readonly SignalBase signal;
    readonly List<Type> commands = [];

    /// <summary>
    /// For each command, one made but not yet filled. Most dispatches of a signal that many commands share concern few of
    /// them, and a command that is passed by is kept for the next dispatch rather than made again.
    /// </summary>
    readonly List<Command?> unused = [];

    /// <summary>For each command, whether what filling it takes has been readied.</summary>
    readonly List<bool> prepared = [];

    bool inSequence, once;

    internal CommandBinding(SignalBase signal, InjectionBinder injector) => (this.signal, Injector) = (signal, injector);

    internal SignalBase Signal => signal;

    /// <summary>The command classes, in the order in which they run.</summary>
    internal IReadOnlyList<Type> Commands => commands;

    internal InjectionBinder Injector { get; }

    public CommandBinding Run<TCommand>()
        where TCommand : Command
    {
        commands.Add(typeof(TCommand));
        unused.Add(null);
        prepared.Add(false);
        return this;
    }

    /// <summary>Each command waits for the one before it, and one that fails stops the rest.</summary>
    public CommandBinding InSequence()
    {
        inSequence = true;
        return this;
    }

    /// <summary>The binding is removed by its first dispatch.</summary>
    public CommandBinding Once()
    {
        once = true;
        return this;
    }

    internal void Trigger(object?[] arguments)
    {
        if (once)
            signal.Commands = Array.FindAll(signal.Commands, other => other != this);
        RunFrom(0, arguments);
    }

    void RunFrom(int first, object?[] arguments)
    {
        for (var i = first; i < commands.Count; i++)
        {
            if (Execute(i, arguments) is not { } command || !inSequence)
                continue;
            if (command.HasFailed)
                return;
            if (command.IsRetained)
            {
                var next = i + 1;
                command.Continuation = () => RunFrom(next, arguments);
                return;
            }
        }
    }

    Command? Execute(int index, object?[] arguments)
    {
        try
        {
            var command = unused[index] ?? (Command)Activator.CreateInstance(commands[index], nonPublic: true)!;
            unused[index] = command;
            if (!command.Takes(arguments))
            {
                // One that waits for a case of its own is filled at every dispatch of that case once it comes, perhaps first in
                // the middle of a game: what filling it takes is readied now, while it waits.
                if (!prepared[index])
                    InjectionBinder.PrepareRepeated(commands[index]);
                prepared[index] = true;
                return null;
            }

            // Taken before it is filled, so that a dispatch of the same signal from inside it makes a command of its own.
            unused[index] = null;
            Injector.Inject(command, signal.ArgumentTypes, arguments);
            command.Execute();
            return command;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return null;
        }
    }
}
