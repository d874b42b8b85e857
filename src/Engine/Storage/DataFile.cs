using System.Security.Cryptography;
using System.Text.Json;
using Zelvendo.Engine.Diagnostics;

namespace Zelvendo.Engine.Storage;

/// <summary>
/// A small file that is read and replaced whole. A crash leaves the old content or the new, never a mixture, and
/// content that cannot be read is kept for recovery. Failures are logged, not thrown.
/// </summary>
public sealed class DataFile(string path)
{
    internal const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    bool mustNotOverwrite;

    /// <summary>The parsed content, or null when the file is missing, empty, or unreadable and now set aside.</summary>
    public T? Read<T>(Func<byte[], T?> parse) where T : class
    {
        try
        {
            return File.Exists(path) && File.ReadAllBytes(path) is { Length: > 0 } bytes ? parse(bytes) : null;
        }
        catch (Exception error) when (IsFileError(error) || error is JsonException or CryptographicException)
        {
            SetAside(error);
            return null;
        }
    }

    /// <summary>Replaces the content. Only the owner can read the new file.</summary>
    /// <returns>Whether the content is on the disk.</returns>
    public bool Write(ReadOnlySpan<byte> content)
    {
        if (mustNotOverwrite)
            return false;

        try
        {
            var draft = $"{path}.{Environment.ProcessId}.tmp";
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows())
                options.UnixCreateMode = OwnerOnly;

            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var stream = new FileStream(draft, options))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
            return true;
        }
        catch (Exception error) when (IsFileError(error))
        {
            Log.Error($"Storage: cannot write {path}: {error.Message}");
            return false;
        }
    }

    /// <summary>Whether the file system refused an operation, as opposed to a fault in the program.</summary>
    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    void SetAside(Exception cause)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.unreadable-{n}").First(name => !File.Exists(name));
        try
        {
            File.Move(path, aside);
            Log.Error($"Storage: cannot read {path} ({cause.Message}); it is kept as {Path.GetFileName(aside)}");
        }
        catch (Exception error) when (IsFileError(error))
        {
            mustNotOverwrite = true;
            Log.Error($"Storage: cannot read {path} ({cause.Message}) or move it; changes will not be saved");
        }
    }
}
