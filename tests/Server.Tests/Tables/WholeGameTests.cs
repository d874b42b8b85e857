/*
 * Plays whole games and checks them from outside: what each client is told, in which order and
 * when, and what is paid. Some tests let AutoPlayer play and recompute the result with HouseRules;
 * others stack the deck so that exact messages can be expected. Server.RunUntil and AdvanceSeconds
 * move the clock, and with it the robots, the pauses and the deals. Most checks read the messages
 * recorded by each Peer, so where a test calls Clear, it does so just before the messages that
 * matter.
 */
using Zelvendo.Protocol;
using Zelvendo.Protocol.Client;
using Zelvendo.Server.Rules;
using Zelvendo.Testing;
using Zelvendo.Testing.Tables;

namespace Zelvendo.Server.Tests.Tables;

public class WholeGameTests : TableTest
{
    [Theory]
    [InlineData("HH", false)]
    [InlineData("HR", true)]
    [InlineData("HHHH", true)]
    [InlineData("HRHR", false)]
    [InlineData("HRRH", false)]
    public void Game_after_game_everybody_sees_the_true_table_and_no_secret_and_the_chips_add_up(string seats, bool isHandOpen)
    {
        var players = Seat(seats, TwoSeats with { IsHandOpen = isHandOpen });
        var spectator = Spectator();
        // The spectator is checked like the players, so a secret sent to the room would show as
        // well.
        var witnesses = players.Append(spectator).Select(peer => new Witness(peer)).ToList();
        // The test keeps its own books of chips, wins and pot across the four games and compares
        // them with the server's after each one.
        var chips = players.ToDictionary(player => player, _ => (long)Start);
        var wins = players.ToDictionary(player => player, _ => 0);
        var pot = 0L;
        var reckoning = new Reckoning(Server);
        reckoning.Check();
        Array.ForEach(players, player => player.PlayByItself());

        for (var games = 1; games <= 4; games++)
        {
            Game? game = null;
            // Runs at each step of the clock. It remembers the last game seen, because the table
            // may have let go of it by the time the result arrives, and its last hand is needed
            // for the sums below.
            bool Check()
            {
                if (Table.Game is { } running)
                    witnesses.ForEach(witness => witness.AssertAgrees((game = running).Hand, isHandOpen));
                reckoning.Check();
                return spectator.All("$GF").Count == games;
            }

            // Somebody who comes during a hand is told what each seat has taken so far.
            Server.RunUntil(() => Check() || Table.Game?.Hand.Stock.Length < 20);
            // From the second game on a new spectator joins each time, unless the game ended
            // before its stock fell below 20. The witness is created before the peer starts to
            // watch, so that it misses nothing.
            if (games > 1 && Table.Game is not null)
            {
                var late = Guest();
                witnesses.Add(new Witness(late));
                late.Watch(Table.Name);
            }
            Server.RunUntil(Check);

            // The winners and the pot by the rules' own figures, from the cards of the game's last hand.
            var total = game!.EarlierHands.Aggregate(HouseRules.ScoreOf(game.Hand), (sum, score) => sum + score);
            var winner = HouseRules.WinnerOf(total, game.Target);
            // The total decides the winner, but the last hand alone decides whether the pot
            // breaks.
            var breaksPot = HouseRules.BreaksPot(game.Hand, winner!.Value);
            // The pot grows when a game starts, so it has to be raised before the prize is
            // reckoned. Four seats bring an empty pot to 400.
            pot = HouseRules.PotAfterStart(pot, Stake, seats.Length);
            var prize = HouseRules.PrizePerSeat(Stake, seats.Length, breaksPot ? pot : 0);
            foreach (var player in players)
            {
                var hasWon = Seats.SideOf(player.Seat()) == winner;
                // Everybody pays the stake and the winning side gets the prize. With four seats
                // and a broken pot of 400 a winner gains 2,200 - 1,000 = 1,200.
                chips[player] += (hasWon ? prize : 0) - Stake;
                wins[player] += hasWon ? 1 : 0;
                var account = Server.Account(player.Id);
                // The client's own figure and the stored one must both match the test's books.
                Assert.Equal((chips[player], chips[player]), (player.Chips, account.Chips));
                Assert.Equal((games, wins[player]), (account.PlayedGames, account.WonGames));
                Assert.Equal(hasWon, player.Last("$GF").GetString("userName")!.Split(" ve ").Contains(player.ScreenName));
            }

            // A broken pot starts the next game from zero; otherwise it is carried over.
            pot = breaksPot ? 0 : pot;
            Assert.Equal(pot, spectator.Table!.Variables.GetInt("CKP"));
            Assert.Equal(breaksPot ? 0 : total[winner.Value], spectator.Last("$GF").GetInt("score"));
        }

        Assert.Equal(Start, spectator.Chips);
        Assert.Equal(4, reckoning.GamesReckoned);
        // $MNA answers a refused play, so none of the automatic plays was turned down.
        Assert.DoesNotContain(players, player => player.Has("$MNA"));
        // Makes sure that each witness, latecomers included, had final scores to compare.
        Assert.All(witnesses, witness => Assert.True(witness.FinalScoresSeen > 0));

        // Seat 1 leads the first hand of every game, and the lead moves on one seat a hand within the game only.
        var hand = 0;
        foreach (var response in spectator.All<ExtensionResponseEvent>())
        {
            if (response.Command == "$GF")
                hand = 0;
            else if (response.Command == "$SFC" && response.Params.GetBool("FRS"))
                Assert.Equal(hand++ % seats.Length + 1, response.Params.GetInt("nextPlayerId"));
        }
    }

