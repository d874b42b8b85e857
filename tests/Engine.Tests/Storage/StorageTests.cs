/*
 * Checks that preferences and secrets written to disk survive restarts, failed saves, damage and
 * crashes. A restart is played by building a second PreferenceStore or ProtectedStorage over the
 * same temporary folder, so what it reads can only have come from the files. Messages from
 * Log.Written are collected through Record while a test runs. The crash test listens to the same
 * event to learn when a file was replaced, rebuilds the disk as it stood around that moment, and
 * opens the stores on those copies.
 */
using System.Collections.Concurrent;
using Zelvendo.Engine.Diagnostics;
using Zelvendo.Engine.Storage;

namespace Zelvendo.Engine.Tests.Storage;

public sealed class StorageTests : IDisposable
{
    readonly TemporaryFolder folder = new();
    readonly ConcurrentQueue<string> log = new();

    /// <summary>
    /// Log.Written is static and outlives the test, so Dispose has to take this handler off again,
    /// or the instance would stay referenced and go on collecting messages of later tests.
    /// </summary>
    public StorageTests() => Log.Written += Record;

    string PreferencesPath => folder["data/preferences.json"];

    public void Dispose()
    {
        Log.Written -= Record;
        folder.Dispose();
    }

    [Fact]
    public void Preferences_are_seen_at_once_and_reach_the_disk_on_saving_or_closing()
    {
        var store = new PreferenceStore(PreferencesPath);
        Assert.Equal(1, store.GetInt("music", 1));
        store.SetInt("music", 0);
        store.SetFloat("volume", 0.35f);
        store.SetString("name", "Çağrı");
        Assert.Equal(0, store.GetInt("music", 1));
        // Setting a value changes only memory. The file appears with Save or with disposal.
        Assert.False(File.Exists(PreferencesPath));

        store.Save();
        using (var next = new PreferenceStore(PreferencesPath))
        {
            // The fallback of 1 tells a stored 0 from a missing key.
            Assert.Equal((0, 0.35f, "Çağrı"), (next.GetInt("music", 1), next.GetFloat("volume"), next.GetString("name")));
            // No Save follows, so the deletion reaches the disk only through the disposal at the
            // end of the block.
            next.DeleteKey("name");
        }

        Assert.False(new PreferenceStore(PreferencesPath).HasKey("name"));
        // Exactly two names may remain after two saves, so a leftover draft file would fail here.
        Assert.Equal(
            ["preferences.json", "preferences.json.copy"],
            Directory.GetFiles(folder["data"]).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// The rows are JSON that breaks off, JSON whose root is no object, and an object holding a
    /// value of an unfit type.
    /// </summary>
    [Theory]
    [InlineData("{\"music\": \"0\"")]
    [InlineData("[1, 2]")]
    [InlineData("{\"music\": {}}")]
    public void Unreadable_preferences_are_set_aside_and_logged(string content)
    {
        Directory.CreateDirectory(folder["data"]);
        File.WriteAllText(PreferencesPath, content);

        // The unreadable file yields no value, so the fallback 7 is read and stored, and disposal
        // writes it to a new file in the old one's place.
        using (var store = new PreferenceStore(PreferencesPath))
            store.SetInt("music", store.GetInt("music", 7));

        Assert.Equal(content, File.ReadAllText(PreferencesPath + ".unreadable-1"));
        Assert.Equal(7, new PreferenceStore(PreferencesPath).GetInt("music"));
        Assert.Contains(log, line => line.Contains(PreferencesPath));
    }

    [Fact]
    public void A_failed_save_is_logged_and_tried_again()
    {
        // A plain file named "data" stands where the folder is needed, so the store cannot create
        // its file. Save must log this and not throw.
        File.WriteAllText(folder["data"], "in the way of the folder");
        var store = new PreferenceStore(PreferencesPath);
        store.SetInt("music", 3);

        store.Save();
        Assert.Contains(log, line => line.Contains($"cannot write {PreferencesPath}"));

        File.Delete(folder["data"]);
        // Nothing was set since the failed save, so this works only if the store still counts its
        // values as unsaved.
        store.Save();
        Assert.Equal(3, new PreferenceStore(PreferencesPath).GetInt("music"));
    }

    [Fact]
    public void Secrets_survive_a_restart_in_files_that_hide_them_from_everyone_else()
    {
        var storage = new ProtectedStorage(folder.Root);
        Assert.Null(storage.GetString("password"));
        // Looking up a missing secret must leave the folder empty: neither keys nor secrets are
        // created by reading.
        Assert.Empty(Directory.GetFileSystemEntries(folder.Root));

        storage.SetString("password", "open sesame");
        storage.SetString("token", "abc");
        storage.DeleteKey("token");

        // The first storage was neither saved nor disposed, so its changes must have been on disk
        // as soon as the calls returned.
        var next = new ProtectedStorage(folder.Root);
        Assert.Equal("open sesame", next.GetString("password"));
        Assert.False(next.HasKey("token"));
        foreach (var file in Directory.GetFiles(folder.Root, "*", SearchOption.AllDirectories))
        {
            Assert.DoesNotContain("sesame", File.ReadAllText(file));
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        }
    }

    [Theory]
    [InlineData("truncate a key")]
    [InlineData("truncate the secrets")]
    [InlineData("delete the keys")]
    [InlineData("delete the secrets")]
    [InlineData("empty the secrets")]
    public void Damaged_or_deleted_secrets_and_keys_fall_back_to_their_last_good_copy(string damage)
    {
        new ProtectedStorage(folder.Root).SetString("deviceKey", "abc");

        Damage(damage);
        // Taken after the damage and before the storage is opened, because opening it repairs
        // files. The copies are left out, as they are the source of the repair.
        var damaged = Directory.GetFiles(folder.Root, "*", SearchOption.AllDirectories)
            .Where(file => !file.EndsWith(".copy", StringComparison.Ordinal)
                && !file.Contains("keys.copy", StringComparison.Ordinal))
            .ToDictionary(file => file, File.ReadAllBytes);

        var storage = new ProtectedStorage(folder.Root);
        Assert.Equal("abc", storage.GetString("deviceKey"));
        Assert.Null(storage.Lost);

        // What was damaged is kept beside the file, as it was, for whoever would look into it.
        var isDeleted = damage.StartsWith("delete", StringComparison.Ordinal);
        foreach (var (file, bytes) in damaged.Where(_ => !isDeleted))
        {
            // A file whose bytes differ from the snapshot was restored on opening, so its damaged
            // bytes must be in the file set aside. Untouched files are equal and need no such
            // neighbour.
            if (!bytes.SequenceEqual(File.ReadAllBytes(file)))
                Assert.Equal(bytes, File.ReadAllBytes(file + ".unreadable-1"));
        }
        Assert.Equal(isDeleted ? 0 : 1, Directory.GetFiles(folder.Root, "*.unreadable-1", SearchOption.AllDirectories).Length);
        storage.SetString("token", "t");
        Assert.Equal(
            ("abc", "t"),
            (new ProtectedStorage(folder.Root).GetString("deviceKey"), new ProtectedStorage(folder.Root).GetString("token")));
    }

    [Theory]
    [InlineData("truncate a key")]
    [InlineData("truncate the secrets")]
    [InlineData("delete the keys")]
    [InlineData("empty the secrets")]
    public void Secrets_without_a_good_copy_are_set_aside_and_reported_lost_and_new_ones_can_be_kept(string damage)
    {
        new ProtectedStorage(folder.Root).SetString("deviceKey", "old");
        // This finds only files directly in the root. The folder keys.copy is no file and is
        // deleted separately, after which nothing is left to restore from.
        foreach (var copy in Directory.GetFiles(folder.Root, "*.copy"))
            File.Delete(copy);
        Directory.Delete(folder["keys.copy"], recursive: true);

        Damage(damage);

        var storage = new ProtectedStorage(folder.Root);
        Assert.Null(storage.GetString("deviceKey"));
        // Lost names the secrets file even when only a key was damaged, since secrets without
        // their key cannot be read either.
        Assert.Equal(folder["secrets.dat.unreadable-1"], storage.Lost);
        storage.SetString("deviceKey", "new");
        Assert.Equal("new", new ProtectedStorage(folder.Root).GetString("deviceKey"));
        Assert.True(File.Exists(folder["secrets.dat.unreadable-1"]));
    }

    [Fact]
    public void A_crash_at_any_step_of_any_save_leaves_the_keys_secrets_and_preferences_readable()
    {
        // The log tells, on the thread that kept a file, where it was written before it took the file's place: a crash can leave
        // the disk as it was with that written in part or whole, or with the file replaced.
        var crashes = new List<(string Step, TemporaryFolder Disk)>();
        // Holds the state before the first save. It is not in the list of crashes, so it is
        // disposed by itself, while the loop below disposes the others.
        using var empty = CopyOfDisk();
        var before = empty;
        // Runs inside the save, right after a file was replaced, and adds three disks: the
        // previous state with half of the draft, the previous state with the whole draft, and the
        // present state, which becomes the base for the next file.
        void Keeping(LogEntry entry)
        {
            if (!entry.Message.StartsWith("Storage: kept ", StringComparison.Ordinal))
                return;

            // The message gives the draft by name only, so it is placed in the folder of the kept
            // file. A message of another form throws, so that a changed wording cannot silently
            // drop steps.
            var (kept, written) = (entry.Message["Storage: kept ".Length..].Split(", written first as ") is [var file, var draft])
                ? (file, Path.Combine(Path.GetDirectoryName(file)!, draft))
                : throw new InvalidDataException(entry.Message);
            // The kept file already has the draft's content, so the draft can be recreated from
            // it. Of 7 bytes, the half written draft gets the first 3.
            var content = File.ReadAllBytes(kept);
            crashes.Add(("half written", CopyOfDisk(before, written, content[..(content.Length / 2)])));
            crashes.Add(("written", CopyOfDisk(before, written, content)));
            crashes.Add(("replaced", before = CopyOfDisk()));
        }
        Log.Written += Keeping;
        try
        {
            SaveInTurn(folder.Root, ["1", "2", "3"]);
        }
        finally
        {
            // Must happen before the loop, whose own saves are logged too: adding to the list
            // while it is enumerated would throw.
            Log.Written -= Keeping;
        }

        // A kept file gives three steps, so more than 20 means at least seven files were kept.
        // This guards against passing with hardly a crash tried.
        Assert.True(crashes.Count > 20, $"Only {crashes.Count} steps");
        foreach (var ((step, disk), index) in crashes.Select((crash, index) => (crash, index)))
        {
            using (disk)
            {
                var secrets = new ProtectedStorage(disk.Root);
                var (secret, preference) = (secrets.GetString("deviceKey"), Preference(disk.Root));
                var read = $"after step {index} ({step}): {secret}, {preference}";
                Assert.True(secrets.Lost is null, $"Lost {read}");
                Assert.True(secret is null or "1" or "2" or "3" && preference is null or "1" or "2" or "3", read);
                // Steps 0 to 11 belong to the first four kept files, when the first secret may not
                // be stored yet. From step 12 on, a missing secret is a loss.
                Assert.True(index < 12 || secret is not null, read);

                // The next start saves over whatever the crash left.
                SaveInTurn(disk.Root, ["4"]);
                Assert.Equal(("4", "4"), (new ProtectedStorage(disk.Root).GetString("deviceKey"), Preference(disk.Root)));
            }
        }

        // Without arguments this copies the live folder. The path in written lies in the live
        // folder and is carried over to the same relative place in the copy.
        TemporaryFolder CopyOfDisk(TemporaryFolder? disk = null, string? written = null, byte[]? content = null)
        {
            var copy = new TemporaryFolder();
            CopyFolder(disk?.Root ?? folder.Root, copy.Root);
            if (written is not null)
            {
                var file = Path.Combine(copy.Root, Path.GetRelativePath(folder.Root, written));
                // The draft may be the first file of its folder, which the earlier state then does
                // not have yet.
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                File.WriteAllBytes(file, content!);
            }
            return copy;
        }

        static string? Preference(string root) => new PreferenceStore(Path.Combine(root, "preferences.json")).GetString("music");
    }

    static void CopyFolder(string from, string to)
    {
        // Folders come first because File.Copy does not create them, and empty ones would
        // otherwise be missed.
        foreach (var directory in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, directory)));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }

