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
        var witnesses = players.Append(spectator).Select(peer => new Witness(peer)).ToList();
        var chips = players.ToDictionary(player => player, _ => Start);
        var wins = players.ToDictionary(player => player, _ => 0);
        var pot = 0;
        Array.ForEach(players, player => player.PlayByItself());

        for (var games = 1; games <= 4; games++)
        {
            Game? game = null;
            Server.RunUntil(() =>
            {
                if (Table.Game is { } running)
                    witnesses.ForEach(witness => witness.AssertAgrees((game = running).Hand, isHandOpen));
                return spectator.All("$GF").Count == games;
            });

            pot += Stake * seats.Length / 10;
            foreach (var player in players)
            {
                var hasWon = Seats.SideOf(player.Seat()) == game!.Winner;
                chips[player] += hasWon ? Stake + (game.BreaksPot ? pot * 2 / seats.Length : 0) : -Stake;
                wins[player] += hasWon ? 1 : 0;
                var account = Server.Account(player.Id);
                Assert.Equal((chips[player], chips[player]), (player.Chips, account.Chips));
                Assert.Equal((games, wins[player]), (account.PlayedGames, account.WonGames));
                Assert.Equal(hasWon, player.Last("$GF").GetString("userName")!.Split(" ve ").Contains(player.ScreenName));
            }

            pot = game!.BreaksPot ? 0 : pot;
            Assert.Equal(pot, spectator.Table!.Variables.GetInt("CKP"));
            Assert.Equal(game.BreaksPot ? 0 : game.Total[game.Winner!.Value], spectator.Last("$GF").GetInt("score"));
        }

        Assert.Equal(Start, spectator.Chips);
        Assert.DoesNotContain(players, player => player.Has("$MNA"));
    }

    [Fact]
    public void A_hand_is_told_in_the_order_that_the_screens_need()
    {
        Server.Dealer.Stack(Cards.DeckStarting("7H 9H 3H 4H  8H 9D 3D 4D  AD 2D 5D  7C"));
        var players = Deal("HH");
        Assert.Equal(
            "{nextPlayerId: 1, myc: [20, 22, 16, 17], mc: [46], lc: 52, FRS: true, MCA: true, rc: 40}",
            players[0].Last("$SFC").ToString());

        players[0].Play(Card.Parse("7H"));
        Assert.Equal(
            "{deal: 0, slotId: 1, cardNo: 20, nextPlayerId: 2, status: get, lw: 0, score: 0}", players[1].Last("$PC").ToString());
        Assert.Equal([27, 28, 31], players[0].Last("$MC").GetIntArray("mc")!);
        Assert.False(players[1].Has("$MC"));

        players[1].Play(Card.Parse("9D"));
        players[0].Play(Card.Parse("9H"));
        Assert.Equal("kavro", players[1].Last("$PC").GetString("status"));
        Assert.Equal("{GS: [[11, 0]]}", players[0].Ask("$GST").ToString());
        Assert.Equal("{GS: [[10, 0]]}", players[1].Ask("$GST").ToString());

        while (players[1].All("$PC").Count < 48)
        {
            var player = players[Table.Hand.ActiveSeat - 1];
            player.Play(FirstCardOf(player));
            Server.AdvanceSeconds(2);
        }

        var marks = players[1].All<ExtensionResponseEvent>().Where(response => response.Command is "$PC" or "$SMC")
            .Select(response => response.Command == "$SMC" ? "+" : response.Params["deal"].ToString());
        Assert.Equal(string.Concat(Enumerable.Repeat("00000001+", 5)) + "00000002", string.Concat(marks));
        Assert.Equal(-1, players[1].Last("$PC").GetInt("nextPlayerId"));
    }

    [Fact]
    public void The_scoreboard_gives_every_seat_its_sides_score_with_the_running_hand_last()
    {
        var player = Seat("HRRR", FourSeats with { Target = 151 })[0];
        Assert.True(player.Ask("$GST").ContainsKey("error"));

        player.PlayByItself();
        Server.RunUntil(() => Table.Game?.EarlierHands.Length == 1);

        var (odd, even) = Table.Game!.EarlierHands[0];
        Assert.Equal($"{{GS: [[{odd}, {even}, {odd}, {even}], [0, 0, 0, 0]]}}", player.Ask("$GST").ToString());
        Assert.Equal((true, 2), (player.Last("$SFC").GetBool("FRS"), player.Last("$SFC").GetInt("nextPlayerId")));
    }

    [Fact]
    public void Robots_and_early_plays_wait_for_the_animation_before_them()
    {
        Server.Dealer.Stack(Cards.DeckStarting("7H 9H 3H 4H  8H 9D 3D 4D  AD 2D 5D  7C"));
        var player = Seat("HR")[0];
        player.Ready();

        player.Play(Card.Parse("7H"));
        Assert.False(player.Has("$PC"));

        // The deal, the card's flight, and the take of five cards.
        Server.AdvanceSeconds(3.4 + 0.8 + 1.25 - 0.05);
        Assert.Single(player.All("$PC"));
        Server.AdvanceSeconds(0.1);
        Assert.Equal(2, player.All("$PC").Count);
    }

    [Fact]
    public void A_pair_that_breaks_the_pot_shares_it_and_a_vip_is_announced()
    {
        Server.Dealer.Stack(Cards.PotBreakingDeck(Side.Odd, "HRHR"));
        var players = Seat("HRHR");
        var bystander = Guest();
        Server.MakeVip(players[1].Id);
        int? potAtGameOver = null;
        players[0].On("$GF", _ => potAtGameOver = players[0].Table!.Variables.GetInt("CKP"));
        Array.ForEach(players, player => player.PlayByItself());

        Server.RunUntil(() => players[0].Has("$GF"));

        var names = $"{players[0].ScreenName} ve {players[1].ScreenName}";
        Assert.Equal(
            $"{{userName: {names}, score: 0, canak: true, r: 400, cid: [{players[0].Name}, {players[1].Name}]}}",
            players[0].Last("$GF").ToString());
        Assert.Equal(0, potAtGameOver);
        Assert.All(players, player =>
        {
            var account = Server.Account(player.Id);
            Assert.Equal((Start + Stake + 200, 1, 400), (account.Chips, account.PotsBroken, account.HighestPot));
            Assert.Equal((14, 2), (account.LevelPoints, player.Last("$LC").GetInt("l")));
        });
        Assert.Equal([$"{players[1].ScreenName} broke a pot of 400 chips!"], bystander.SystemMessages);
        Assert.Equal("chat", bystander.Last("$SM").GetString("type"));
    }

    [Fact]
    public void The_next_game_follows_the_result_by_countdown_or_as_soon_as_everybody_accepts_it()
    {
        var player = Seat("HR")[0];
        var auto = player.PlayByItself();
        auto.StartsGames = false;
        Server.RunUntil(() => auto.GamesFinished == 1);
        player.Clear();

        Server.AdvanceSeconds(7.9);
        Assert.False(player.Has("$SGT"));
        Server.AdvanceSeconds(0.2);
        Assert.Equal(5, player.Last("$SGT").GetInt("t"));
        Server.AdvanceSeconds(5);
        Assert.Null(Table.Game);
        Server.AdvanceSeconds(1);
        Assert.NotNull(Table.Game);

        Server.RunUntil(() => auto.GamesFinished == 2);
        player.Ready();
        Assert.NotNull(Table.Game);
    }

    [Fact]
    public void A_refused_play_changes_nothing_and_shows_its_player_the_table_again()
    {
        var players = Deal("HH");
        var spectator = Spectator();
        var before = Table.Game;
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
            sender.Clear();
            sender.SendToTable("$PC", data);

            Assert.Equal(["$MNA", "$SFC"], sender.Commands);
            Assert.Equal(Table.Hand[sender.Seat()].Held.Select(card => card.Number), sender.Last("$MNA").GetIntArray("myc")!);
            Assert.False(sender.Last("$SFC").GetBool("FRS"));
        }

        spectator.Clear();
        spectator.SendToTable("$PC", new() { ["slotId"] = 1, ["cardNo"] = own });
        Server.AdvanceSeconds(5);
        Assert.Empty(spectator.Commands);
        Assert.Same(before, Table.Game);
    }
}
