namespace Zelvendo.Engine.Diagnostics;

public enum LogSeverity
{
    Info,
    Warning,
    Error,
}

/// <summary>One line of the log. <paramref name="Exception"/> is set only for a fault in the program itself.</summary>
public readonly record struct LogEntry(LogSeverity Severity, string Message, Exception? Exception = null);

/// <summary>The process-wide log. The program writes it to a file; tests watch it for exceptions.</summary>
public static class Log
{
    /// <summary>Raised for every entry, on the thread that wrote it.</summary>
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new(LogSeverity.Info, message));

    public static void Warning(string message) => Written?.Invoke(new(LogSeverity.Warning, message));

    /// <summary>A failure that the program expects and handles: a bad file, a refused request, a malformed message.</summary>
    public static void Error(string message) => Written?.Invoke(new(LogSeverity.Error, message));

    /// <summary>An exception that nothing expected. The frame goes on; a test fails.</summary>
    public static void Exception(Exception exception) =>
        Written?.Invoke(new(LogSeverity.Error, exception.Message, exception));
}
