/*
 * Holds the game client of one social test and the steps the tests share, from signing in to
 * reading a loaded profile. Start has to run first: it creates Game, from which Server and Me are
 * read and on which the other helpers act. EnterSalon must come before OpenProfile, which clicks a
 * row of the salon's user list and hands over to LoadedProfile.
 */
using Zelvendo.Client.Lobby.Home;
using Zelvendo.Client.Lobby.Salon.Users;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Social.Profile;
using Zelvendo.Server.Core;

namespace Zelvendo.Client.Tests.Social;

/// <summary>A signed-in player among others who have names, faces and chips of their own.</summary>
public abstract class SocialTest : IDisposable
{
    protected const string Tier = TakingSeats.Tier;

    protected TestGame Game { get; set; } = null!;

    protected TestServer Server => Game.Server;

    protected string Me => Game.Me.Name;

    public void Dispose()
    {
        // The using statement reads Server while Game is still whole and disposes it after the
        // game, even if disposing the game throws.
        using (Server)
            Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Game is assigned before SignIn runs, so it is already set for Dispose if signing in fails.
    /// </summary>
    protected HomeView Start(string language = "tr", params ISettings[] settings) =>
        (Game = new(language, new TestServer(settings))).SignIn();

    protected Peer Player(string name, string? salon = Tier, string gender = "m", int chips = 20_000)
    {
        var peer = Server.Person(name, salon, gender);
        Server.SetChips(peer.Id, chips);
        return peer;
    }

    /// <summary>A player whose request the own user has accepted.</summary>
    protected Peer Friend(string name, string? salon = Tier, string gender = "m", int chips = 20_000)
    {
        var friend = Player(name, salon, gender, chips);
        Game.Befriend(friend);
        return friend;
    }

    protected void EnterSalon()
    {
        Game.Get<IRoomService>().SubscribeRoom(Tier);
        // Finding a row is the last step because OpenProfile picks from the rows on screen.
        Game.Find<RoomUserListItemView>();
    }

    /// <summary>Clicks the player's row among the users of the salon.</summary>
    protected ProfileView OpenProfile(Peer peer)
    {
        // Single throws if no row or more than one bears the name, so names within a salon must
        // differ in a test. Rows without a user are passed over.
        Game.Click(Game.FindAll<RoomUserListItemView>().Single(row => row.User?.Name == peer.Name).Button);
        return LoadedProfile();
    }

    protected ProfileView LoadedProfile()
    {
        var profile = Game.Find<ProfileView>();
        // The view exists before its figures do. The level text is empty until they arrive, and
        // returning earlier would let a test compare blanks.
        Game.RunUntil(() => profile.Figures.LevelText.Text != "");
        return profile;
    }
}
