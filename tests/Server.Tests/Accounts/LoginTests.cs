/*
 * Checks how guests, password accounts and token holders log in, and what ends or refuses a login.
 * A test starts its own TestServer and connects peers to it, which send requests and keep the
 * events they receive, so results are read from a peer's events or from its Me. Some tests reach
 * behind the protocol: they change rows through server.Run, move the clock, or read the files and
 * log lines left after a stop.
 */
using System.Text;
using Microsoft.Extensions.DependencyInjection;
using Zelvendo.Protocol;
using Zelvendo.Protocol.Client;
using Zelvendo.Server.Accounts;
using Zelvendo.Server.Accounts.Login;
using Zelvendo.Server.Core;
using Zelvendo.Server.Storage;
using Zelvendo.Testing;

namespace Zelvendo.Server.Tests.Accounts;

public sealed class LoginTests
{
    private const string Password = "open sesame 42";

    [Fact]
    public void A_new_guest_gets_a_full_account_then_the_lobby_and_the_friend_list()
    {
        using var server = new TestServer();
        // An earlier guest is already there, so the lobby list asserted below shows that a guest
        // sees only itself in it.
        server.Guest();

        var guest = server.Guest();

        // The order matters as well as the presence: the login event must come before the lobby is
        // joined.
        Assert.Equal(["connection", "login", "roomJoin"], guest.Events.Take(3).Select(received => received.Type));
        Assert.Equal("list", guest.Last("$MF").GetString("t"));
        Assert.Equal((20_000, 25, guest.Name), (guest.Chips, guest.Gems, guest.Me.Name));
        Assert.True(ScreenNames.IsValid(guest.ScreenName));
        Assert.Equal(9, guest.Me.Variables.GetObject("settings")!.Count);
        Assert.Equal(1, guest.Me.Variables.GetObject("details")!.GetObject("gift")!.GetInt("t"));

        var lobby = guest.Last<RoomJoinEvent>().Room;
        Assert.Equal("lobby", lobby.Name);
        Assert.Equal([guest.Me], lobby.UserList);
    }

    [Fact]
    public void A_guest_belongs_to_its_device_across_restarts_and_to_no_other()
    {
        using var server = new TestServer();
        var owner = server.Guest();
        var (id, name) = (owner.Id, owner.ScreenName);
        // The account has to be found again from what was stored, not from the memory of the
        // running server.
        server.Restart();

        // Neither connection has the owner's key. Each tries the name as a guest and then with an
        // empty password, which must not match an account that has none, so each collects two
        // refusals.
        foreach (var thief in new[] { server.Connect(), server.Connect(deviceKey: "") })
        {
            thief.LogInAsGuest(name);
            thief.LogInWithPassword(name, "");
            Assert.Equal(2, thief.All<LoginErrorEvent>().Count(error => error.Code == ErrorCodes.BadCredentials));
        }

        // The device key alone decides: asking for another name still opens the owner's account.
        foreach (var asked in new[] { name, "uuf" })
        {
            var again = server.Connect(owner.DeviceKey);
            again.LogInAsGuest(asked);
            Assert.Equal(id, again.Me.Id);
        }

        // A key of fewer than 32 characters is greeted, but proves no device.
        var (shortKey, longEnough) =
            (server.Connect(deviceKey: new string('k', 31)), server.Connect(deviceKey: new string('k', 32)));
        shortKey.LogInAsGuest();
        longEnough.LogInAsGuest();
        Assert.Equal(ErrorCodes.BadCredentials, shortKey.Last<LoginErrorEvent>().Code);
        Assert.NotEqual(id, longEnough.Me.Id);
    }

