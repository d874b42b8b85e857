namespace Zelvendo.Engine.Diagnostics;

/// <summary>Runs a callback so that an exception in it is logged and the frame goes on.</summary>
public static class Guard
{
    public static void Run(Action? action) => Run(action, static action => action?.Invoke());

    /// <summary>The form for every-frame code: pass a static lambda and its state, and nothing is allocated.</summary>
    public static void Run<TState>(TState state, Action<TState> action)
    {
        try
        {
            action(state);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
