using Zelvendo.Protocol;
using Zelvendo.Server.Storage;
using Zelvendo.Server.Tables;
using Zelvendo.Testing;
using Zelvendo.Testing.Tables;
using static Zelvendo.Testing.Tables.TableActions;

namespace Zelvendo.Server.Tests.Tables;

public sealed class FullDiskTests
{
    private const string Salon = "tarnelo";
    /// <summary>
    /// SQLite's own message for a write on a connection with query_only set. The log line about the
    /// failure must contain it.
    /// </summary>
    private const string Cause = "attempt to write a readonly database";

    [Fact]
    public void While_nothing_can_be_written_no_table_stops_and_once_it_can_every_result_is_paid_and_the_tables_play_on()
    {
        using var server = new TestServer(TestServer.RoomyLimits, new TableSettings { TargetScores = [1] });
        server.Expect(Cause);
        var options = TwoSeats with { Target = 1 };
        var tables = new[] { "HR", "HH", "HRRR" }.Select(seats => Open(server, seats, options)).ToList();
        // Waits for a finished game per player and a running game at each table, so that the block
        // falls into play and not into the opening.
        server.RunUntil(() => tables.TrueForAll(table => table.Players.All(player => player.GamesFinished >= 1))
            && server.Tables().TrueForAll(table => table.Game is not null));

        // The disk fills up in the middle of play. The winner of the next game at the table of two people leaves at once.
        var leaver = (Peer?)null;
        foreach (var peer in tables[1].Peers)
        {
            // Both people hear the result, but only the one whose screen name it carries leaves.
            // The check on leaver keeps this to the first game that ends while the database is
            // blocked.
            peer.On(GameServerExtensionCommands.GameFinished, data =>
            {
                if (leaver is null && IsBlocked(server) && data.GetString("userName") == peer.ScreenName)
                    (leaver = peer).Leave(peer.Table);
            });
        }
        var finishedBefore = tables.Select(table => table.Players.Sum(player => player.GamesFinished)).ToList();
        Block(server, true);
        server.Advance(TimeSpan.FromMinutes(4));

        Assert.Equal(3, server.Tables().Count);
        Assert.Contains(server.LogLines, line => line.Contains("cannot be written to the database", StringComparison.Ordinal)
            && line.Contains(Cause, StringComparison.Ordinal));
        // A total that grew shows that the running games were played to their end without a single
        // write.
        Assert.All(
            tables, (table, index) => Assert.True(table.Players.Sum(player => player.GamesFinished) > finishedBefore[index]));
        Assert.NotNull(leaver);
        // Four minutes without a new game bring one message per person, not one for each failed
        // try. The table of two people is left out because its winner has gone.
        Assert.All(new[] { tables[0], tables[2] }.SelectMany(table => table.Peers), peer => Assert.Single(
            peer.SystemMessages, text => text.StartsWith("The game cannot start", StringComparison.Ordinal)));
        // Taken while writes are still refused, so the prize of the decided game is not in this
        // count yet.
        var leaversPrizes = Prizes(server, leaver.Id);

        // Space comes back. The game that was decided pays its winner, who left, and who then comes back to play on.
        Block(server, false);
        server.AdvanceSeconds(10);
        // Exactly one more: a lost prize would leave the count as it was, and one paid twice would
        // add two.
        Assert.Equal(leaversPrizes + 1, Prizes(server, leaver.Id));
        // Occupants counts from zero and seats from one, so an empty place at index 0 means seat
        // 1.
        leaver.JoinTable(tables[1].Name, server.Table(tables[1].Name).Occupants.ToList().IndexOf(null) + 1);
        var finishedWhileBlocked = tables.Select(table => table.Players.Sum(player => player.GamesFinished)).ToList();
        server.Advance(TimeSpan.FromMinutes(4));

        Assert.All(tables, (table, index) => Assert.True(
            table.Players.Sum(player => player.GamesFinished) > finishedWhileBlocked[index],
            $"The table {table.Name} did not play on."));
        AssertLedgerBalances(server);
    }

    /// <summary>
    /// Seats a guest for each H and calls robots if there is an R. The first guest creates the
    /// table, so the string needs at least one H.
    /// </summary>
    private static (string Name, Peer[] Peers, AutoPlayer[] Players) Open(TestServer server, string seats, TableOptions options)
    {
        var peers = seats.Where(letter => letter == 'H').Select(_ => server.Guest(Salon)).ToArray();
        var players = peers.Select(peer => peer.PlayByItself()).ToArray();
        var table = peers[0].CreateTable(options with { SeatCount = seats.Length });
        // Pairs each guest with the seat number of its H. The first pair is skipped because that
        // guest sits there already as creator; for HH this leaves the second guest and seat 2.
        foreach (var (peer, seat) in peers.Zip(Enumerable.Range(1, seats.Length).Where(seat => seats[seat - 1] == 'H')).Skip(1))
            peer.JoinTable(table, seat);
        if (seats.Contains('R'))
            peers[0].CallRobots();
        return (table, peers, players);
    }

    private static void Block(TestServer server, bool isBlocked) =>
        server.Run((Database database) => database.Execute($"PRAGMA query_only = {(isBlocked ? 1 : 0)}"));

    private static bool IsBlocked(TestServer server) =>
        server.Read((Database database) => database.First<long>("PRAGMA query_only")) == 1;

    /// <summary>
    /// Counts rows, not chips, so that a prize paid twice cannot hide behind its amount.
    /// </summary>
    private static int Prizes(TestServer server, int accountId) => server.Read((Database database) =>
        database.First<int>("SELECT COUNT(*) FROM ledger WHERE account_id = @accountId AND reason = 'prize'", new { accountId }));

    /// <summary>Every balance is what its ledger adds up to, and every stake held belongs to a game that is running.</summary>
    private static void AssertLedgerBalances(TestServer server)
    {
        // COALESCE turns the sum of an account without ledger rows into 0. Without it the
        // comparison would be with NULL, and such an account would never be counted as unbalanced.
        var (unbalanced, held) = server.Read((Database database) => (
            database.First<long>(
                """
                SELECT COUNT(*) FROM accounts a
                WHERE a.chips <> (SELECT COALESCE(SUM(l.chips), 0) FROM ledger l WHERE l.account_id = a.id)
                """),
            database.First<long>("SELECT COALESCE(SUM(chips), 0) FROM stakes")));
        // Counts the people seated at tables with a game; names containing _R belong to robots,
        // which hold no stake. With HR, HH and HRRR all running that is 1 + 2 + 1 = 4, so 4,000
        // chips must be held.
        var running = server.Tables().Where(table => table.Game is not null)
            .Sum(table => (long)table.Occupants.Count(
                name => name is not null && !name.Contains("_R", StringComparison.Ordinal)));
        Assert.Equal(0, unbalanced);
        Assert.Equal(running * 1_000, held);
    }
}