    [Fact]
    public void A_hand_is_told_in_the_order_that_the_screens_need()
    {
        // The groups are the four cards of seat 1, the four of seat 2, the three covered cards and
        // the open one. That leaves 52 - 12 = 40 in the stock, the rc below.
        Server.Dealer.Stack(Cards.DeckStarting("7H 9H 3H 4H  JH 9D 3D 4D  AD 2D 5D  7C"));
        var players = Deal("HH");
        Assert.Equal(
            "{nextPlayerId: 1, myc: [20, 22, 16, 17], mc: [46], lc: 52, FRS: true, MCA: true, rc: 40}",
            players[0].Last("$SFC").ToString());

        // The seven matches the open 7C and takes the pile with its covered cards.
        players[0].Play(Card.Parse("7H"));
        Assert.Equal(
            "{deal: 0, slotId: 1, cardNo: 20, nextPlayerId: 2, status: get, lw: 0, score: 0}", players[1].Last("$PC").ToString());
        // The taker alone learns the covered cards: AD, 2D and 5D.
        Assert.Equal([27, 28, 31], players[0].Last("$MC").GetIntArray("mc")!);
        Assert.False(players[1].Has("$MC"));

        // The pile is empty after the take, so 9D lies alone and 9H makes a kavro of it, worth 10.
        players[1].Play(Card.Parse("9D"));
        players[0].Play(Card.Parse("9H"));
        Assert.Equal("kavro", players[1].Last("$PC").GetString("status"));
        Assert.Equal(10, players[1].Last("$PC").GetInt("score"));
        // The taker's own figure is one point higher, because it includes the covered cards. The
        // opponent is shown 10, so that the score does not give them away.
        Assert.Equal("{GS: [[11, 0]]}", players[0].Ask("$GST").ToString());
        Assert.Equal("{GS: [[10, 0]]}", players[1].Ask("$GST").ToString());

        // A state names the lone card of each kavro, not the card that took it.
        var nineOfDiamonds = Card.Parse("9D").Number;
        // A play for the wrong seat is refused and answered with the state of the table, which is
        // how the test gets to see one.
        players[1].SendToTable("$PC", new() { ["slotId"] = 1, ["cardNo"] = nineOfDiamonds });
        Assert.Equal(
            ("[]", $"[[{nineOfDiamonds}]]"),
            (players[1].Last("$SFC")["mwp"].ToString(), players[1].Last("$SFC")["owp"].ToString()));

        // A jack on an empty pile takes nothing.
        Server.AdvanceSeconds(2);
        players[1].Play(Card.Parse("JH"));
        Assert.Equal(("", 0), (players[0].Last("$PC").GetString("status"), players[0].Last("$PC").GetInt("score")));

        // A hand has 48 plays: 52 cards less the four that start on the table.
        while (players[1].All("$PC").Count < 48)
        {
            var player = players[Table.Hand.ActiveSeat - 1];
            player.Play(FirstCardOf(player));
            Server.AdvanceSeconds(2);
            // After 40 plays the last eight cards are dealt out, so from the 41st play on the
            // stock is empty.
            if (players[1].All("$PC").Count == 41)
            {
                player.SendToTable("$PC", new());
                Assert.Equal((0, 0), (player.Last("$SFC").GetInt("rc"), player.Last("$SFC").GetInt("lc")));
            }
        }

        var marks = players[1].All<ExtensionResponseEvent>().Where(response => response.Command is "$PC" or "$SMC")
            .Select(response => response.Command == "$SMC" ? "+" : response.Params["deal"].ToString());
        // The last of each eight plays carries deal 1 and is followed by new cards, five times
        // over. The final play carries 2, as nothing is left to deal.
        Assert.Equal(string.Concat(Enumerable.Repeat("00000001+", 5)) + "00000002", string.Concat(marks));
        Assert.Equal(-1, players[1].Last("$PC").GetInt("nextPlayerId"));
    }

