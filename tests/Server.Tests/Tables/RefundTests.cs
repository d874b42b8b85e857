/*
 * Checks that a game cut short returns its stakes, both when the server stops and when root
 * deletes the table. Deal has taken the stakes by the time each test interferes, so a balance back
 * at Start shows the refund.
 */
using Zelvendo.Protocol;
using Zelvendo.Protocol.Client;
using Zelvendo.Testing;

namespace Zelvendo.Server.Tests.Tables;

public class RefundTests : TableTest
{
    [Fact]
    public void Stopping_gives_the_stakes_back_once_also_to_a_player_who_is_away()
    {
        var players = Deal("HH");
        players[1].Disconnect();

        Server.Stop();
        // The player still connected hears of the refund before the server is gone.
        Assert.Equal(Start, players[0].All<UserVariablesUpdateEvent>()[^1].User.Variables.GetInt("point"));
        Server.Start();

        Assert.Equal([Start, Start], players.Select(ChipsOf));
        // The interrupted game is not counted as played.
        Assert.Equal(0, Server.Account(players[0].Id).PlayedGames);
    }

    [Theory]
    [InlineData(Privileges.Guest, false)]
    [InlineData(Privileges.HighestOperator, false)]
    [InlineData(Privileges.Root, true)]
    public void Only_root_deletes_a_table_and_its_stakes_go_back(int privilege, bool isDeleted)
    {
        var player = Deal("HR")[0];
        var deleter = Server.Guest();
        Server.SetPrivilege(deleter.Id, privilege);

        // The first request names the salon, which must survive even root; the second names the
        // table.
        deleter.Send("$RDR", new() { ["zoneName"] = "Kavro", ["roomName"] = Salon });
        deleter.Send("$RDR", new() { ["zoneName"] = "Kavro", ["roomName"] = Table.Name });
        Server.AdvanceSeconds(10);

        Assert.NotNull(player.Salon);
        Assert.Equal(isDeleted, player.Table is null);
        // A table that stays keeps the stake, so the player has 19,000 instead of 20,000.
        Assert.Equal(isDeleted ? Start : Start - Stake, player.Chips);
    }
}
