/*
 * Follows people who join, leave, lose or regain their place while a game runs, and the robots
 * that fill the seats meanwhile. In the seat strings H is a human and R a robot, and the array
 * from Deal or Seat holds the humans only, so in "HRHR" the second player sits at seat 3. Stacked
 * decks settle who gets ahead, and a Witness rebuilds the hand from the messages a peer receives,
 * to be compared with the server's own. RunToTheEnd makes that comparison all the way to the
 * result.
 */
using Zelvendo.Protocol.Client;
using Zelvendo.Server.Rules;
using Zelvendo.Testing;
using Zelvendo.Testing.Tables;

namespace Zelvendo.Server.Tests.Tables;

public class ComingAndGoingTests : TableTest
{
    [Theory]
    [InlineData("HR")]
    [InlineData("HRRR")]
    public void Whoever_comes_into_a_running_game_is_shown_all_of_it_and_pays_on_sitting_down(string seats)
    {
        Server.Dealer.Stack(Cards.PotBreakingDeck(Side.Odd, seats));
        Seat(seats)[0].PlayByItself().StartsGames = false;
        // Two kavros for the odd side put it ahead, so the even seat that the newcomer takes below
        // belongs to the side that is behind.
        Server.RunUntil(() => Table.Game?.Hand.KavrosOf(Side.Odd).Count() == 2);
        var newcomer = Guest();
        var witness = new Witness(newcomer);
        newcomer.PlayByItself();
        // Drops what came before, so that the arrival consists only of events caused by Watch.
        newcomer.Clear();

        newcomer.Watch(Table.Name);
        var arrival = newcomer.Events.Where(found => found is RoomJoinEvent or ExtensionResponseEvent);
        // The room has to be joined before its state arrives, since the state is about a room that
        // the client must know already.
        Assert.Equal(["roomJoin", "extensionResponse"], arrival.Select(found => found.Type));
        Assert.False(newcomer.Last("$SFC").GetBool("FRS"));
        witness.AssertAgrees(Table.Hand);

        newcomer.SitDown(2);
        Assert.Equal((2, Start - Stake), (newcomer.Seat(), newcomer.Chips));
        // The seat leaves the list of robot seats, and the stake is paid at once although the game
        // is half played.
        Assert.DoesNotContain(2, newcomer.Table!.Variables.GetIntArray("rl")!);
        Assert.Equal((seats.Length, 0), (newcomer.Table.UserList.Count, newcomer.Table.SpectatorCount));
        RunToTheEnd(newcomer, witness);
    }

    [Fact]
    public void Who_sits_down_again_in_the_same_hand_is_told_of_his_spent_break_and_of_the_hidden_cards_that_his_side_took()
    {
        // Seat 1 takes the open seven, and with it three hidden cards that score nothing, so neither side is ahead.
        Server.Dealer.Stack(Cards.DeckStarting("7C AS 2S 3S 4S 5S 6S 8S 9S TS QS KS AH 2H 3H 4H 5H 6H 8H 7H"));
        var players = Deal("HRHR", FourSeats);
        var (taker, partner) = (players[0], players[1]);
        partner.Pause();
        Server.AdvanceSeconds(1);
        partner.Pause(false);
        taker.Play(Card.Parse("7C"));
        Server.AdvanceSeconds(1);
        var spectator = Spectator();

        partner.Leave(partner.Table);
        partner.JoinTable(Table.Name, seat: 3);

        Assert.Equal(3, partner.Seat());
        var state = partner.Last("$SFC");
        Assert.Equal((false, true), (state.GetBool("FRS"), state.GetBool("brk")));
        // The deck's first sixteen cards are the four hands and the next four the table: 5H, 6H
        // and 8H hidden under the open 7H, which 7C takes.
        Assert.Equal([.. Cards.Of("5H 6H 8H").Select(card => card.Number)], state.GetIntArray("hc")!);
        // The hidden cards are for the side that took them, and the spent break is the player's
        // own affair, so a spectator's state carries neither.
        Assert.Equal((false, false), (spectator.Last("$SFC").GetBool("brk"), spectator.Last("$SFC").ContainsKey("hc")));
        // Leaving and sitting down again must not earn a second break.
        partner.Pause();
        Assert.Equal("You have had your break in this game.", partner.SystemMessages.Last());
    }