    static void SaveInTurn(string root, string[] values)
    {
        foreach (var value in values)
        {
            new ProtectedStorage(root).SetString("deviceKey", value);
            // Disposed at the end of each round, which saves the preferences before the next value
            // is set.
            using var preferences = new PreferenceStore(Path.Combine(root, "preferences.json"));
            preferences.SetString("music", value);
        }
    }

    /// <summary>
    /// The text must equal one of the cases below, since another one would damage nothing.
    /// </summary>
    void Damage(string damage)
    {
        switch (damage)
        {
            case "truncate a key":
                var key = Assert.Single(Directory.GetFiles(folder["keys"], "key-*.xml"));
                File.WriteAllText(key, File.ReadAllText(key)[..40]);
                break;
            case "truncate the secrets":
                File.WriteAllBytes(folder["secrets.dat"], File.ReadAllBytes(folder["secrets.dat"])[..20]);
                break;
            case "empty the secrets":
                File.WriteAllBytes(folder["secrets.dat"], []);
                break;
            case "delete the keys":
                Directory.Delete(folder["keys"], recursive: true);
                break;
            case "delete the secrets":
                File.Delete(folder["secrets.dat"]);
                break;
        }
    }

    void Record(LogEntry entry) => log.Enqueue(entry.Message);
}
