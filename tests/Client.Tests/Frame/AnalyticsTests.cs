/*
 * Checks what analytics events look like once they have passed through the router and an adapter
 * into a back end's file. The constructor registers the engine and the social adapter, which write
 * to separate files in the data folder. Tests log through the router, then read those files back
 * as short text lines. One test uses the event log alone to check its size limit.
 */
using System.Text.Json.Nodes;
using Zelvendo.Client.Frame.Analytics;
using Zelvendo.Client.Platform;
using Zelvendo.Client.Platform.Analytics;
using Zelvendo.Engine.Storage;

namespace Zelvendo.Client.Tests.Frame;

public sealed class AnalyticsTests : FrameFixture
{
    readonly IAnalyticsService analytics;

    public AnalyticsTests()
    {
        Binder.Instance(new ProtectedStorage(Settings.DataFolder));
        Configure(ViewManagerConfig.Configure);
        Configure(PlatformConfig.Configure);
        Configure(AnalyticsConfig.Configure);
        analytics = Binder.Get<IAnalyticsService>();
        analytics.AddAdapter<EngineAnalyticsAdapter>();
        analytics.AddAdapter<FacebookAnalyticsAdapter>();
    }

    [Fact]
    public void An_event_reaches_each_back_end_once_in_its_own_terms()
    {
        // The constructor has already added this type, so the second attempt is refused. The
        // single entries below show that no event is doubled.
        Assert.False(analytics.AddAdapter<EngineAnalyticsAdapter>());

        analytics.Router.LogLogin("GUEST", true, new() { ["id"] = 7 });
        analytics.Router.LogLevelEnd("tarnelo");
        analytics.Router.LogShare(null, "pot", null, null);

        Assert.Equal(
            ["Login id=7 method=GUEST success=true", "LevelEnd level=tarnelo", "Share contentName=pot"],
            Events("engine"));
        // ActivateApp stands first though the test never logs it. The null arguments of the share
        // stay here as empty values, while the engine file leaves them out.
        Assert.Equal(
            [
                "ActivateApp",
                "Login id=7 method=GUEST success=true fb_registration_method=GUEST fb_success=true",
                "LevelEnd fb_level=tarnelo",
                "Share fb_registration_method= contentName=pot fb_content_type= fb_content_id=",
            ],
            Events("social"));
    }

    [Fact]
    public void An_adapter_that_fails_or_is_removed_leaves_the_other_working()
    {
        // The caller's "query" clashes with the engine adapter's own attribute of that name, so
        // the event is missing there. The social adapter uses fb_search_string and keeps both
        // values.
        analytics.Router.LogSearch("a", new() { ["query"] = "taken" });
        Assert.True(analytics.RemoveAdapter<FacebookAnalyticsAdapter>());
        analytics.Router.LogSearch("b");

        Assert.Equal(["Search query=b"], Events("engine"));
        Assert.Equal(["ActivateApp", "fb_mobile_search query=taken fb_search_string=a"], Events("social"));
    }

    [Fact]
    public void An_event_file_keeps_the_newest_events_within_its_bound()
    {
        var log = new EventLog(PathOf("bounded"), maxBytes: 500);

        for (var i = 0; i < 100; i++)
            log.Append($"event{i}", attributes: null);
        // The name alone fills 500 bytes, so the whole line cannot fit. It must be dropped,
        // leaving event99 as the last entry.
        log.Append(new string('x', 500), attributes: null);

        Assert.Equal("event99", Events("bounded").Last());
        Assert.All([PathOf("bounded"), PathOf("bounded") + ".old"], path => Assert.InRange(new FileInfo(path).Length, 1, 500));
    }

    string PathOf(string backEnd) => Path.Combine(Settings.DataFolder, "analytics", $"{backEnd}.jsonl");

    /// <summary>
    /// Gives the event name followed by " key=value" pairs in file order, with nothing after the
    /// equals sign for a null.
    /// </summary>
    IEnumerable<string> Events(string backEnd) =>
        from line in File.ReadAllLines(PathOf(backEnd))
        let entry = JsonNode.Parse(line)!
        select entry["event"] + string.Concat(entry["attributes"]!.AsObject().Select(pair => $" {pair.Key}={pair.Value}"));
}
