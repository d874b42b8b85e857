/*
 * Tests where settings come from and where they are kept: the connection settings fetched by the
 * configuration loader, the bootstrap file in the data folder, and the stored preferences. The
 * constructor points ConfigURL at a scripted host before it resolves the loader, and Serve
 * replaces the host's answer for the requests that follow. Tests of the Settled task complete it
 * by hand and then run the frame that delivers the result.
 */
using System.Text;
using Zelvendo.Client.App;
using Zelvendo.Client.Frame.Configuration;
using Zelvendo.Client.Frame.Localization;
using Zelvendo.Client.Frame.Persistence;
using Zelvendo.Engine.Storage;

namespace Zelvendo.Client.Tests.Frame;

public sealed class SettingsTests : FrameFixture
{
    readonly ScriptedWebHost host = new();
    readonly IConfigLoaderService loader;

    public SettingsTests()
    {
        Settings.ConfigURL = host.Url + "config";
        Configure(ConfigLoaderConfig.Configure);
        loader = Binder.Get<IConfigLoaderService>();
    }

    public override void Dispose()
    {
        host.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Connection_settings_are_fetched_once_unless_forced_or_from_another_address()
    {
        Serve(200, """{ "port": 1234, "zone": "A", "unknown": [] }""");
        // The unknown name is ignored, and what the answer leaves out keeps its default, as the
        // record comparison shows.
        Assert.Equal(new ConfigVO { port = 1234, zone = "A" }, Outcome(loader.Load()));

        Serve(200, """{ "zone": "B" }""");
        // The host would now answer "B", so settling at once shows that the stored settings were
        // used.
        Assert.True(loader.Load().IsSettled);
        // Another address is fetched even without force, but its result is not stored: Config
        // keeps zone "A".
        Assert.Equal(new ConfigVO { zone = "B" }, Outcome(loader.Load(host.Url + "other", force: false)));
        Assert.Equal("A", loader.Config!.zone);

        Outcome(loader.Load(force: true));
        Assert.Equal("B", loader.Config.zone);
        Assert.Equal(["/config", "/other", "/config"], host.Requests.Select(request => request.Target));
    }

    /// <summary>
    /// The outcome is the same for an empty body, a page, a JSON null, a null where a value is
    /// required, and an error status with valid JSON.
    /// </summary>
    [Theory]
    [InlineData(200, "")]
    [InlineData(200, "<html>")]
    [InlineData(200, "null")]
    [InlineData(200, """{ "root_path": null }""")]
    [InlineData(503, """{ "error": "busy" }""")]
    public void A_bad_answer_fails_the_load_or_delivers_the_built_in_settings(int status, string body)
    {
        Serve(status, body);

        Settings.UseCachedConfigWhenFailedToLoad = false;
        Assert.Equal("JSON parse error.", Assert.IsType<InvalidDataException>(Outcome(loader.Load())).Message);
        // The failure stores nothing, so the load below asks the host again instead of answering
        // from memory.
        Assert.Null(loader.Config);

        Settings.UseCachedConfigWhenFailedToLoad = true;
        // The same bad answer now delivers the built-in object itself, which is stored as well.
        Assert.Same(Settings.CachedConfig, Outcome(loader.Load()));
        Assert.Same(Settings.CachedConfig, loader.Config);
    }

    [Fact]
    public void A_load_before_the_settings_settle_waits_for_them_and_then_loads_as_any_other()
    {
        Serve(200, """{ "zone": "A" }""");
        var settling = new TaskCompletionSource();
        (Settings.ConfigURL, Settings.Settled) = ("", settling.Task);
        // The address is still empty at this point and is set just before the task completes, so
        // the loader must read it after the wait.
        var load = loader.Load();
        Run();
        Assert.False(load.IsSettled);

        // The request does not wait for a frame: the first ones of a start are long.
        Settings.ConfigURL = host.Url + "config";
        settling.SetResult();
        // No frame runs between settling and this wait, so the request has to go out by itself.
        RealTime.WaitUntil(() => !host.Requests.IsEmpty);
        // The answer, unlike the request, needs a frame: the promise stays open until Run delivers
        // the posted work.
        Assert.False(load.IsSettled);
        RealTime.WaitUntil(() => Stage.HasPostedWork);
        Run();
        Assert.Equal(new ConfigVO { zone = "A" }, Outcome(load));

        // What is stored answers a later wait, unless it is forced.
        Serve(200, """{ "zone": "B" }""");
        // Without force the stored "A" answers and nothing is fetched; with it "B" is. That makes
        // two requests in the whole test.
        foreach (var (force, zone) in new[] { (false, "A"), (true, "B") })
        {
            var again = new TaskCompletionSource();
            Settings.Settled = again.Task;
            var waiting = loader.Load(force);
            again.SetResult();
            RealTime.WaitUntil(() => Stage.HasPostedWork);
            Run();
            Assert.Equal(zone, Assert.IsType<ConfigVO>(Outcome(waiting)).zone);
        }

        Assert.Equal(["/config", "/config"], host.Requests.Select(request => request.Target));
    }

    [Fact]
    public void Settings_that_cannot_settle_fail_the_load_and_fetch_nothing()
    {
        var settling = new TaskCompletionSource();
        Settings.Settled = settling.Task;
        var load = loader.Load(force: true);
        settling.SetException(new IOException("no server"));
        RealTime.WaitUntil(() => Stage.HasPostedWork);
        Run();

        // The load fails with an exception of its own type, not with the IOException of the task.
        Assert.IsType<InvalidOperationException>(Outcome(load));
        Assert.Empty(host.Requests);
    }

    [Fact]
    public void The_developer_switch_fetches_nothing()
    {
        Settings.UseCustomConfig = true;

        // The switch wins even over force.
        Assert.True(loader.Load(force: true).IsSettled);
        Assert.Same(Settings.CustomConfig, loader.Config);
    }

    [Fact]
    public void A_settings_file_changes_only_what_it_names_and_a_misspelt_name_is_refused()
    {
        var path = Path.Combine(Settings.DataFolder, BootstrapSettings.FileName);
        // With no file in the folder, loading still gives settings, for that folder.
        Assert.Equal(Settings.DataFolder, BootstrapSettings.Load(Settings.DataFolder).DataFolder);

        File.WriteAllText(path, """{ "language": "Turkish", "CustomConfig": { "port": 1 }, "MobileAds": null }""");
        var loaded = BootstrapSettings.Load(Settings.DataFolder);
        // "language" sets LANGUAGE, so case does not matter, and an explicit null replaces the
        // default.
        Assert.Equal((ZelvendoLanguage.Turkish, null), (loaded.LANGUAGE, loaded.MobileAds));
        // A nested object is merged: port becomes 1 and the other values stay.
        Assert.Equal(Settings.CustomConfig with { port = 1 }, loaded.CustomConfig);

        File.WriteAllText(path, """{ "langauge": "Turkish" }""");
        var refusal = Assert.Throws<InvalidDataException>(() => BootstrapSettings.Load(Settings.DataFolder));
        Assert.Contains("langauge", refusal.Message);
    }

    [Fact]
    public void Unsaved_preferences_are_written_when_the_game_ends()
    {
        var path = Path.Combine(Settings.DataFolder, "preferences.json");
        Binder.Instance(new PreferenceStore(path));
        Configure(PersistenceServiceConfig.Configure);
        Run();

        Binder.Get<IPersistenceService>().SetInt("music", 0);
        // No frame runs after SetInt, so the write comes from ending the stage. The fixture
        // disposes the stage once more, which it must allow.
        Stage.Dispose();

        // A new store reads the file, and the default of 1 would show up if the 0 were missing.
        Assert.Equal(0, new PreferenceStore(path).GetInt("music", 1));
    }

    [Fact]
    public void The_file_service_writes_every_change_at_once_even_deleting_everything()
    {
        var service = new FilePersistenceService(Settings.DataFolder);

        service.SetString("loginType", "guest");
        // A second service on the same folder sees only what has reached the disk.
        Assert.Equal("guest", new FilePersistenceService(Settings.DataFolder).GetString("loginType"));

        service.DeleteAll();
        Assert.False(new FilePersistenceService(Settings.DataFolder).HasKey("loginType"));
    }

    void Serve(int status, string body) => host.Answer = _ => (status, Encoding.UTF8.GetBytes(body));
}