    [Fact]
    public void The_scoreboard_gives_every_seat_its_sides_score_with_the_running_hand_last()
    {
        var player = Seat("HRRR", FourSeats with { Target = 151 })[0];
        // There is no score to ask for before a game runs.
        Assert.True(player.Ask("$GST").ContainsKey("error"));

        player.PlayByItself();
        Server.RunUntil(() => Table.Game?.EarlierHands.Length == 1);

        var (odd, even) = Table.Game!.EarlierHands[0];
        // Seats 1 and 3 share the odd side's score and seats 2 and 4 the even side's. The zeros
        // are the second hand, which has just begun.
        Assert.Equal($"{{GS: [[{odd}, {even}, {odd}, {even}], [0, 0, 0, 0]]}}", player.Ask("$GST").ToString());
        Assert.Equal((true, 2), (player.Last("$SFC").GetBool("FRS"), player.Last("$SFC").GetInt("nextPlayerId")));
    }

    [Fact]
    public void Robots_and_early_plays_wait_for_the_animation_before_them()
    {
        Server.Dealer.Stack(Cards.DeckStarting("7H 9H 3H 4H  8H 9D 3D 4D  AD 2D 5D  7C"));
        var player = Seat("HR")[0];
        player.Ready();

        // Sent while the deal is still being shown. The play is kept until the deal is over, not
        // refused.
        player.Play(Card.Parse("7H"));
        Assert.False(player.Has("$PC"));

        // The deal, the card's flight, and the take of five cards.
        Server.AdvanceSeconds(3.4 + 0.8 + 1.25 - 0.05);
        Assert.Single(player.All("$PC"));
        Server.AdvanceSeconds(0.1);
        Assert.Equal(2, player.All("$PC").Count);
    }