    [Fact]
    public void Nobody_takes_over_a_robot_that_is_ahead_until_its_game_is_over()
    {
        // This deck favours the even side, where the robot of "HR" sits.
        Server.Dealer.Stack(Cards.PotBreakingDeck(Side.Even, "HR"));
        Seat("HR")[0].PlayByItself().StartsGames = false;
        Server.RunUntil(() => Table.Game?.Hand.KavrosOf(Side.Even).Count() == 2);
        var (spectator, passerBy) = (Spectator(), Guest());

        spectator.SitDown(2);
        passerBy.JoinTable(Table.Name, seat: 2);
        // Both ways to the seat are refused: no seat, no stake taken, one message.
        Assert.All([spectator, passerBy], peer =>
            Assert.Equal((0, Start, 1), (peer.Seat(), peer.Chips, peer.SystemMessages.Count)));

        Server.RunUntil(() => spectator.Has("$GF"));
        // After the result the same seat is free to take, and nothing is paid until a next game
        // starts.
        spectator.SitDown(2);
        Assert.Equal((2, Start), (spectator.Seat(), spectator.Chips));
    }

    [Fact]
    public void No_play_overtakes_a_table_that_is_being_laid_out_yet_nobody_can_stall_the_game()
    {
        var player = Deal("HR")[0];
        player.Play(FirstCardOf(player));
        Server.AdvanceSeconds(0.7);
        player.Play(default);
        // 1.8 seconds after the first card there is still only one "$PC", although another play
        // was sent in between.
        Server.AdvanceSeconds(1.1);
        Assert.Single(player.All("$PC"));

        // Sends a play every second; the second "$PC" must come all the same, so repeated requests
        // cannot put it off without end.
        for (var second = 0; second < 3; second++)
        {
            player.Play(default);
            Server.AdvanceSeconds(1);
        }
        Assert.Equal(2, player.All("$PC").Count);
    }

    [Fact]
    public void Who_leaves_forfeits_and_a_robot_plays_on_until_the_game_is_over()
    {
        // Robots are switched off at this table, yet one has to take the leaver's seat, or the
        // other player could not finish the game.
        var players = Seat("HH", TwoSeats with { HasRobots = false, IsHandOpen = true });
        players[1].PlayByItself();
        Array.ForEach(players, player => player.Ready());
        var spectator = Spectator();
        var witness = new Witness(spectator);
        players[0].Leave(players[0].Table);

        Assert.Equal(2, Table.OwnerSeat);
        Assert.Equal([1], players[1].Table!.Variables.GetIntArray("rl")!);
        RunToTheEnd(spectator, witness, isHandOpen: true);

        var account = Server.Account(players[0].Id);
        // The stake is lost and the game counts as played, but it earns no level points.
        Assert.Equal((Start - Stake, 1, 0), (account.Chips, account.PlayedGames, account.LevelPoints));
        Server.AdvanceSeconds(8);
        Assert.Null(Table.Occupants[0]);
        Assert.Equal(0, players[1].Last("$SGT").GetInt("t"));
    }

    [Fact]
    public void A_table_closes_when_its_last_player_gives_up()
    {
        var player = Deal("HR")[0];
        var spectator = Spectator();

        player.Leave(player.Table);
        Assert.Empty(Server.Tables());
        Assert.Single(spectator.SystemMessages);

        // A start of the server refunds the stakes of games left unfinished. This one was
        // forfeited, so the restart must not give the stake back.
        Server.Restart();
        Assert.Equal(Start - Stake, ChipsOf(player));
    }