    [Fact]
    public void A_device_key_no_longer_opens_a_guest_that_has_got_a_password()
    {
        using var server = new TestServer();
        var guest = server.Guest();
        var (id, name) = (guest.Id, guest.ScreenName);
        // Sets the password behind the server's back. The hash is not verified here, it only has
        // to be present.
        server.Run((Database database) => database.Execute("UPDATE accounts SET password_hash = 'x'"));

        var again = server.Connect(guest.DeviceKey);
        again.LogInAsGuest(name);
        Assert.Null(again.Client.MySelf);

        // Without a name, the same device gets a new guest, so the key is not refused as such but
        // merely no longer leads to the old account.
        again.LogInAsGuest();
        Assert.NotEqual(id, again.Me.Id);
    }

    [Fact]
    public void A_portal_account_needs_its_password_and_its_activation()
    {
        using var server = new TestServer();
        server.CreatePortalAccount("Deniz", Password, "deniz@example.org");
        server.CreatePortalAccount("Ekin", Password);
        server.Run((Database database) => database.Execute("UPDATE accounts SET is_active = 0 WHERE screen_name = 'Ekin'"));
        var peer = server.Connect();

        peer.LogInWithPassword("Deniz", "wrong");
        // An unknown name gets the same code as a wrong password, so the answer does not tell
        // which names exist. Only the right password reveals that an account is inactive.
        peer.LogInWithPassword("Nobody", Password);
        peer.LogInWithPassword("Ekin", Password);
        // The name is found whatever its case, and the three refusals before do not spoil the
        // connection.
        peer.LogInWithPassword("deniz", Password);

        Assert.Equal(
            [ErrorCodes.BadCredentials, ErrorCodes.BadCredentials, ErrorCodes.Inactive],
            peer.All<LoginErrorEvent>().Select(error => error.Code));
        Assert.Equal("Deniz", peer.ScreenName);
        Assert.Equal("deniz@example.org", peer.Ask("$S").GetString("email"));
    }

    [Fact]
    public void A_local_token_opens_the_account_of_its_secret_whatever_name_it_carries()
    {
        using var server = new TestServer();
        var token = LocalToken.Create("Çağrı").Text;
        var (first, again, namesake) = (server.Connect(), server.Connect(), server.Connect());

        // A token reads local, secret, name, parted by dots. This one has a made-up secret and
        // must not open or create an account.
        first.LogInWithToken("local.guessable.Çağrı");
        Assert.Null(first.Client.MySelf);
        first.LogInWithToken(token);
        var (id, screenName) = (first.Id, first.ScreenName);
        // Only the name part changes, so the same secret leads to the same account. The next token
        // has the same name with a new secret and gets an account of its own.
        again.LogInWithToken(token.Replace("Çağrı", "Other"));
        namesake.LogInWithToken(LocalToken.Create("Çağrı").Text);

        Assert.Equal(("Çağrı", id), (screenName, again.Id));
        Assert.NotEqual(id, namesake.Id);
    }

    [Fact]
    public void A_second_login_ends_the_first()
    {
        using var server = new TestServer();
        var (first, witness) = (server.Guest("tarnelo"), server.Guest("tarnelo"));

        // The same device key means the same account, while the first connection is still open and
        // sitting in the room.
        var second = server.Connect(first.DeviceKey);
        second.LogInAsGuest();

        Assert.Equal(DisconnectReasons.Replaced, first.Last<ConnectionLostEvent>().Reason);
        // The witness's own list shows that the replaced player was also taken out of the room,
        // not just disconnected.
        Assert.Equal([witness.Me], witness.Salon!.UserList);
        Assert.NotEmpty(second.Ask("$GL"));
    }

    [Fact]
    public void After_a_logout_requests_go_unanswered_until_the_next_login()
    {
        using var server = new TestServer();
        var peer = server.Guest("tarnelo");
        peer.Clear();

        peer.Send(new LogoutRequest());
        peer.Send("$GL");
        peer.Send(new SubscribeRoomGroupRequest("tarnelo"));
        // A single event after three requests means that the two sent after the logout brought no
        // answer, not even an error.
        Assert.IsType<LogoutEvent>(Assert.Single(peer.Events));

        peer.LogInAsGuest();
        // Logging in again does not bring the player back into the room it had left by logging
        // out.
        Assert.Equal(0, peer.Ask("$GL").GetObject("tarnelo")!.GetInt("userCount"));
    }

