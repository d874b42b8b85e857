/*
 * Checks that a finished game shows up alike in the profiles and the rankings, and that a profile
 * opened from a seat closes with the table. The main test plays a stacked game to its end, leaves
 * the table, and then reads the winner's profile, the own profile and both rankings in turn.
 * Record and Ranking turn what is on screen into plain values for comparison.
 */
using Zelvendo.Client.Lobby.Salon.Users;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Social.Leaderboard;
using Zelvendo.Client.Social.Profile;
using Zelvendo.Client.Table.Seats;
using Zelvendo.Server.Rules;
using Zelvendo.Server.Tables;
using Zelvendo.Testing.Tables;

namespace Zelvendo.Client.Tests.Social;

public sealed class StandingsTests : SocialTest
{
    [Fact]
    public void The_profiles_and_both_rankings_match_a_game_that_was_just_played()
    {
        Start(settings: new TableSettings { TargetScores = [1] });
        var ece = Friend("Ece");
        // The deck must be stacked before the game is dealt. It favours the odd side, and the own
        // user takes seat 2, so Ece is the one who wins and breaks the pot.
        Server.Dealer.Stack(Cards.PotBreakingDeck(Side.Odd, "HH"));
        var table = ece.CreateTable(TableActions.TwoSeats with { Target = 1 });
        var winner = ece.PlayByItself();
        Game.JoinTable(table, seat: 2);
        // Both seats play automatically, hers through the peer and the own one through the
        // client's connection. The game counts as finished when both players have seen its end.
        var loser = new AutoPlayer(Game.Get<IGameServerService>().Client);
        Game.RunUntil(() => winner.GamesFinished == 1 && loser.GamesFinished == 1, limit: 300);
        // Read before she leaves the table; both rankings must later show exactly this amount.
        var won = ece.Chips;
        ece.Leave(ece.Table);
        Game.Get<IRoomService>().LeaveGame();
        Game.Find<RoomUserListItemView>();

        var profile = OpenProfile(ece);
        Assert.Equal(("1", "1", "%100"), Record(profile.Figures));
        Assert.Equal("1", profile.Figures.PotCountText.Text);
        Game.Click(profile.CloseButton);
        // The user panel belongs to the home view, so the salon has to be left before the own
        // profile can be opened.
        Game.Get<IRoomService>().UnsubscribeRoom(Tier);
        Game.Click(Game.Home().UserInfoPanel);
        profile = LoadedProfile();
        Assert.Equal(("0", "1", "%0"), Record(profile.Figures));
        Game.Click(profile.CloseButton);

        Game.Click(Game.Home().LeaderboardButton);
        // Points are chip balances, highest first. The general ranking holds both players, while
        // the friends' one holds Ece without the own user.
        Assert.Equal([(ece.Name, won), (Me, 19_000)], Ranking());
        Game.Click(Game.Find<LeaderboardView>().FriendsButton);
        Assert.Equal([(ece.Name, won)], Ranking());
    }

    [Fact]
    public void A_seat_opens_its_players_profile_which_goes_with_the_table()
    {
        Start();
        Game.PlayAgainstRobots(TableActions.TwoSeats);
        Game.Click(Game.FindAll<IngamePlayerView>().Single(seat => seat.User?.Name == Me).Button);
        var profile = LoadedProfile();

        // Nobody closes the profile here; leaving the game has to take it away.
        Game.Get<IRoomService>().LeaveGame();

        Game.RunUntil(() => profile.IsDestroyed);
    }

    /// <summary>
    /// Wins, games and success rate as displayed. The expected texts have the percent sign in front
    /// because the games here run in Turkish.
    /// </summary>
    static (string, string, string) Record(ProfileFigures figures) =>
        (figures.WinCountText.Text, figures.TotalGameCountText.Text, figures.SuccessAvarageText.Text);

    /// <summary>
    /// Looks the rows up anew at each call, which matters after the switch to the friends' list.
    /// The id of a row is compared with the player's name.
    /// </summary>
    IEnumerable<(string?, int)> Ranking() =>
        Game.FindAll<LeaderboardListItemView>().Select(row => (row.Item.Id, row.Item.Points));
}
