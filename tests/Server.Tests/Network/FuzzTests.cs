/*
 * Throws streams of senseless and damaged frames at a server while a two-seat game goes on at
 * another table. The visits and the game share one loop: a raw client comes, sends and leaves,
 * then at most one card is played, until the first player has received "$GF". What the two players
 * were sent and their chips then show whether the visitors disturbed the game.
 */
using Zelvendo.Protocol;
using Zelvendo.Protocol.Client;
using Zelvendo.Server.Network;
using Zelvendo.Server.Tests.Tables;
using Zelvendo.Testing.Tables;

namespace Zelvendo.Server.Tests.Network;

public sealed class FuzzTests : TableTest
{
    private const int FramesPerVisit = 60;

    /// <summary>It draws on every command that the server has, so a new handler is fuzzed without being named here.</summary>
    [Fact]
    public void Random_and_damaged_frames_crash_nothing_and_leave_a_game_at_another_table_alone()
    {
        var players = Deal("HH");
        var table = players[0].Table!;
        var commands = Server.Get<IEnumerable<IRequestHandler>>().Select(handler => handler.Command).ToArray();
        // Names that really exist on this server, so that the fuzzer can aim frames at the
        // players' own table and salon.
        KeyValue[] names = [Salon, "lobby", table.Name, table.Id, players[0].Salon!.Id, players[0].Id, players[1].Name];
        var fuzzer = new FrameFuzzer(seed: 1, commands, names);

        for (var visit = 0; !players[0].Has("$GF"); visit++)
        {
            using var visitor = new RawClient(Server);
            visitor.Send(visit % 10 == 0 ? RawClient.Greeting() : RawClient.Arrival(Salon));
            // The two conditions overlap: visit 0 only greets, and so asks for a table without
            // having logged in.
            if (visit % 3 == 0)
                visitor.Send(new ExtensionRequest("$CGR", FourSeats.ToData()).ToFrame().Encode());
            for (var frame = 0; frame < FramesPerVisit; frame++)
                visitor.Send(frame < FramesPerVisit - 3 ? fuzzer.Senseless() : fuzzer.Damaged());
            visitor.Finish();

            // With no player at the active seat, only the clock moves on.
            if (players.FirstOrDefault(player => player.Seat() == Server.Table(table.Name).Hand.ActiveSeat) is { } mover)
                mover.Play(Server.Table(table.Name).Hand[mover.Seat()].Held[0]);
            Server.AdvanceSeconds(5);
        }

        Assert.Equal([1, 2], players.Select(player => player.Seat()));
        Assert.All(players, player => Assert.Empty(player.Commands.Intersect(["$MNA", "$GP", "$KU"])));
        // Sorted, because either player may have won: the loser comes first.
        Assert.Equal([Start - Stake, Start + Stake], players.Select(ChipsOf).Order());
    }
}