    [Fact]
    public void Login_attempts_from_an_address_are_limited_for_a_while()
    {
        // Two attempts may come at once, then one more every 10 seconds. The guesses come from
        // separate connections, which shows that the count is kept by address and not by
        // connection.
        using var server = new TestServer(TestServer.RoomyLimits with { LoginAttempts = new(PerSecond: 0.1, Burst: 2) });
        server.CreatePortalAccount("Deniz", Password);
        server.Connect().LogInWithPassword("Deniz", "guess 1");
        server.Connect().LogInWithPassword("Deniz", "guess 2");

        var peer = server.Connect();
        // Even the right password is refused while the allowance is used up.
        peer.LogInWithPassword("Deniz", Password);
        Assert.Equal(ErrorCodes.TooManyAttempts, peer.Last<LoginErrorEvent>().Code);

        // 10 s × 0.1 per second restores exactly one attempt.
        server.AdvanceSeconds(10);
        peer.LogInWithPassword("Deniz", Password);
        Assert.Equal("Deniz", peer.ScreenName);
    }

    [Fact]
    public void A_check_can_turn_a_login_down_in_the_users_language()
    {
        // The check is registered as a further service, so the server itself needs no change to
        // refuse a login.
        using var server = new TestServer(options => options with
        {
            ConfigureServices = services => services.AddSingleton<ILoginCheck, RefuseEverybody>(),
        });
        var peer = server.Connect();

        peer.LogInAsGuest(language: "tr");

        Assert.Equal(new LoginErrorEvent(ErrorCodes.Banned, "Hayır"), peer.Last<LoginErrorEvent>());
    }

    [Fact]
    public void No_password_token_or_device_key_is_logged_or_stored()
    {
        var token = LocalToken.Create("Ayşe").Text;
        using var server = new TestServer();
        server.CreatePortalAccount("Deniz", Password);
        server.Connect().LogInWithPassword("Deniz", Password);
        server.Connect().LogInWithToken(token);
        var guest = server.Guest();
        // The files are read only after the stop, when the server no longer holds or writes them.
        server.Stop();

        var files = Directory.GetFiles(server.DataFolder, "*", SearchOption.AllDirectories);
        // Latin-1 turns each byte into one character, so binary files can be searched for ASCII
        // text without decoding errors.
        var kept = string.Concat(files.Select(file => File.ReadAllText(file, Encoding.Latin1)).Concat(server.LogLines));

        // Finding a name that must be stored proves that the search really sees the contents.
        // Without it, the checks for absence could pass on nothing.
        Assert.Contains("Deniz", kept);
        Assert.All([Password, token.Split('.')[1], guest.DeviceKey], secret => Assert.DoesNotContain(secret, kept));
    }

    /// <summary>
    /// The lengths of 2 and 21 lie just outside the range. Ali_Riza has a fitting length and only
    /// permitted characters, so the robot mark alone can refuse it.
    /// </summary>
    [Theory]
    [InlineData("Çağrı_07", true)]
    [InlineData("ab", false)]
    [InlineData("abcdefghijklmnopqrstu", false)]
    [InlineData("Ali_Riza", false)]
    [InlineData("two words", false)]
    [InlineData("<b>x", false)]
    public void A_screen_name_is_3_to_20_letters_digits_or_underscores_without_the_robot_mark(string name, bool isValid) =>
        Assert.Equal(isValid, ScreenNames.IsValid(name));

    private sealed class RefuseEverybody : ILoginCheck
    {
        /// <summary>
        /// Refuses whatever the account and address. The first text is the one that a peer with the
        /// language "tr" gets to see.
        /// </summary>
        public LoginRefusal? Check(Account account, string address) => new(ErrorCodes.Banned, new Text("Hayır", "No"));
    }
}
