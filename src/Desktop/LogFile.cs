using Zelvendo.Engine.Diagnostics;

namespace Zelvendo.Desktop;

/// <summary>Writes the log of this run to the data folder, up to a limit, and shows exceptions on the console as well.</summary>
sealed class LogFile : IDisposable
{
    public const string Name = "kavro.log";

    const long MaxBytes = 8 << 20;

    readonly StreamWriter writer;

    public LogFile(string dataFolder)
    {
        var file = new FileStream(Path.Combine(dataFolder, Name), FileMode.Create, FileAccess.Write, FileShare.ReadWrite);
        writer = new(file) { AutoFlush = true };
        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        lock (writer)
            writer.Dispose();
    }

    void Write(LogEntry entry)
    {
        var line = entry.Exception is { } exception ? $"Exception {exception}" : $"{entry.Severity} {entry.Message}";
        if (entry.Exception is not null)
            Console.Error.WriteLine(line);

        lock (writer)
        {
            try
            {
                if (writer.BaseStream.Position < MaxBytes)
                    writer.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {line}");
            }
            catch (Exception error) when (error is IOException or ObjectDisposedException)
            {
                // A full disk costs the log, not the game.
            }
        }
    }
}
