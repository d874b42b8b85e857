using System.Security.Cryptography;
using System.Text.Json;
using System.Xml;
using Zelvendo.Engine.Diagnostics;

namespace Zelvendo.Engine.Storage;

/// <summary>
/// A small file that is read and replaced whole, and kept twice: beside it lies a copy of its last good content. Each copy is
/// replaced in turn, each in one step, so a crash or a full disk at any moment leaves at least one readable. Content that cannot
/// be read falls back to the copy, and is set aside for recovery. Failures are logged, not thrown.
/// </summary>
/// <param name="copyPath">Where the copy lies; beside the file, with ".copy" added, unless another place is given.</param>
public sealed class DataFile(string path, string? copyPath = null)
{
    internal const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    readonly string copy = copyPath ?? path + ".copy";
    bool mustNotOverwrite;

    public string Path => path;

    /// <summary>
    /// Where unreadable content was set aside when no good copy of it was left, in this run or an earlier one that has kept
    /// nothing since, so that what it held is lost to the program; null when nothing was lost.
    /// </summary>
    public string? Lost { get; private set; }

    /// <summary>Whether neither the file nor its copy exists: nothing has ever been kept, or all of it was deleted.</summary>
    public bool IsAbsent => !File.Exists(path) && !File.Exists(copy);

    /// <summary>
    /// The parsed content, from the file or else from its copy; null when neither exists, or neither can be read and the file
    /// has been set aside (see <see cref="Lost"/>). A parser throws what <see cref="IsContentError"/> accepts.
    /// </summary>
    public T? Read<T>(Func<byte[], T> parse) where T : class
    {
        if (IsAbsent)
        {
            // What an earlier run set aside stays lost until something new is kept in its place.
            Lost = SetAsideEarlier();
            return null;
        }

        var (content, failure) = TryRead(path, parse);
        if (content is not null)
        {
            if (!File.Exists(copy))
                TryWrite(copy, File.ReadAllBytes(path), quietly: true);
            return content;
        }

        var (fromCopy, copyFailure) = TryRead(copy, parse);
        if (fromCopy is not null)
        {
            if (File.Exists(path))
                SetAside(failure!, isLost: false);
            Log.Warning($"Storage: {path} was damaged or missing ({failure?.Message ?? "gone"}); its last good copy is used");
            TryWrite(path, File.ReadAllBytes(copy), quietly: true);
            return fromCopy;
        }

        SetAside(failure ?? copyFailure!, isLost: true);
        return null;
    }

    /// <summary>Replaces the content, and then its copy. Only the owner can read the new files.</summary>
    /// <returns>Whether the content is on the disk.</returns>
    public bool Write(ReadOnlySpan<byte> content)
    {
        if (mustNotOverwrite)
            return false;

        return TryWrite(path, content, quietly: false) && TryWrite(copy, content, quietly: false);
    }

    /// <summary>Whether the file system refused an operation, as opposed to a fault in the program.</summary>
    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>Whether content could not be parsed or decrypted: it is damaged, or its key is lost.</summary>
    public static bool IsContentError(Exception error) => error is JsonException or CryptographicException or XmlException;

    static (T? Content, Exception? Failure) TryRead<T>(string file, Func<byte[], T> parse) where T : class
    {
        try
        {
            var bytes = File.ReadAllBytes(file);
            return bytes.Length > 0 ? (parse(bytes), null) : (null, new InvalidDataException("It is empty."));
        }
        catch (Exception error) when (IsFileError(error) || IsContentError(error))
        {
            return (null, error);
        }
    }

    static bool TryWrite(string file, ReadOnlySpan<byte> content, bool quietly)
    {
        var draft = $"{file}.{Environment.ProcessId}.tmp";
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows())
                options.UnixCreateMode = OwnerOnly;

            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(file))!);
            using (var stream = new FileStream(draft, options))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, file, overwrite: true);
            Log.Info($"Storage: kept {file}, written first as {System.IO.Path.GetFileName(draft)}");
            return true;
        }
        catch (Exception error) when (IsFileError(error))
        {
            if (!quietly)
                Log.Error($"Storage: cannot write {file}: {error.Message}");
            try
            {
                File.Delete(draft);
            }
            catch (Exception cleaning) when (IsFileError(cleaning))
            {
                // The draft is never read; the next write replaces it.
            }

            return false;
        }
    }

    string? SetAsideEarlier() => Enumerable.Range(1, int.MaxValue)
        .Select(n => $"{path}.unreadable-{n}")
        .TakeWhile(File.Exists)
        .LastOrDefault();

    /// <summary>Moves the unreadable file, or else its unreadable copy, out of the way of the next write.</summary>
    void SetAside(Exception cause, bool isLost)
    {
        var unreadable = File.Exists(path) ? path : copy;
        var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.unreadable-{n}").First(name => !File.Exists(name));
        try
        {
            File.Move(unreadable, aside);
            Lost = isLost ? aside : null;
            Log.Error($"Storage: cannot read {unreadable} ({cause.Message}); it is kept as {System.IO.Path.GetFileName(aside)}");
        }
        catch (Exception error) when (IsFileError(error))
        {
            mustNotOverwrite = true;
            Lost = isLost ? unreadable : null;
            Log.Error($"Storage: cannot read {unreadable} ({cause.Message}) or move it; changes will not be saved");
        }
    }
}
