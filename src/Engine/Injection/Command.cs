namespace Zelvendo.Engine.Injection;

/// <summary>What a signal makes happen. A new one is made and filled for each dispatch.</summary>
public abstract class Command
{
    internal bool IsRetained { get; private set; }

    internal bool HasFailed { get; private set; }

    /// <summary>The rest of the sequence, while it waits for this command.</summary>
    internal Action? Continuation { get; set; }

    public abstract void Execute();

    /// <summary>
    /// Whether the command has anything to do with a dispatch of these arguments. One that has not is neither filled nor run,
    /// which spares a signal that many commands share, each for one case of its own, from filling all of them every time.
    /// It is asked before the command is filled, and may be asked again of the same command at a later dispatch.
    /// </summary>
    public virtual bool Takes(object?[] arguments) => true;

    /// <summary>Holds up the rest of a sequence until <see cref="Release"/>.</summary>
    protected void Retain() => IsRetained = true;

    protected void Release()
    {
        IsRetained = false;
        var rest = Continuation;
        Continuation = null;
        if (!HasFailed)
            rest?.Invoke();
    }

    /// <summary>Ends the sequence: the commands after this one do not run.</summary>
    protected void Fail() => HasFailed = true;
}
