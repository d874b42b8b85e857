/*
 * Checks the break that a player can take once a game, through two human seats and a server whose
 * clock moves only when a test advances it. Pause asks for a break and Pause(false) ends it; the
 * "$GP" messages report its state and "$PC" a played card.
 */
using Zelvendo.Testing.Tables;

namespace Zelvendo.Server.Tests.Tables;

public class BreakTests : TableTest
{
    [Fact]
    public void A_break_stops_the_game_for_a_minute_and_a_play_made_meanwhile_follows_it()
    {
        var players = Deal("HH");
        players[1].Pause();
        Assert.Equal($"{{isPause: true, userName: {players[1].Name}, count: 60}}", players[0].Last("$GP").ToString());
        Assert.Equal(1, players[0].Table!.Variables.GetInt("GameState"));

        Server.AdvanceSeconds(30);
        var card = FirstCardOf(players[0]);
        players[0].Play(card);
        // Only the player who took the break can end it: this request comes from the other one,
        // and the count runs on from 60 to 30.
        players[0].Pause(false);
        Assert.Equal(30, Spectator().Last("$GP").GetInt("count"));
        Server.AdvanceSeconds(29.9);
        Assert.False(players[1].Has("$PC"));

        // 30 + 29.9 + 0.2 seconds pass the full minute, and the card played during the break is
        // now laid.
        Server.AdvanceSeconds(0.2);
        Assert.False(players[0].Last("$GP").GetBool("isPause"));
        Assert.Equal(card.Number, players[1].Last("$PC").GetInt("cardNo"));
    }

    [Fact]
    public void Each_player_has_one_break_a_game_and_the_turn_starts_afresh_after_it()
    {
        var players = Deal("HH");
        Spectator().Pause();
        Assert.False(Table.IsOnBreak);

        Server.AdvanceSeconds(35);
        players[0].Pause();
        players[1].Pause();
        Server.AdvanceSeconds(20);
        players[0].Pause(false);
        players[0].Pause();
        Assert.False(Table.IsOnBreak);
        // One refusal for each: a request during the other's break, and a second break in the same
        // game.
        Assert.All(players, player => Assert.Single(player.SystemMessages));

        // The 35 seconds before the break and these 39 would together exceed the turn's 30 and the
        // ten of grace, so the player still being seated shows that the count began again.
        Server.AdvanceSeconds(39);
        Assert.NotNull(players[0].Table);
        // The request refused earlier did not use up this player's break.
        players[1].Pause();
        Assert.True(Table.IsOnBreak);
    }

    [Fact]
    public void A_break_ends_when_its_taker_goes()
    {
        var players = Deal("HH");
        players[0].Pause();

        players[0].Disconnect();
        Server.AdvanceSeconds(1);

        Assert.False(players[1].Last("$GP").GetBool("isPause"));
        Assert.True(players[1].Has("$PC"));
    }
}
