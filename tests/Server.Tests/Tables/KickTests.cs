/*
 * Checks who can remove somebody from a table: the owner alone before a game, and a vote of the
 * other players during one. Seat and Deal from TableTest bring the table to either stage, and the
 * tests then read the seats and the messages the peers received.
 */
using Zelvendo.Testing.Tables;

namespace Zelvendo.Server.Tests.Tables;

public class KickTests : TableTest
{
    [Fact]
    public void The_owner_alone_removes_a_waiting_player_or_a_spectator_and_they_stay_out()
    {
        var players = Seat("HH");
        var spectator = Spectator();
        players[1].Kick(spectator.Name);
        // A kick by somebody who is not the owner changes nothing.
        Assert.NotNull(spectator.Table);

        players[0].Kick(players[1].Name);
        players[0].Kick(spectator.Name);
        players[1].JoinTable(Table.Name, seat: 2);
        spectator.Watch(Table.Name);

        // Both tried to come back, yet the owner is alone in the room.
        Assert.Equal([players[0].Name], players[0].Table!.UserList.Select(user => user.Name));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(null, false)]
    public void In_a_running_game_a_player_goes_only_if_all_the_others_agree_in_time(bool? lastVote, bool isRemoved)
    {
        var players = Deal("HHHH");
        var spectator = Spectator();
        var target = players[1];

        players[0].Kick(target.Name);
        // The question goes to the two players who are neither kicker nor target, and not to the
        // spectator.
        Assert.Equal([false, false, true, true, false], players.Append(spectator).Select(peer => peer.Has("$KU")));
        Assert.Equal($"{{kicker: {players[0].Name}, kicked: {target.Name}}}", players[2].Last("$KU").ToString());

        // The second vote of the same player and the spectator's vote must not stand in for the
        // missing vote of players[3].
        foreach (var peer in new[] { players[0], players[2], players[2], spectator })
            peer.Vote(target.Name, agrees: true);
        target.Vote(target.Name, agrees: false);
        Assert.NotNull(target.Table);

        if (lastVote is null)
            Server.AdvanceSeconds(20);
        // With null the agreement comes after 20 seconds, which is too late to count.
        players[3].Vote(target.Name, lastVote ?? true);

        Assert.Equal(isRemoved, target.Table is null);
        Assert.Equal(!isRemoved, players[0].Has("$SM"));
        // A robot takes over seat 2, which is index 1.
        Assert.Equal(isRemoved, Table.Occupants[1]!.Contains("_R"));
    }

    [Fact]
    public void An_owner_cannot_get_rid_of_an_opponent_when_nobody_is_there_to_vote()
    {
        var players = Deal("HHRR");

        players[0].Kick(players[1].Name);

        Assert.NotNull(players[1].Table);
        Assert.Single(players[0].SystemMessages);
    }
}
