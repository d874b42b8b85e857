using System.Runtime.InteropServices;
using Zelvendo.Client.App;
using Zelvendo.Engine.Diagnostics;
using Zelvendo.Server.Storage;

namespace Zelvendo.Desktop;

/// <summary>
/// Writes the log of this run to the data folder, up to a limit, and shows exceptions on the console as well. The log of the run
/// before is kept beside it, so that the start that explained a failure is still there after the next. A log that another
/// window is writing is left where it is, and this one does not start; one that cannot be written is done without, and its
/// lines go to the terminal instead.
/// </summary>
sealed class LogFile : IDisposable
{
    public const string Name = "kavro.log";
    public const string PreviousName = "kavro.previous.log";

    const long MaxBytes = 8 << 20;

    readonly StreamWriter? writer;

    /// <exception cref="IOException">Another window writes it.</exception>
    public LogFile(string dataFolder)
    {
        var (path, previous) = (Path.Combine(dataFolder, Name), Path.Combine(dataFolder, PreviousName));
        FilePath = path;
        try
        {
            if (File.Exists(path))
            {
                MustNotBeOpenElsewhere(path);
                File.Move(path, previous, overwrite: true);
            }

            var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite);
            writer = new(file) { AutoFlush = true };
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException && !DataFolder.IsHeldElsewhere(error))
        {
            Failure = Directory.Exists(path) ? Marshal.GetPInvokeErrorMessage(21) : Device.Reason(error);
            Console.Error.WriteLine($"kavro: Cannot write the log {path} ({Failure}); the game plays on without it.");
        }

        Log.Written += Write;
    }

    public string FilePath { get; }

    /// <summary>Why the log cannot be written, in the system's words; null when it can.</summary>
    public string? Failure { get; }

    /// <summary>
    /// A window holds its log open, sharing it, for as long as it runs: asking for it alone then fails with the system's sharing
    /// error, which <see cref="Zelvendo.Server.Storage.DataFolder.IsHeldElsewhere"/> knows.
    /// </summary>
    /// <exception cref="IOException">Another window holds it.</exception>
    static void MustNotBeOpenElsewhere(string path)
    {
        try
        {
            using var alone = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
        }
        catch (FileNotFoundException)
        {
            // Gone meanwhile: nobody holds it.
        }
    }

    public void Dispose()
    {
        Log.Written -= Write;
        if (writer is null)
            return;
        lock (writer)
            writer.Dispose();
    }

    void Write(LogEntry entry)
    {
        var line = entry.Exception is { } exception ? $"Exception {exception}" : $"{entry.Severity} {entry.Message}";
        if (entry.Exception is not null || writer is null)
            Console.Error.WriteLine(line);
        if (writer is null)
            return;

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
