using System.Collections.Concurrent;
using Zelvendo.Engine.Diagnostics;
using Zelvendo.Engine.Storage;

namespace Zelvendo.Engine.Tests.Storage;

public sealed class StorageTests : IDisposable
{
    readonly TemporaryFolder folder = new();
    readonly ConcurrentQueue<string> log = new();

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
        Assert.False(File.Exists(PreferencesPath));

        store.Save();
        using (var next = new PreferenceStore(PreferencesPath))
        {
            Assert.Equal((0, 0.35f, "Çağrı"), (next.GetInt("music", 1), next.GetFloat("volume"), next.GetString("name")));
            next.DeleteKey("name");
        }

        Assert.False(new PreferenceStore(PreferencesPath).HasKey("name"));
        Assert.Single(Directory.GetFiles(folder["data"]));
    }

    [Theory]
    [InlineData("{\"music\": \"0\"")]
    [InlineData("[1, 2]")]
    [InlineData("{\"music\": {}}")]
    public void Unreadable_preferences_are_set_aside_and_logged(string content)
    {
        Directory.CreateDirectory(folder["data"]);
        File.WriteAllText(PreferencesPath, content);

        using (var store = new PreferenceStore(PreferencesPath))
            store.SetInt("music", store.GetInt("music", 7));

        Assert.Equal(content, File.ReadAllText(PreferencesPath + ".unreadable-1"));
        Assert.Equal(7, new PreferenceStore(PreferencesPath).GetInt("music"));
        Assert.Contains(log, line => line.Contains(PreferencesPath));
    }

    [Fact]
    public void A_failed_save_is_logged_and_tried_again()
    {
        File.WriteAllText(folder["data"], "in the way of the folder");
        var store = new PreferenceStore(PreferencesPath);
        store.SetInt("music", 3);

        store.Save();
        Assert.Contains(log, line => line.Contains($"cannot write {PreferencesPath}"));

        File.Delete(folder["data"]);
        store.Save();
        Assert.Equal(3, new PreferenceStore(PreferencesPath).GetInt("music"));
    }

    [Fact]
    public void Secrets_survive_a_restart_in_files_that_hide_them_from_everyone_else()
    {
        var storage = new ProtectedStorage(folder.Root);
        Assert.Null(storage.GetString("password"));
        Assert.Empty(Directory.GetFileSystemEntries(folder.Root));

        storage.SetString("password", "open sesame");
        storage.SetString("token", "abc");
        storage.DeleteKey("token");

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

    [Fact]
    public void Secrets_whose_key_is_lost_are_set_aside_and_new_ones_can_be_kept()
    {
        new ProtectedStorage(folder.Root).SetString("password", "old");
        Directory.Delete(folder["keys"], recursive: true);

        var storage = new ProtectedStorage(folder.Root);
        Assert.Null(storage.GetString("password"));
        storage.SetString("password", "new");

        Assert.True(File.Exists(folder["secrets.dat.unreadable-1"]));
        Assert.Equal("new", new ProtectedStorage(folder.Root).GetString("password"));
    }

    void Record(LogEntry entry) => log.Enqueue(entry.Message);
}
