/*
 * Takes write access to a path away in the constructor and gives it back in Dispose. A privileged
 * process does so through the mount and umount programs, any other by changing the write bits of
 * each entry; the choice is made once and kept, so that disposal undoes what was done.
 */
using System.Diagnostics;

namespace Zelvendo.Testing;

/// <summary>
/// Makes a folder and everything in it, or a single file, read-only until disposal: by a read-only mount over it for root, whom
/// file modes do not
/// stop, and otherwise by its modes.
/// </summary>
public sealed class ReadOnlyFolder : IDisposable
{
    private const UnixFileMode Writable = UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;

    private readonly string _path;
    private readonly bool _isMounted;

    public ReadOnlyFolder(string path)
    {
        _path = Path.GetFullPath(path);
        _isMounted = Environment.IsPrivilegedProcess;
        if (_isMounted)
        {
            // A remount needs a mount point, so the path is first bound onto itself; read-only
            // then holds for that mount alone.
            Mount("--bind", _path, _path);
            Mount("-o", "remount,bind,ro", _path, _path);
        }
        else
        {
            Change(writable: false);
        }
    }

    public void Dispose()
    {
        if (_isMounted)
            Run("umount", "--lazy", _path);
        else
            Change(writable: true);
    }

    private static void Mount(params string[] arguments) => Run("mount", arguments);

    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        // Read to the end before waiting, since a child blocked on a full pipe would not exit.
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} {string.Join(' ', arguments)}: {errors}");
    }

    private void Change(bool writable)
    {
        if (OperatingSystem.IsWindows())
            throw new PlatformNotSupportedException();

        var entries = Directory.Exists(_path)
            ? Directory.EnumerateFileSystemEntries(_path, "*", SearchOption.AllDirectories).Append(_path)
            : [_path];
        foreach (var entry in entries)
        {
            // Only write bits change, so folders can still be listed on the way back: 0755 becomes
            // 0555, then 0755 again.
            var mode = File.GetUnixFileMode(entry);
            File.SetUnixFileMode(entry, writable ? mode | UnixFileMode.UserWrite : mode & ~Writable);
        }
    }
}