    [Theory]
    [InlineData("HRHR")]
    [InlineData("HRRH")]
    public void A_broken_pot_is_shared_by_winning_seat_and_the_house_keeps_a_robots_share(string seats)
    {
        Server.Dealer.Stack(Cards.PotBreakingDeck(Side.Odd, seats));
        var players = Seat(seats);
        // In HRHR both winning seats are people. In HRRH seat 3 is a robot, so one person wins
        // beside it.
        var winners = players.Where(player => player.Seat() % 2 == 1).ToArray();
        var bystander = Guest();
        Server.MakeVip(players[0].Id);
        Array.ForEach(players, player => player.PlayByItself());

        Server.RunUntil(() => players[0].Has("$GF"));

        // Screen names for people to read, "Bot" for a robot; server names for a client to look up.
        var names = string.Join(
            " ve ", winners.Length == 2 ? winners.Select(winner => winner.ScreenName) : [players[0].ScreenName, "Bot"]);
        Assert.Equal(
            $"{{userName: {names}, score: 0, canak: true, r: 400, "
                + $"cid: [{string.Join(", ", winners.Select(winner => winner.Name))}]}}",
            players[0].Last("$GF").ToString());
        Assert.All(winners, player =>
        {
            var account = Server.Account(player.Id);
            // The pot of 400 makes 200 for each winning seat. A person beside a robot gets the
            // same 200, not the robot's share as well.
            Assert.Equal((Start + Stake + 200, 1, 400), (account.Chips, account.PotsBroken, account.HighestPot));
            Assert.Equal((14, 2), (account.LevelPoints, player.Last("$LC").GetInt("l")));
        });
        // One announcement for the pot, also when two people have won it.
        Assert.Equal([$"{players[0].ScreenName} broke a pot of 400 chips!"], bystander.SystemMessages);
        Assert.Equal("chat", bystander.Last("$SM").GetString("type"));

        // The payout comes in this order, and the scoreboard is gone with the game.
        var lastPlay = players[0].Events.FindLastIndex(happening => happening is ExtensionResponseEvent { Command: "$PC" });
        // Starts at the last card played, so updates from earlier in the game do not count.
        var order = players[0].Events.Skip(lastPlay).Select(Step).OfType<string>().ToList();
        Assert.Equal(["point", "$LC", "CKP", "$GF"], order);
        Assert.True(players[0].Ask("$GST").ContainsKey("error"));

        // Gives the events that matter a short mark and the others null, which OfType drops. The
        // check on the user's id keeps a partner's payout out of the list.
        string? Step(ClientEvent happening) => happening switch
        {
            UserVariablesUpdateEvent update when update.User.Id == players[0].Id && update.ChangedNames.Contains("point") =>
                "point",
            ExtensionResponseEvent { Command: "$LC" or "$GF" } response => response.Command,
            RoomVariablesUpdateEvent update when update.ChangedNames.Contains("CKP") => "CKP",
            _ => null,
        };
    }

    [Fact]
    public void A_hand_played_at_once_ends_only_when_every_animation_owed_for_it_is_over()
    {
        var players = Seat("HH");
        var arrivals = new List<(string Command, KeyValueObject Data, DateTimeOffset At)>();
        // Notes the server's time of each message, and is added before play starts so that the
        // first deal is included.
        players[0].Client.AddEventListener<ExtensionResponseEvent>(
            response => arrivals.Add((response.Command, response.Params, Server.Time.GetUtcNow())));
        Array.ForEach(players, player => player.PlayByItself());

        Server.RunUntil(() => players[0].All("$SFC").Count(deal => deal.GetBool("FRS")) == 2);

        // What the screens take for each step, as the pace of the table reckons it.
        var (owed, pile, under) = (3.4, 0, 0);
        // Message times give the real length of the hand: from its first deal to the first deal of
        // the next hand.
        var deals = arrivals.Where(arrival => arrival.Command == "$SFC").Select(arrival => arrival.At).ToList();
        foreach (var (command, data, _) in arrivals.TakeWhile(arrival => arrival.At < deals[1]))
        {
            // A deal that starts a hand puts three covered cards under the open ones; they
            // lengthen the first take.
            if (command == "$SFC")
                (pile, under) = (data.GetIntArray("mc")!.Length, data.GetBool("MCA") ? 3 : 0);
            if (command != "$PC")
                continue;
            (owed, pile) = (owed + 0.8, pile + 1);
            // A take costs 1 second, a kavro 1.5, and each card taken 0.05. Two open cards over
            // three covered ones make 1 + 0.05 * 5 = 1.25 seconds, and then the pile is empty.
            if (data.GetString("status") is "get" or "kavro")
                (owed, pile, under) = (owed + (data.GetString("status") == "kavro" ? 1.5 : 1) + 0.05 * (pile + under), 0, 0);
            // New cards cost 3.1 seconds. At the end of the hand, cards left on the pile are still
            // collected, at 1 second and 0.05 for each; an empty pile costs nothing.
            owed += data.GetInt("deal") == 1 ? 3.1 : data.GetInt("deal") == 2 && pile > 0 ? 1 + 0.05 * pile : 0;
        }

        var lastPlay = arrivals.Last(arrival => arrival.Command == "$PC" && arrival.At < deals[1]).At;
        // The plays themselves are over within 15 seconds, so the rest of the hand's length is
        // time still owed to the screens.
        Assert.InRange((lastPlay - deals[0]).TotalSeconds, 0, 15);
        // Guards the reckoning itself: the deal of 3.4, 48 flights of 0.8 and five refills of 3.1
        // already make 57.3 seconds before any take.
        Assert.InRange(owed, 55, 90);
        Assert.Equal(owed, (deals[1] - deals[0]).TotalSeconds, tolerance: 0.05);
    }

