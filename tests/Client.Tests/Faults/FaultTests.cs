/*
 * Runs the client against a test server in two ways. The first three tests run long seeded
 * sessions and then assert minimum counts, so that a session which did too little fails instead of
 * passing quietly. The others each set up one awkward timing, three of them by stalling a Wiretap,
 * acting meanwhile, and releasing it. That Wiretap is built on the same TestServer that the
 * TestGame gets, and the server is declared first so that it is disposed last.
 */
using System.Globalization;
using Zelvendo.Client.Lobby.Lag;
using Zelvendo.Client.Lobby.Loading;
using Zelvendo.Client.Lobby.Salon;
using Zelvendo.Client.Lobby.Splash;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Social.Profile;
using Zelvendo.Client.Table.Screen;
using Zelvendo.Server.Tables;
using Zelvendo.Testing.Tables;

namespace Zelvendo.Client.Tests.Faults;

/// <summary>To look for new faults, give the sessions other seeds.</summary>
public sealed class FaultTests
{
    [Theory]
    [InlineData(1, false, 60)]
    [InlineData(2, true, 10)]
    public void A_random_player_on_a_bad_line_breaks_nothing_and_leaves_nothing_behind(int seed, bool isWide, int minutes)
    {
        using var session = new RandomSession(seed, isHostile: false, isWide);

        session.Run(TimeSpan.FromMinutes(minutes));

        // The division is between integers: with 41 bound screens the limit is 20, so 21 must have
        // been reached.
        Assert.True(session.Reached.Count > session.Bound.Count() / 2, "The player was trapped in a few screens.");
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void A_hostile_server_crashes_nothing_and_gets_no_tag_obeyed(int seed, bool isWide)
    {
        using var session = new RandomSession(seed, isHostile: true, isWide);

        session.Run(TimeSpan.FromMinutes(5));

        // Spoilt is a set of kinds, so a kind spoilt a hundred times counts once, and at least 31
        // different kinds are needed.
        Assert.True(session.Attacker!.Spoilt.Count > 30, "Too few kinds of frame were spoilt.");
    }

    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void An_hour_at_one_table_keeps_every_break_every_missed_turn_and_every_chip_where_it_belongs(int seed)
    {
        using var session = new TableSession(seed);

        session.Run(TimeSpan.FromHours(1));

        // The limits are exclusive: 11 games, 11 paid, 11 breaks, 6 automatic plays and 2 returns
        // are the least that pass.
        Assert.True(
            session is { Games: > 10, GamesReckoned: > 10, Breaks: > 10, AutomaticPlays: > 5, ComebacksInHand: > 1 },
            $"Only {session.Games} games, {session.GamesReckoned} paid, {session.Breaks} breaks, "
                + $"{session.AutomaticPlays} automatic plays and {session.ComebacksInHand} returns within a hand. "
                + session.Story);
    }

    [Fact]
    public void The_wait_overlay_goes_with_a_screen_that_closes_before_its_answer_has_come()
    {
        using var server = new TestServer();
        var line = new Wiretap(server);
        using var game = new TestGame(server: server, frames: line);
        game.CreateTable(TableActions.TwoSeats);

        line.IsStalled = true;
        game.Get<IRoomService>().LeaveGame();
        game.Views.Create<ProfileView>()!.SetUser(game.Me, gift: true);
        // Establishes that the overlay was up, without which the last wait would pass even if it
        // had never appeared.
        game.Find<LoadingView>();
        line.IsStalled = false;

        game.WaitUntilGone<ProfileView>();
        game.WaitUntilGone<LoadingView>(limit: 1);
    }

    [Fact]
    public void A_table_that_is_joined_and_left_within_one_frame_leaves_no_screen()
    {
        using var server = new TestServer();
        var line = new Wiretap(server);
        using var game = new TestGame(server: server, frames: line);
        game.EnterSalon();

        line.IsStalled = true;
        game.Get<IRoomService>().PlayNow();
        game.Step();
        // Single throws unless PlayNow has led to exactly one table, so the Step before it must
        // not be dropped. The line is still stalled here, which lets the join and the close reach
        // the client together.
        server.Run((TableDirectory tables) => tables.All.Single().Close(reason: null));
        line.IsStalled = false;
        game.Step();

        game.WaitUntilGone<IngameView>(limit: 1);
        game.Find<RoomView>(limit: 1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_move_between_salons_that_crosses_one_to_a_table_leaves_no_seat_without_its_screen(bool joins)
    {
        using var game = new TestGame();
        game.EnterSalon();
        game.CreateTable(TableActions.TwoSeats);

        if (joins)
            game.Get<IRoomService>().JoinRoom(TakingSeats.Tier);
        else
            game.Get<IRoomService>().LeaveRoom(TakingSeats.Tier);

        // Either way the table must go from both the server and the client within the limit. Only
        // the screen differs: joining ends in RoomView, and leaving must not show it.
        game.RunUntil(() => game.Server.Tables().Count == 0 && game.CardTable is null, limit: 1);
        Assert.Equal(joins, game.Shows<RoomView>());
    }

    [Fact]
    public void A_line_that_falls_silent_at_a_table_shows_the_lag_then_the_splash_and_the_game_comes_back_to_its_table()
    {
        using var server = new TestServer();
        var line = new Wiretap(server);
        using var game = new TestGame(server: server, frames: line);
        game.PlayAgainstRobots(TableActions.TwoSeats);
        var lag = game.Find<LagView>();

        line.IsStalled = true;
        game.RunUntil(() => lag.Pill.IsShown, limit: 6);
        game.RunUntil(() => int.Parse(lag.Lag.Text, CultureInfo.InvariantCulture) >= 5000, limit: 10);
        game.SavePicture("LagView-silent-line", settleSeconds: 0);
        game.RunUntil(() => game.Shows<SplashView>(), limit: 30);
        line.IsStalled = false;

        game.RunUntil(() => game.CardTable is not null && game.Shows<IngameView>(), limit: 30);
        // Looks the view up again instead of using lag, since the splash came between and the
        // earlier view may be gone.
        game.RunUntil(() => !game.Find<LagView>().Pill.IsShown, limit: 10);
    }
}