    [Fact]
    public void Who_loses_the_connection_keeps_the_seat_and_is_put_back_at_the_next_login()
    {
        var player = Deal("HR")[0];
        var witness = new Witness(player);
        player.Disconnect();
        // Lets the hand go on well into the stock without the player, so that there is something
        // missed to catch up with.
        Server.RunUntil(() => Table.Hand.Stock.Length < 30);

        var squatter = Guest();
        squatter.JoinTable(Table.Name, seat: 1);
        // The seat is played by a robot now but stays reserved for its owner.
        Assert.Null(squatter.Table);

        player.PlayByItself();
        player.Reconnect();
        // The same seat and a single stake: coming back costs nothing more.
        Assert.Equal((1, Start - Stake), (player.Seat(), player.Chips));
        Assert.Equal([2], player.Table!.Variables.GetIntArray("rl")!);
        RunToTheEnd(player, witness);
        Assert.Equal(1, Server.Account(player.Id).PlayedGames);
    }

    [Fact]
    public void A_player_who_stays_away_still_gets_what_the_seat_wins_and_then_loses_the_seat()
    {
        // Stacked for "RR", because after the disconnection robots play both seats.
        Server.Dealer.Stack(Cards.PotBreakingDeck(Side.Odd, "RR"));
        var player = Deal("HR")[0];
        player.Disconnect();

        Server.RunUntil(() => Server.Tables().Count == 0);
        player.Reconnect();

        Assert.Null(player.Table);
        // The stake was paid at the deal; the win returns both stakes, a gain of one, and the pot
        // adds 200.
        Assert.Equal(Start + Stake + 200, player.Chips);
    }

    [Fact]
    public void A_winner_whose_line_dropped_is_named_in_the_result_and_not_the_robot_that_stood_in()
    {
        Server.Dealer.Stack(Cards.PotBreakingDeck(Side.Odd, "HRHR"));
        var players = Seat("HRHR", FourSeats);
        var names = $"{players[0].ScreenName} ve {players[1].ScreenName}";
        var ids = new[] { players[0].Name, players[1].Name };
        Array.ForEach(players, player => player.PlayByItself());
        var spectator = Spectator();
        Server.RunUntil(() => Table.Game is not null);
        // Dropped only once the game runs, so that the seat counts as this player's when the
        // result is made out.
        players[1].Disconnect();

        Server.RunUntil(() => spectator.Has("$GF"));

        var result = spectator.Last("$GF");
        Assert.Equal((names, true), (result.GetString("userName"), result.GetBool("canak")));
        Assert.Equal(ids, result.GetStringArray("cid"));
    }

    /// <summary>
    /// With 15 seconds a turn the limit is 15 + 10 = 25: still seated at 24.9, gone at 25.1, when a
    /// robot plays instead. A turn time of 0 means no limit.
    /// </summary>
    [Theory]
    [InlineData(15, true)]
    [InlineData(0, false)]
    public void The_server_never_plays_for_a_player_but_takes_them_off_ten_seconds_after_the_turn_time(int turn, bool isRemoved)
    {
        var players = Deal("HH", TwoSeats with { TurnSeconds = turn });

        Server.AdvanceSeconds(24.9);
        Assert.NotNull(players[0].Table);
        Assert.False(players[1].Has("$PC"));

        Server.AdvanceSeconds(0.2);
        Assert.Equal(isRemoved, players[0].Table is null);
        Assert.Equal(isRemoved, players[0].Has("$SM"));
        Assert.Equal(isRemoved, players[1].Has("$PC"));
    }

    /// <summary>
    /// The condition handed to RunUntil also does the checking: whenever it is asked and a game
    /// exists, the witness must agree with the hand. It ends at the peer's "$GF", so a result
    /// already received would end it at once.
    /// </summary>
    private void RunToTheEnd(Peer peer, Witness witness, bool isHandOpen = false) => Server.RunUntil(() =>
    {
        if (Table.Game is { } game)
            witness.AssertAgrees(game.Hand, isHandOpen);
        return peer.Has("$GF");
    });
}
