/*
 * Tests how player pictures are addressed, downloaded, cached and shown in an avatar, against a
 * scripted host on loopback. The constructor prepares the host's answers, makes its address the
 * root path and loads the configuration before it resolves the picture service. The tests then
 * compare the promises' outcomes with the targets the host recorded.
 */
using Zelvendo.Client.Frame.Configuration;
using Zelvendo.Client.Frame.ProfilePictures;
using Zelvendo.Client.Frame.Sprites;
using Zelvendo.Client.Theme;
using Zelvendo.Engine.Rendering;
using PictureService = Zelvendo.Client.Frame.ProfilePictures.Service;

namespace Zelvendo.Client.Tests.Frame;

public sealed class ProfilePictureTests : FrameFixture
{
    readonly ScriptedWebHost host = new();
    readonly IProfilePictureService pictures;

    public ProfilePictureTests()
    {
        // Keeps the snapshot, and with it the JPEG in the answers, down to 8 by 8.
        Stage.ScreenSize = new(8, 8);
        using var snapshot = Snapshot.Take(Stage);
        var jpeg = snapshot.ToJpeg();
        // "/missing" carries a valid picture, so only its status can make it fail; "/page" has a
        // good status but a body that is no picture.
        host.Answer = request => request.Target switch
        {
            "/missing" => (404, jpeg),
            "/page" => (200, "<html>"u8.ToArray()),
            _ => (200, jpeg),
        };

        (Settings.UseCustomConfig, Settings.CustomConfig.root_path) = (true, host.Url);
        Configure(ConfigLoaderConfig.Configure);
        Configure(ProfilePictureConfig.Configure);
        // The custom configuration is used without a request, so the host's record holds picture
        // requests only.
        Binder.Get<IConfigLoaderService>().Load();
        pictures = Binder.Get<IProfilePictureService>();
    }

    IEnumerable<string> Requested => host.Requests.Select(request => request.Target);

    public override void Dispose()
    {
        // Goes first because the base method may throw on a logged exception, which would leave
        // the host running.
        host.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Escaping keeps "a/b" one path segment, as "a%2Fb". It would leave ".." unchanged, so that id
    /// is refused without a request, as a null id or file is.
    /// </summary>
    [Theory]
    [InlineData("u5", "p123", true, "/users/u5/images/avatar/p123_thumb.jpg")]
    [InlineData("a/b", "../../x?y#", false, "/users/a%2Fb/images/avatar/..%2F..%2Fx%3Fy%23.jpg")]
    [InlineData("..", "p", false, null)]
    [InlineData(null, "p", false, null)]
    [InlineData("u5", null, false, null)]
    public void An_address_is_made_of_the_escaped_id_and_file_name(string? id, string? file, bool thumb, string? address)
    {
        var outcome = Outcome(pictures.Load(id, file, thumb));

        // Gives null when nothing was requested and throws when there was more than one request.
        Assert.Equal(address, Requested.SingleOrDefault());
        Assert.Equal(address is null ? "User photo not found." : null, (outcome as Exception)?.Message);
    }

    [Fact]
    public void Pictures_are_fetched_once_each_in_order_and_a_failure_does_not_stop_the_queue()
    {
        var promises = new[] { "a", "missing", "a", "page", "b" }.Select(name => pictures.Load(host.Url + name)).ToList();

        var outcomes = promises.ConvertAll(Outcome);

        // The second "a" shares the first one's download, so five loads make four requests.
        Assert.Equal(["/a", "/missing", "/page", "/b"], Requested);
        Assert.Equal([true, false, true, false, true], outcomes.Select(outcome => outcome is Sprite));
        Assert.Equal($"404 Not Found: {host.Url}missing", ((Exception)outcomes[1]!).Message);
        Assert.True(pictures.Load(host.Url + "b").IsSettled);
    }

    [Fact]
    public void A_full_cache_is_emptied_for_the_next_download()
    {
        // Stores exactly CacheLimit pictures, which still fit: "0" is answered at once afterwards.
        for (var i = 0; i < PictureService.CacheLimit; i++)
            Outcome(pictures.Load(host.Url + i));
        Assert.True(pictures.Load(host.Url + 0).IsSettled);

        Outcome(pictures.Load(host.Url + "next"));

        Assert.True(pictures.Load(host.Url + "next").IsSettled);
        // Not settled at once means no longer cached: storing "next" over the limit cleared the
        // older pictures.
        Assert.False(pictures.Load(host.Url + 0).IsSettled);
    }

    [Fact]
    public void An_avatar_shows_a_figure_until_the_picture_comes_and_never_that_of_its_former_player()
    {
        var (kept, reused) = (new Avatar(64), new Avatar(64));

        kept.Load(pictures, "5", "p", "F");
        reused.Load(pictures, "5", "p", "f");
        // Reuses the avatar while the first picture is still on its way; that picture must not
        // appear here when it arrives.
        reused.Load(pictures, "7_R", "p", "m");
        Assert.Same(SpriteHelper.ToSprite("Common/avatar-female"), kept.Picture.Sprite);

        var picture = Outcome(pictures.Load("5", "p", thumb: false));
        Assert.Same(picture, kept.Picture.Sprite);
        Assert.Same(SpriteHelper.ToSprite("Common/avatar-robot"), reused.Picture.Sprite);
        // Both loads for "5" and the later one share a request, and "7_R" makes none.
        Assert.Single(Requested);
    }
}
