using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Zelvendo.Testing;

/// <summary>Keeps what a test's server logs, and its errors apart, to fail the test with.</summary>
internal sealed class ServerLog : ILoggerProvider, ILogger
{
    public ConcurrentQueue<string> Lines { get; } = new();

    public ConcurrentQueue<string> Errors { get; } = new();

    /// <summary>Parts of the errors that a test causes on purpose; those go to <see cref="Lines"/> only.</summary>
    public ConcurrentQueue<string> Expected { get; } = new();

    public ILogger CreateLogger(string categoryName) => this;

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        var line = $"{formatter(state, exception)} {exception}";
        Lines.Enqueue(line);
        if (logLevel >= LogLevel.Error && !Expected.Any(expected => line.Contains(expected, StringComparison.Ordinal)))
            Errors.Enqueue(line);
    }

    public void Dispose()
    {
    }
}
