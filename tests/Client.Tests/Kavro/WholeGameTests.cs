/*
 * Plays the card game through the client and compares what the screen shows with the server's
 * state. A test takes a seat or watches, runs until a condition on either side's state marks the
 * wanted moment, and then does one thing to the game, such as dropping the connection or letting
 * the owner leave. Most tests end in PlayIntoNextHand, which compares the two at rest until a new
 * hand begins, so a client that has gone wrong is given time to show it. The conditions decide the
 * order of steps: acting before they hold would test another moment of the game.
 */
using Zelvendo.Client.Kavro.Details;
using Zelvendo.Client.Kavro.Overlays;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Users;
using Zelvendo.Client.Table.Contract;
using Zelvendo.Client.Tests.Faults;
using Zelvendo.Server.Rules;
using Zelvendo.Testing.Tables;
using static Zelvendo.Testing.Tables.TableActions;

namespace Zelvendo.Client.Tests.Kavro;

/// <summary>Whenever the card table is at rest, its hand, pile, deck, stacks and active seat are the server's.</summary>
public class WholeGameTests
{
    /// <summary>
    /// Covers each seat of both table sizes. From a seat other than 1, Sit has a peer open the
    /// table first.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(2, 2)]
    [InlineData(4, 1)]
    [InlineData(4, 2)]
    [InlineData(4, 3)]
    [InlineData(4, 4)]
    public void A_whole_game_is_played_by_tapping_and_pays_the_winners(int seats, int seat)
    {
        // Each case gets a seed of its own, 21 for seat 1 of 2 and 44 for seat 4 of 4. Odd seats
        // play in Turkish and even ones in English.
        using var table = new TableFixture(seed: 10 * seats + seat, language: seat % 2 == 0 ? "en" : "tr");
        // The chips are read before sitting down, so the difference checked at the end spans the
        // whole game.
        var (game, chips) = (table.Game, UserHelper.Points(table.Game.Me));
        table.Sit(TwoSeats with { SeatCount = seats }, seat);

        // Waits for the result to reach the client's model rather than for the server to finish,
        // as the view read next depends on the client.
        game.PlayUntil(() => game.Get<IIngameModel>().GameFinishedData is not null, table.AssertScreenMatchesServer);

        var result = game.Find<GameFinishedDetailsView>();
        // Partners are named in one string joined by " ve ". Splitting it makes Contains compare
        // whole names, so a name that is merely part of another does not count as a win.
        var hasWon = result.Data!.GetString("userName")!.Split(" ve ").Contains(UserHelper.ScreenName(game.Me));
        // The screen is compared only at rest, so without a minimum a game that hardly ever rested
        // would pass unchecked.
        Assert.True(table.Checks > 30, $"Only {table.Checks} checks.");
        Assert.Equal(chips + (hasWon ? 1000 : -1000), UserHelper.Points(game.Me));
        Assert.Contains(hasWon ? "Win" : "Lose", table.Heard);
        // Once the server's table has no game, this demands that no card is left on the screen.
        table.AssertScreenMatchesServer();
        game.SavePicture(nameof(GameFinishedDetailsView) + (hasWon ? "" : "-lost"), settleSeconds: 1.2f);
    }

    /// <summary>
    /// With a closed hand the bottom row is expected to be empty; with an open one it must show the
    /// owner's cards.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(4, true)]
    public void A_spectator_who_joins_in_the_middle_of_a_hand_follows_the_game(int seats, bool isHandOpen)
    {
        using var table = WatchedGame(seats, isHandOpen);

        table.Game.SavePicture($"CardTable-watching-{seats}", settleSeconds: 1);
        table.PlayIntoNextHand();
    }

