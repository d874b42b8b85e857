/*
 * Starts sibling programs of the solution with their input and output piped to this process, and
 * makes folders that last as long as their owner. The static factories pick the program; callers
 * then exchange lines with it and dispose it, which kills it if it still runs.
 */
using System.Diagnostics;

namespace Zelvendo.Bench;

/// <summary>One of the solution's programs, started from its own build folder and ended when disposed.</summary>
sealed class ChildProcess : IDisposable
{
    static readonly TimeSpan DefaultPatience = TimeSpan.FromMinutes(1);
    static readonly DirectoryInfo OwnFolder = new(AppContext.BaseDirectory);

    readonly Process process;
    readonly string name;

    ChildProcess(string project, string name, string[] arguments, bool hidesErrors = false)
    {
        this.name = name;
        // The build folder's own name is reused, so a bench in bin/Zelvendo.Bench/release starts
        // bin/Zelvendo.Server/release/Zelvendo.Server and both sides come from the same
        // configuration.
        var path = Path.Combine(Artifacts, "bin", project, OwnFolder.Name, name);
        process = Process.Start(new ProcessStartInfo(path, arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = hidesErrors,
        })!;
    }

    /// <summary>
    /// Static initialisers run in textual order, so this must stay below OwnFolder.
    /// </summary>
    public static string Artifacts { get; } = OwnFolder.Parent!.Parent!.Parent!.FullName;

    public bool HasExited => process.HasExited;

    public long ResidentBytes
    {
        get
        {
            // Process caches what it has read; without this, a second call would repeat the first
            // figure.
            process.Refresh();
            return process.WorkingSet64;
        }
    }

    public static ChildProcess Bench(params string[] arguments) => new("Zelvendo.Bench", "Zelvendo.Bench", arguments);

    public static ChildProcess Floor(params string[] arguments) => new("Zelvendo.Floors", "Zelvendo.Floors", arguments);

    /// <summary>Without a sound card, the system's audio library has much to say at every start.</summary>
    public static ChildProcess Game(params string[] arguments) => new("Zelvendo.Desktop", "kavro", arguments, hidesErrors: true);

    public static ChildProcess Server(params string[] arguments) => new("Zelvendo.Server", "Zelvendo.Server", arguments);

    public string ReadLine(TimeSpan? patience = null)
    {
        // The end of the output yields null and a timeout is turned into null, so both end in the
        // exception. After a timeout the read is still pending, and the stream accepts no second
        // one.
        var reading = process.StandardOutput.ReadLineAsync();
        return (reading.Wait(patience ?? DefaultPatience) ? reading.Result : null)
            ?? throw new BenchException($"{name} ended or hung before it had answered");
    }

    public void WriteLine(string line)
    {
        process.StandardInput.WriteLine(line);
        process.StandardInput.Flush();
    }

    /// <summary>Keeps reading, so that a talkative program never waits for room in its pipe.</summary>
    public void IgnoreOutput() => process.StandardOutput.BaseStream.CopyToAsync(Stream.Null);

    public void WaitForExit()
    {
        if (!process.WaitForExit(DefaultPatience) || process.ExitCode != 0)
            throw new BenchException($"{name} did not end well");
    }

    public void Dispose()
    {
        process.Kill(entireProcessTree: true);
        // Kill only asks for the end. Waiting for it lets a caller delete the program's data
        // folder next.
        process.WaitForExit();
        process.Dispose();
    }
}

sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("kavro-bench-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
