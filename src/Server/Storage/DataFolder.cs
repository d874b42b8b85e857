using System.Globalization;
using System.Security.Cryptography;

namespace Zelvendo.Server.Storage;

/// <summary>The folder with everything that the server keeps, locked for as long as this process uses it.</summary>
public sealed class DataFolder : IDisposable
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly FileStream _lock;

    private DataFolder(string root, FileStream held) => (Root, _lock) = (root, held);

    public string Root { get; }

    /// <exception cref="ServerStartException">Another server uses the folder, or it cannot be written.</exception>
    public static DataFolder Open(string path)
    {
        var root = Path.GetFullPath(path);
        var lockPath = Path.Combine(root, "lock");
        try
        {
            CreatePrivateDirectory(root);
            return new DataFolder(root, Lock(lockPath));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ServerStartException(
                IsHeldElsewhere(error)
                    ? $"The data folder {root} is in use by another server."
                    : $"Cannot use the data folder {root}: {error.Message}",
                error);
        }
    }

    /// <summary>The lock holds as well on a file opened only to read, as in a folder that cannot be written.</summary>
    private static FileStream Lock(string path)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException
            && !IsHeldElsewhere(error) && File.Exists(path))
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
        }
    }

    /// <summary>
    /// Whether the lock is taken, as opposed to a folder that cannot be written. The error number is the system's: EAGAIN on
    /// Linux and macOS, a sharing or lock violation on Windows.
    /// </summary>
    public static bool IsHeldElsewhere(Exception error) =>
        error is IOException { HResult: 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021) };

    /// <summary>Makes a folder that only the operator can enter, unless it exists.</summary>
    public static void CreatePrivateDirectory(string path)
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(path);
        else
            Directory.CreateDirectory(path, OwnerOnly | UnixFileMode.UserExecute);
    }

    /// <summary>Writes a file that only the operator can read.</summary>
    public static void WritePrivate(string path, ReadOnlySpan<byte> content)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;
        using var file = new FileStream(path, options);
        file.Write(content);
    }

    /// <summary>A name for a file or folder that sorts by its time and is unlike any other.</summary>
    public static string NewName(DateTimeOffset time) =>
        string.Create(CultureInfo.InvariantCulture, $"{time:yyyyMMdd-HHmmss}-{RandomNumberGenerator.GetHexString(8, true)}");

    /// <summary>A path inside the folder. The parts must not come from a request unchecked.</summary>
    public string PathOf(params string[] parts) => Path.Combine([Root, .. parts]);

    public void Dispose() => _lock.Dispose();
}
