/*
 * Tests the two-step report at one address: a posted picture is answered with a cookie, and a form
 * that carries the cookie turns the picture into a stored report. PostPicture and PostForm do one
 * step each and hand the cookie on through the test, so several reports can be under way at once.
 * The small limits in Settings let a few requests reach the refusals, and the tests depend on
 * their exact numbers.
 */
using System.Net;
using System.Text.Json.Nodes;
using Zelvendo.Server.Core;
using Zelvendo.Server.WebHost.Pictures;
using Zelvendo.Server.WebHost.Reports;
using Zelvendo.Testing;
using Zelvendo.Testing.Accounts;

namespace Zelvendo.Server.Tests.WebHost;

public sealed class SupportTests : IDisposable
{
    private const string Path = "php/support.php";

    /// <summary>
    /// The rate of 0 leaves four pictures for a whole test; refused ones count too, forms do not.
    /// The second test posts two refused and two accepted pictures, so its fifth gets
    /// TooManyRequests.
    /// </summary>
    private static readonly ReportSettings Settings = new()
    {
        MaxPictureBytes = 30_000,
        Reports = new Rate(0, Burst: 4),
        MaxWaitingPictures = 2,
        MaxStoredReports = 2,
    };

    private readonly TestServer _server = new(Settings);
    private readonly HttpClient _http;

    /// <summary>
    /// The handler must not manage cookies itself, since each form has to carry the cookie of the
    /// report that the test chooses.
    /// </summary>
    public SupportTests() => _http = new(new SocketsHttpHandler { UseCookies = false }) { BaseAddress = _server.WebRoot };

    public void Dispose()
    {
        _http.Dispose();
        _server.Dispose();
    }

    [Fact]
    public async Task Reports_under_way_together_each_keep_their_own_picture_until_the_archive_is_full()
    {
        var (first, second) = (await PostPicture(Jpeg(1)), await PostPicture(Jpeg(2)));
        Assert.Equal(HttpStatusCode.ServiceUnavailable, (await PostPicture(Jpeg(3))).Status);

        // The forms go in the reverse order of the pictures, so pairing them by arrival would
        // store the wrong ones.
        Assert.Equal(HttpStatusCode.OK, await PostForm(second.Cookie, "2"));
        Assert.Equal(HttpStatusCode.OK, await PostForm(first.Cookie, "1"));

        Assert.Equal(HttpStatusCode.BadRequest, await PostForm(first.Cookie, "again"));
        Assert.Equal(HttpStatusCode.InsufficientStorage, await PostForm((await PostPicture(Jpeg(4))).Cookie, "4"));
        Assert.Equal(2, _server.Reports().Length);
        // The message is the number that its picture was drawn from, so drawing it again must give
        // the stored bytes.
        Assert.All(_server.Reports(), folder => Assert.Equal(
            Jpeg(int.Parse((string)JsonNode.Parse(File.ReadAllText($"{folder}/report.json"))!["message"]!)),
            File.ReadAllBytes($"{folder}/screenshot.jpg")));
    }

    [Fact]
    public async Task What_is_no_picture_too_large_too_late_or_too_frequent_leaves_nothing_behind()
    {
        Assert.Equal(HttpStatusCode.UnsupportedMediaType, (await PostPicture("<html>"u8.ToArray())).Status);
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, (await PostPicture([.. Jpeg(1), .. new byte[30_000]])).Status);
        Assert.Equal(HttpStatusCode.BadRequest, await PostForm("report=../../kavro.db", "no picture"));
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, await PostForm((await PostPicture(Jpeg(1))).Cookie, new('x', 4001)));

        var forgotten = await PostPicture(Jpeg(1));
        _server.Advance(Settings.PictureLife);

        Assert.Equal(HttpStatusCode.BadRequest, await PostForm(forgotten.Cookie, "too late"));
        Assert.Equal(HttpStatusCode.TooManyRequests, (await PostPicture(Jpeg(1))).Status);
        Assert.Empty(_server.Reports());
    }

    private static byte[] Jpeg(int number) => Avatar.Draw(Looks.Of(number, isFemale: false), isRobot: false, size: 64);

    private async Task<(HttpStatusCode Status, string Cookie)> PostPicture(byte[] body)
    {
        var picture = new ByteArrayContent(body) { Headers = { ContentType = new("image/jpeg") } };
        using var answer = await _http.PostAsync(Path, picture);
        // A refused picture may bring no cookie, hence the empty text; Single fails the test if
        // there are several.
        return (answer.StatusCode, answer.Headers.TryGetValues("Set-Cookie", out var cookies) ? cookies.Single() : "");
    }

    private async Task<HttpStatusCode> PostForm(string cookie, string message)
    {
        using var answer = await _http.SendAsync(new(HttpMethod.Post, Path)
        {
            Headers = { { "Cookie", cookie } },
            Content = new FormUrlEncodedContent([new("email", "a@example.org"), new("topic", "Genel"), new("message", message)]),
        });
        return answer.StatusCode;
    }
}
