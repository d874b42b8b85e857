/*
 * Fetches the server's web pages over HTTP and checks the settings, the players' pictures and the
 * share page. xUnit builds the class anew for each test, so each has its own server and client,
 * and headers set on the client do not leak into another test. Drawn images are judged by size,
 * difference and rough colour counts rather than against stored copies.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using SkiaSharp;
using Zelvendo.Testing;

namespace Zelvendo.Server.Tests.WebHost;

public sealed class WebHostTests : IDisposable
{
    private readonly TestServer _server = new();
    private readonly HttpClient _http;

    public WebHostTests() => _http = new HttpClient { BaseAddress = _server.WebRoot };

    public void Dispose()
    {
        _http.Dispose();
        _server.Dispose();
    }

    [Fact]
    public async Task The_settings_lead_to_the_socket_by_the_name_that_the_client_used()
    {
        // Only the header changes; the request still goes to WebRoot. The host is expected without
        // its port, while "port" is the game socket's own and not 8080.
        _http.DefaultRequestHeaders.Host = "cards.example:8080";

        var settings = await _http.GetFromJsonAsync<JsonElement>(_server.SettingsUrl);

        Assert.Equal("cards.example", settings.GetProperty("host").GetString());
        Assert.Equal(_server.Port, settings.GetProperty("port").GetInt32());
        Assert.Equal("Kavro", settings.GetProperty("zone").GetString());
        Assert.Equal("http://cards.example:8080/", settings.GetProperty("root_path").GetString());
    }

    [Fact]
    public async Task Every_account_gender_and_robot_has_a_lasting_portrait_of_its_own()
    {
        var me = _server.Guest().Me;
        var own = $"{me.Name}/images/avatar/{me.Variables.GetString("userPhoto")}";
        string[] paths = [own, own, $"{own}_thumb", "1/images/avatar/female", "2/images/avatar/male", "1_R/images/avatar/male"];

        var pictures = await Task.WhenAll(paths.Select(path => _http.GetByteArrayAsync($"users/{path}.jpg")));

        Assert.Equal(pictures[0], pictures[1]);
        // The first path is asked for twice, so six pictures must come to five different ones.
        // Arrays compare by reference, hence the Base64 text as the key.
        Assert.Equal(paths.Length - 1, pictures.DistinctBy(Convert.ToBase64String).Count());
        Assert.Equal([256, 256, 192, 256, 256, 256], pictures.Select(picture => SKBitmap.DecodeBounds(picture).Width));
    }

    [Fact]
    public async Task A_picture_in_the_data_folder_takes_the_portraits_place()
    {
        var pictures = Directory.CreateDirectory(Path.Combine(_server.DataFolder, "pictures"));
        // Three bytes that are no image show that the file is served as it is, even for a
        // thumbnail under a .jpg name.
        await File.WriteAllBytesAsync(Path.Combine(pictures.FullName, "7.png"), [1, 2, 3]);

        Assert.Equal([1, 2, 3], await _http.GetByteArrayAsync("users/7/images/avatar/male_thumb.jpg"));
    }

    /// <summary>
    /// The cases try encoded slashes and a null character, a number beyond int, an empty picture
    /// name and a bare file name at the root.
    /// </summary>
    [Theory]
    [InlineData("users/..%2Fkavro.db%00/images/avatar/male.jpg")]
    [InlineData("users/1/images/avatar/..%2F..%2Fkavro.db")]
    [InlineData("users/99999999999/images/avatar/male.jpg")]
    [InlineData("users/1/images/avatar/.jpg")]
    [InlineData("kavro.db")]
    public async Task Other_paths_reach_no_file(string path)
    {
        using var answer = await _http.GetAsync(path);

        Assert.Contains(answer.StatusCode, new[] { HttpStatusCode.NotFound, HttpStatusCode.BadRequest });
    }

    [Fact]
    public async Task The_share_page_speaks_the_browsers_language_and_repeats_nothing_of_its_query()
    {
        _http.DefaultRequestHeaders.AcceptLanguage.ParseAdd("tr-TR");

        // Decoding first means that a query repeated in escaped form would be found as well.
        var page = WebUtility.HtmlDecode(await _http.GetStringAsync("share/fb.php?g=<script>&t=2&v=1"));

        Assert.Contains("<h1>Kavro'da çanağı kırdım!</h1>", page);
        Assert.DoesNotContain("<script", page);
        Assert.Contains($"""<meta property="og:image" content="{_server.WebRoot}share/pot.png">""", page);
        Assert.Contains("""<img src="/share/pot.png" alt="Kırılmış bir çanak ve saçılan parçaları">""", page);
    }

    [Fact]
    public async Task The_share_page_shows_the_broken_pot_with_its_shards_on_the_night_sky()
    {
        using var answer = await _http.GetAsync("share/pot.png");
        using var picture = SKBitmap.Decode(await answer.Content.ReadAsByteArrayAsync());

        Assert.Equal("image/png", answer.Content.Headers.ContentType?.MediaType);
        Assert.Equal((1200, 630), (picture.Width, picture.Height));
        var corner = picture.GetPixel(4, 4);
        Assert.True(corner.Blue > corner.Red, $"The ground is {corner}.");

        // The pot's clay, an earthy orange, fills the middle; shards of it lie on both sides.
        static bool IsClay(SKColor color) => color.Red > 120 && color.Red > color.Blue + 60 && color.Green < color.Red;
        // Counts clay in the columns from fromX up to but not including toX, over the full height.
        // A pixel of (180, 100, 60) counts, since 180 is above 120 and above 60 + 60; (20, 30, 80)
        // does not.
        int Clay(int fromX, int toX) => Enumerable.Range(fromX, toX - fromX)
            .Sum(x => Enumerable.Range(0, picture.Height).Count(y => IsClay(picture.GetPixel(x, y))));
        Assert.True(Clay(450, 750) > 20_000, $"{Clay(450, 750)} pixels of clay in the middle.");
        // Each side has 400 × 630 = 252,000 pixels, so a thousand is under half a percent.
        Assert.All([Clay(0, 400), Clay(800, 1200)], shards => Assert.True(shards > 1_000, $"{shards} pixels of shards."));
    }
}