    [Fact]
    public void The_next_game_follows_the_result_by_countdown_or_as_soon_as_everybody_accepts_it()
    {
        var player = Seat("HR")[0];
        var auto = player.PlayByItself();
        // The player does not accept the result by itself, so the next game has to come by
        // countdown.
        auto.StartsGames = false;
        Server.RunUntil(() => auto.GamesFinished == 1);
        player.Clear();

        Server.AdvanceSeconds(7.9);
        Assert.False(player.Has("$SGT"));
        // The countdown of 5 seconds is announced 8 seconds after the result, between 7.9 and 8.1.
        Server.AdvanceSeconds(0.2);
        Assert.Equal(5, player.Last("$SGT").GetInt("t"));

        // Whoever comes during the countdown is told the whole seconds that are left of it: 2 of 2.9.
        Server.AdvanceSeconds(2);
        var late = Spectator();
        Assert.Equal(2, late.Last("$SGT").GetInt("t"));
        // This is 13.1 seconds after the result, when the countdown has run out but no game is
        // there yet. One second later it must be.
        Server.AdvanceSeconds(3);
        Assert.Null(Table.Game);
        Server.AdvanceSeconds(1);
        Assert.NotNull(Table.Game);

        Server.RunUntil(() => auto.GamesFinished == 2);
        // The player is the only person at the table, so its acceptance alone starts the game,
        // with no countdown.
        player.Ready();
        Assert.NotNull(Table.Game);
    }

    [Fact]
    public void A_refused_play_changes_nothing_and_shows_its_player_the_table_again()
    {
        var players = Deal("HH");
        var spectator = Spectator();
        var before = Table.Game;
        // These two cards build the refused plays: out of turn, for another's seat, with a card
        // not held, with a number that is no card, with text for a number, and with nothing at
        // all.
        var (own, others) = (FirstCardOf(players[0]).Number, FirstCardOf(players[1]).Number);
        (Peer Sender, KeyValueObject Data)[] attempts =
        [
            (players[1], new() { ["slotId"] = 2, ["cardNo"] = others }),
            (players[1], new() { ["slotId"] = 1, ["cardNo"] = own }),
            (players[0], new() { ["slotId"] = 2, ["cardNo"] = own }),
            (players[0], new() { ["slotId"] = 1, ["cardNo"] = others }),
            (players[0], new() { ["slotId"] = 1, ["cardNo"] = int.MinValue }),
            (players[0], new() { ["slotId"] = 1, ["cardNo"] = $"{own}" }),
            (players[0], new()),
        ];

        foreach (var (sender, data) in attempts)
        {
            // Leaves only the answer to this attempt in Commands.
            sender.Clear();
            sender.SendToTable("$PC", data);

            Assert.Equal(["$MNA", "$SFC"], sender.Commands);
            // The refusal carries the sender's true hand, so a client that had already moved the
            // card can put it back.
            Assert.Equal(Table.Hand[sender.Seat()].Held.Select(card => card.Number), sender.Last("$MNA").GetIntArray("myc")!);
            // The state must not pass for the first deal of a new hand.
            Assert.False(sender.Last("$SFC").GetBool("FRS"));
        }

        spectator.Clear();
        spectator.SendToTable("$PC", new() { ["slotId"] = 1, ["cardNo"] = own });
        Server.AdvanceSeconds(5);
        // A spectator's play gets no answer at all, unlike a player's.
        Assert.Empty(spectator.Commands);
        // The very same game object is still in place, so none of the attempts replaced it.
        Assert.Same(before, Table.Game);
    }
}
