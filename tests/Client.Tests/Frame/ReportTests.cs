/*
 * Tests the sending of a player's report, which takes two posts to the same address: the
 * screenshot, then the form. It runs a whole TestGame against a scripted host. Deliver points the
 * loaded configuration at a host, sends a report and runs the game until the promise settles,
 * giving true for success.
 */
using System.Text;
using Zelvendo.Client.Frame.Configuration;
using Zelvendo.Client.Frame.Reports;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Login;
using Zelvendo.Client.Session.Users;
using Zelvendo.Engine.Rendering;

namespace Zelvendo.Client.Tests.Frame;

public sealed class ReportTests : IDisposable
{
    readonly TestGame game = new(size: new(320, 200));
    readonly ScriptedWebHost host = new();
    readonly ConfigVO config;

    /// <summary>
    /// Deliver changes root_path in this very object, so the report service has to read the address
    /// when it reports.
    /// </summary>
    public ReportTests() => config = game.LoadSettings();

    IEnumerable<ScriptedWebHost.Request> Posts => host.Requests.Where(request => request.Target == "/php/support.php");

    public void Dispose()
    {
        game.Dispose();
        host.Dispose();
    }

    [Fact]
    public void The_screenshot_goes_first_and_the_form_follows_with_its_cookie()
    {
        var session = game.Get<IGameServerService>();
        session.Connect();
        game.RunUntil(() => session.Client.IsConnected);
        game.Get<GuestLoginSignal>().Dispatch();
        game.RunUntil(() => session.Me is not null);

        Assert.True(Deliver(host.Url));

        var (picture, form) = (Posts.First(), Posts.Last());
        Assert.Equal(("image/jpeg", new Vector2(320, 200)), (picture.ContentType, Sprite.DecodeBitmap(picture.Body)?.Size));
        // The form returns the host's whole Set-Cookie value, with its path part.
        Assert.Matches(@"^SID=\d+; path=/$", form.Cookie);
        // Escaping turns the "&" of "x&y" into %26, so the message stays a single field.
        Assert.Equal(
            $"email=a%40b.example&topic=Hata&name={UserHelper.ScreenName(session.Me)}&message=x%26y&log=",
            Encoding.UTF8.GetString(form.Body));
    }

    /// <summary>
    /// A refused picture (413) ends the report after one request; a refused form (500) does so
    /// after two.
    /// </summary>
    [Theory]
    [InlineData(413, 200, 1)]
    [InlineData(200, 500, 2)]
    public void An_error_status_on_either_request_fails_the_report(int pictureStatus, int formStatus, int requests)
    {
        // Both requests go to one path, so the content type tells them apart.
        host.Answer = request => (request.ContentType == "image/jpeg" ? pictureStatus : formStatus, []);

        Assert.False(Deliver(host.Url));
        Assert.Equal(requests, Posts.Count());
    }

    /// <summary>
    /// Relies on nothing listening on port 1 of the loopback address.
    /// </summary>
    [Fact]
    public void An_unreachable_host_fails_the_report() => Assert.False(Deliver("http://127.0.0.1:1/"));

    bool Deliver(string webHost)
    {
        config.root_path = webHost;
        bool? delivered = null;
        // The screenshot is disposed as soon as Report returns, before the delivery ends, so
        // Report must have taken what it needs by then.
        using (var screenshot = Snapshot.Take(game.Stage))
        {
            game.Get<IReportService>().Report(screenshot, "a@b.example", "Hata", "x&y")
                .Then(_ => delivered = true)
                .Catch(_ => delivered = false);
        }

        game.RunUntil(() => delivered is not null);
        return delivered == true;
    }
}