    [Theory]
    [InlineData(2, 2, false)]
    [InlineData(4, 4, true)]
    public void A_spectator_who_takes_a_robots_seat_plays_its_cards(int seats, int seat, bool isHandOpen)
    {
        using var table = WatchedGame(seats, isHandOpen);
        table.Game.RunUntil(() => table.Game.IsTableAtRest);

        // Seats 2 and 4 are both on the even side, the one that WatchedGame leaves behind in
        // points.
        table.Rooms.SpectatorToPlayer(seat);
        table.Game.Step();

        // Checked after a single frame and before any play, so the change of seat itself is tested
        // and not a later update.
        Assert.Equal(seat, table.Game.Get<IIngameModel>().Slot);
        table.PlayIntoNextHand();
    }

    [Fact]
    public void A_spectator_follows_the_table_round_to_its_new_owner()
    {
        using var table = new TableFixture();
        var (owner, heir) = (table.Host(FourSeats with { IsHandOpen = true }), table.Server.Guest(TakingSeats.Tier));
        heir.PlayByItself();
        // The heir sits down before the robots are called, so that seat 2 is still free.
        heir.JoinTable(table.Server.Table().Name, seat: 2);
        owner.CallRobots();
        table.Join(seat: 0);
        // With 16 cards still in the stock the hand is under way when the owner leaves.
        table.Game.PlayUntil(() => table.Server.Table().Game?.Hand.Stock.Length == 16);

        owner.Leave(owner.Table);
        table.Game.Step();

        // A viewer who is no occupant is compared from the owner's seat, so the checks that follow
        // look from seat 2 as well.
        Assert.Equal(2, table.Game.Get<IIngameModel>().SlotFixed);
        table.PlayIntoNextHand();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_next_game_is_dealt_on_a_clean_table_whether_or_not_the_result_is_accepted(bool accepts)
    {
        using var table = new TableFixture();
        var game = table.Game;
        // Stacked before Sit, which stacks a deck only when it is given one and so leaves this one
        // in place.
        table.Server.Dealer.Stack(Cards.PotBreakingDeck(Side.Odd, "HR"));
        table.Sit(TwoSeats);
        game.PlayUntil(() => table.Server.Table().Game is null);

        // EndsWith leaves out the start of the sentence, and the wording is Turkish because that
        // is the fixture's default language.
        Assert.EndsWith("çanağı kırarak 2.2K chip kazandı.", game.Find<GameFinishedDetailsView>().Text.Text);
        // When the result is not accepted its view stays open, and the new deal itself has to
        // clear it away.
        if (accepts)
            game.Click("Tamam");
        game.WaitForMyTurn();

        Assert.False(game.Shows<WaitingView>() || game.Shows<GameFinishedDetailsView>() || game.Shows<HiddenCardsView>());
        table.PlayIntoNextHand();
    }

    [Fact]
    public void A_player_who_loses_the_connection_is_put_back_at_the_table()
    {
        using var table = new TableFixture(seed: 3);
        var game = table.Game;
        table.Sit(FourSeats, seat: 2);
        // The server's stock and the client's own hand together fix a moment in mid-hand, so there
        // is a partly played state to restore.
        game.PlayUntil(() => table.TrueHand.Stock.Length == 16 && game.Hand.Count == 3);

        game.Get<IGameServerService>().Client.Disconnect();
        // The old table must be seen to go first; otherwise the next wait would be met by it at
        // once.
        game.RunUntil(() => game.CardTable is null);
        game.RunUntil(() => game.CardTable is not null);

        table.PlayIntoNextHand();
    }

    [Fact]
    public void A_refused_card_returns_to_the_hand_and_the_game_goes_on()
    {
        using var table = new TableFixture(seed: 5);
        var game = table.Game;
        table.Sit(FourSeats);
        // Seat 3 has the turn while the player sits on seat 1, so a card played now is out of
        // turn.
        game.PlayUntil(() => table.TrueHand is { Stock.Length: 16, ActiveSeat: 3 } && game.IsTableAtRest);
        // ToArray keeps the values as they are now; a lazy query would read the hand after the
        // move and compare it with itself.
        var held = game.Hand.Select(card => card.Card.Value).ToArray();

        // The client believes that it has the turn; the server knows better.
        game.Get<IIngameModel>().ActiveSlot = 1;
        game.PlayTurn();

        // Compares the order too, so the card must return to its old place.
        Assert.Equal(held, game.Hand.Select(card => card.Card.Value));
        table.PlayIntoNextHand();
    }

    [Fact]
    public void Moves_that_arrive_all_at_once_are_shown_in_their_order()
    {
        using var table = new TableFixture(seed: 7);
        var host = table.Host(FourSeats with { IsHandOpen = true });
        host.CallRobots();
        table.Join(seat: 0);
        table.Game.RunUntil(() => table.Game.Hand.Count > 0);

        // As when the window has stood still: refills, the last pile and the next deal all come in a few frames.
        while (table.Server.Table().Game!.EarlierHands.IsEmpty)
            table.Game.Skip(TimeSpan.FromSeconds(10));
        // Stops the host's play, so that the screen can catch up with a state that no longer
        // moves.
        host.Pause();
        table.Game.RunUntil(() => table.Game.IsTableAtRest, limit: 59);

        table.AssertScreenMatchesServer();
    }

    [Fact]
    public void Moves_that_come_in_the_frame_of_the_join_are_shown()
    {
        // Set while the fixture is being built: its constructor calls the lambda, whose assignment
        // both stores the wiretap here and hands it on as the line.
        Wiretap line = null!;
        using var table = new TableFixture(seed: 7, line: server => line = new(server));
        var host = table.Host(FourSeats with { IsHandOpen = true });
        host.CallRobots();
        table.Game.EnterSalon();
        // Counts the stock and all four hands. A refill only moves cards between them, so the sum
        // falls only when cards are played.
        int Unplayed() => table.TrueHand.Stock.Length + Enumerable.Range(1, 4).Sum(seat => table.TrueHand[seat].Held.Length);
        table.Server.RunUntil(() => table.Server.Table().Game is not null && Unplayed() < 48);

        line.IsStalled = true;
        table.Rooms.JoinGame(table.Server.Table().Name, 0);
        table.Game.Step();
        // Taken after the join has been sent. If 45 cards are unplayed here, the server runs until
        // at most 43 are, so at least two moves wait behind the stalled line and come out together
        // with the join.
        var unplayed = Unplayed();
        table.Server.RunUntil(() => Unplayed() <= unplayed - 2);
        host.Pause();
        line.IsStalled = false;
        table.Game.RunUntil(() => table.Game.CardTable is not null && table.Game.IsTableAtRest);

        table.AssertScreenMatchesServer();
    }

    /// <summary>The player watches a game in which both sides have taken cards and one has made a kavro.</summary>
    /// <summary>The even side has made a kavro in the second hand, and is still behind, so that its seats may be taken.</summary>
    static TableFixture WatchedGame(int seats, bool isHandOpen)
    {
        var table = new TableFixture();
        // The padding makes a text with one letter for each seat: "HR" or "HRRR" for this hand,
        // "RH" or "RRRH" for the next.
        table.Server.Dealer.Stack(Cards.PotBreakingDeck(Side.Odd, "H".PadRight(seats, 'R')));

        // Such a deck favours whoever leads, which in the second hand is seat 2.
        table.Server.Dealer.Stack(Cards.PotBreakingDeck(Side.Odd, "H".PadLeft(seats, 'R')));
        table.Host(TwoSeats with { SeatCount = seats, IsHandOpen = isHandOpen, Target = 151 }).CallRobots();
        // One earlier hand means that the second is being played. The player joins only after the
        // even side's kavro, so the client must build the table from a state whose making it never
        // saw.
        table.Game.RunUntil(
            () => table.Server.Table().Game is { EarlierHands.Length: 1 } game && game.Hand.KavrosOf(Side.Even).Any(),
            limit: 300);
        table.Join(seat: 0);
        return table;
    }
}
