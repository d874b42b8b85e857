/*
 * Tests the social network that the client plays itself: a dialog asks for a name, the name yields
 * a token and an identity, and links or invitations are shown for copying. Most tests talk to
 * ISocialNetwork directly and answer its dialog; the first goes through the login signal and the
 * server as well. The last one binds the share service by hand, since the game leaves it unbound.
 */
using Zelvendo.Client.Frame.Configuration;
using Zelvendo.Client.Frame.Share;
using Zelvendo.Client.Platform.Social;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Login;
using Zelvendo.Client.Session.Users;
using Zelvendo.Engine.Input;
using Zelvendo.Engine.Rendering;

namespace Zelvendo.Client.Tests.Platform;

public sealed class SocialNetworkTests
{
    [Theory]
    [MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void A_player_signs_in_under_a_name_and_the_token_is_written_nowhere_in_the_clear(string language)
    {
        using var game = new TestGame(language);
        var session = game.Get<IGameServerService>();
        // The configuration has to be loaded before the connection is made, and the login signal
        // needs that connection.
        game.Get<IConfigLoaderService>().Load().Then(_ => session.Connect());
        game.RunUntil(() => session.Client.IsConnected);

        game.Get<FacebookLoginSignal>().Dispatch();
        var dialog = game.Find<SocialLoginView>();
        game.Type(dialog.NameInput, "a <b>");
        game.Press(Key.Return);
        // "a <b>" isn't accepted as a name: the button stays disabled, and Return must not get
        // round it by closing the dialog.
        Assert.False(dialog.ContinueButton.Interactable || dialog.IsDestroyed);
        game.Type(dialog.NameInput, "Çağrı");
        game.SavePicture(nameof(SocialLoginView));
        game.Click(dialog.ContinueButton);

        game.RunUntil(() => session.Me is not null);
        Assert.Equal("Çağrı", UserHelper.ScreenName(session.Me));
        var secret = game.Get<ISocialNetwork>().CurrentAccessToken!.TokenString.Split('.')[1];
        // Searches what the game has put on disk together with the log lines of both client and
        // server.
        var files = Directory.GetFiles(game.DataFolder, "*", SearchOption.AllDirectories).Select(File.ReadAllText);
        Assert.All(files.Concat(game.Logged).Concat(game.Server.LogLines), text => Assert.DoesNotContain(secret, text));
    }

    [Fact]
    public void After_logging_out_the_same_name_leads_back_to_the_same_identity()
    {
        using var game = new TestGame();

        // Needs no server login. The id has to be read before LogOut, after which the network no
        // longer counts as logged in.
        string? LogInAndOut(string name)
        {
            var network = game.Get<ISocialNetwork>();
            network.LogInWithReadPermissions([], _ => { });
            game.Type(game.Find<SocialLoginView>().NameInput, name);
            game.Press(Key.Return);
            var id = network.CurrentAccessToken!.UserId;
            network.LogOut();
            Assert.False(network.IsLoggedIn);
            return id;
        }

        var (first, other) = (LogInAndOut("Deniz"), LogInAndOut("Derya"));
        game.Restart();

        // The restart rules out an identity held just in memory, and the small first letter shows
        // that case doesn't make another person.
        Assert.Equal(first, LogInAndOut("deniz"));
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void A_login_that_is_cancelled_or_swept_away_ends_once_without_a_token()
    {
        using var game = new TestGame();
        var network = game.Get<ISocialNetwork>();
        List<SocialLoginResult> results = [];

        network.LogInWithReadPermissions([], results.Add);
        game.Type(game.Find<SocialLoginView>().NameInput, "Deniz");
        game.Click("Vazgeç");
        network.LogInWithReadPermissions([], results.Add);
        // Makes sure that the second dialog is on screen before everything is destroyed, so it
        // really is swept away while open.
        game.Find<SocialLoginView>();
        game.Views.DestroyAll();

        // Exactly two entries mean that each login reported once, whether the player cancelled it
        // or the view vanished under it.
        Assert.Equal([new(Cancelled: true), new(Cancelled: true)], results);
        Assert.False(network.IsLoggedIn);
    }

    [Theory]
    [MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void A_link_or_an_invitation_is_shown_for_copying(string language)
    {
        const string Link = "https://a-rather-long-host-name.games.example:8080/share/fb.php?g=5&t=2&v=1";
        using var game = new TestGame(language);

        game.Get<ISocialNetwork>().ShareLink(Link);
        game.SavePicture(nameof(ShareView));
        game.Click("Kopyala");
        // Closed before the invitation comes, so that the ShareView found at the end is the second
        // one.
        game.Click(game.Find<ShareView>().CloseButton);
        game.Get<ISocialNetwork>().AppRequest("Haydi Kavro oynamaya");

        // The invitation was shown but not copied, so the clipboard still holds the link.
        Assert.Equal(Link, game.Shell.Clipboard);
        Assert.Equal("Haydi Kavro oynamaya", game.Find<ShareView>().Content.Text);
    }

    [Fact]
    public void The_share_service_that_nothing_binds_shows_its_text_and_a_saved_screenshot_once_bound()
    {
        using var game = new TestGame();
        var context = game.App.Context!;
        // Confirms the starting point: without the Configure call below, the service could not be
        // obtained.
        Assert.False(context.InjectionBinder.IsBound<IShareService>());
        ShareServiceConfig.Configure(context.CommandBinder, context.InjectionBinder, context.MediationBinder);

        // The snapshot is disposed as soon as Share returns, so the picture must have been used by
        // then. The file is read afterwards.
        using (var screen = Snapshot.Take(game.Stage))
            game.Get<IShareService>().Share("Haydi Kavro oynamaya", screen, "https://example.org/kavro", "Kavro");

        var path = Path.Combine(game.DataFolder, "screenshot.png");
        Assert.Equal(
            $"Kavro\nHaydi Kavro oynamaya\nhttps://example.org/kavro\n{path}", game.Find<ShareView>().Content.Text);
        // Decoding the file and comparing its size with the screen shows that a whole picture was
        // saved, not just a file of that name.
        Assert.Equal(game.Stage.ScreenSize, Sprite.DecodeBitmap(File.ReadAllBytes(path))?.Size);
    }
}
