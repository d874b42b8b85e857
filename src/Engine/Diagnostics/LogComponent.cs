namespace Zelvendo.Engine.Diagnostics;

/// <summary>The base of every mediator: two short ways to write to the log.</summary>
public abstract class LogComponent
{
    protected static void dl(string message) => Log.Info(message);

    protected static void dle(string message) => Log.Error(message);
}
