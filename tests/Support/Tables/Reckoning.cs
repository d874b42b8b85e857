using Zelvendo.Server.Core;
using Zelvendo.Server.Rules;
using Zelvendo.Server.Storage;
using Zelvendo.Server.Tables;
using Zelvendo.Server.Tables.Games;

namespace Zelvendo.Testing.Tables;

/// <summary>
/// Holds the money of every game at every table against its own reckoning from the rules' figures, after each step of a
/// session. It watches what the server has stored (its tables, seats and pots, the ledger and the stakes owed) and books what
/// each of them should have cost or brought: a stake from every person on a seat when a game starts and from whoever takes an
/// open seat during it, the prize of every winning seat, the pot's tenth and what the winners broke, the refunds of a game that
/// never ended. A stake of somebody who left stays with the house. Every game then balances: its stakes and the pot it broke
/// are its prizes, its forfeits and its refunds.
/// </summary>
public sealed class Reckoning(TestServer server)
{
    private const string StakeReason = "stake", PrizeReason = "prize", RefundReason = "refund";

    private readonly Dictionary<Table, TableBook> _tables = [];
    private long _lastRow = -1;

    /// <summary>Games that ended and balanced.</summary>
    public int GamesReckoned { get; private set; }

    /// <summary>Games that were refunded, on a table that closed or a server that stopped.</summary>
    public int GamesRefunded { get; private set; }

    /// <summary>
    /// Checks what has changed since the last call. A table is reckoned from the first game that it starts in view.
    /// </summary>
    public void Check()
    {
        var (tables, database) = (server.Get<TableDirectory>(), server.Get<Database>());
        var (seen, rows, owed) = server.Get<GameLoop>().Call(() => (
            tables.All.Select(TableSight.Of).ToList(),
            database.Query<(long Id, int AccountId, long Chips, string Reason)>(
                "SELECT id, account_id, chips, reason FROM ledger WHERE id > @last AND reason IN ('stake', 'prize', 'refund')",
                new { last = _lastRow }),
            database.Query<(int AccountId, long Chips)>("SELECT account_id, chips FROM stakes")));
        _lastRow = rows.Count > 0 ? rows.Max(row => row.Id) : Math.Max(_lastRow, 0);

        var expected = new List<(int AccountId, long Chips, string Reason)>();
        foreach (var table in seen)
        {
            if (_tables.TryGetValue(table.Table, out var book))
                expected.AddRange(book.Follow(table, () => GamesReckoned++));
            else
                _tables[table.Table] = new(table);
        }
        // A table that closes after its game's end has paid it. Otherwise who left in the step that closed it forfeited the
        // stake, and the others get it back.
        var refundable = new List<(int AccountId, long Chips, string Reason)>();
        foreach (var gone in _tables.Keys.Except(seen.Select(table => table.Table)).ToList())
        {
            var book = _tables[gone];
            if (book.HasEnded)
                expected.AddRange(book.Follow(book.Ended, () => GamesReckoned++));
            else
                refundable.AddRange(book.Close(() => GamesRefunded++));
            _tables.Remove(gone);
        }

        // The first look only finds where things stand.
        if (!isStarted)
        {
            isStarted = true;
            return;
        }

        var actual = rows.Select(row => (row.AccountId, row.Chips, row.Reason)).ToList();
        refundable.ForEach(refund => actual.Remove(refund));
        Expect(
            expected.Order().SequenceEqual(actual.Order()),
            $"The ledger booked [{Listed(actual)}], but the games owed [{Listed(expected)}].");
        var holders = _tables.Values.SelectMany(book => book.Stakes).Order().ToList();
        Expect(
            holders.SequenceEqual(owed.Order()),
            $"The server holds the stakes of [{string.Join(", ", owed.Order())}], "
                + $"but the games of [{string.Join(", ", holders)}].");
        foreach (var table in seen)
        {
            if (_tables[table.Table].Pot is { } pot)
                Expect(pot == table.Pot, $"The pot of {table.Name} holds {table.Pot}, but its games put {pot} in it.");
        }
    }

    private bool isStarted;

    private static void Expect(bool isRight, string fault)
    {
        if (!isRight)
            throw new InvalidOperationException(fault);
    }

    private static string Listed(IEnumerable<(int AccountId, long Chips, string Reason)> entries) =>
        string.Join(", ", entries.Select(entry => $"{entry.Reason} {entry.Chips} to {entry.AccountId}"));

    /// <summary>What the server has stored of a table at one moment.</summary>
    private sealed record TableSight(
        Table Table, string Name, int Stake, int Seats, bool HasPot, long Pot, Match? Match, int[] Players)
    {
        public static TableSight Of(Table table) => new(
            table,
            table.Room.Name,
            table.Options.Stake,
            table.Options.SeatCount,
            table.Options.HasPot,
            table.Pot,
            table.Match,
            [.. table.Seating.Select(seat => seat.Player?.Id ?? 0)]);
    }

    /// <summary>One table's games as this reckoning books them.</summary>
    private sealed class TableBook(TableSight first)
    {
        private TableSight _last = first;
        private Match? _match = first.Match;
        private int[] _holders = [.. first.Players];
        private bool _isReckoned;
        private long _taken, _houseStakes, _sittings;

        /// <summary>The pot as the games have filled it; unknown while a game runs that began out of view.</summary>
        public long? Pot { get; private set; } = first.Match is null ? first.Pot : null;

        /// <summary>The stakes that the server should be holding for the running game.</summary>
        public IEnumerable<(int AccountId, long Chips)> Stakes =>
            _match is null ? [] : _holders.Where(id => id > 0).Select(id => (id, (long)_last.Stake));

        public List<(int, long, string)> Follow(TableSight table, Action reckoned)
        {
            var entries = new List<(int, long, string)>();
            if (_match is not null && table.Match != _match)
            {
                if (_isReckoned)
                {
                    entries.AddRange(Pay(_match.Game));
                    reckoned();
                }
                else
                {
                    Pot = table.Pot;
                }
                _match = null;
            }

            if (table.Match is not null && _match is null)
                entries.AddRange(Start(table));
            else if (table.Match is not null)
                entries.AddRange(Reseat(table));
            _last = table;
            return entries;
        }

        /// <summary>Whether the running game is over by the rules, so that a table that went has paid it.</summary>
        public bool HasEnded => _match?.Game is { Hand.IsOver: true } game
            && HouseRules.WinnerOf(
                game.EarlierHands.Aggregate(HouseRules.ScoreOf(game.Hand), (sum, score) => sum + score), game.Target) is not null;

        /// <summary>The table as it stood, with no game running.</summary>
        public TableSight Ended => _last with { Match = null, Players = [.. _holders] };

        /// <summary>A table that has gone with its game unfinished gives every stake back.</summary>
        public List<(int, long, string)> Close(Action refunded)
        {
            if (_match is null)
                return [];

            refunded();
            return [.. _holders.Where(id => id > 0).Select(id => (id, (long)_last.Stake, RefundReason))];
        }

        /// <summary>
        /// Every person on a seat pays the stake, and the house pays for the robots and puts a tenth in the pot.
        /// </summary>
        private List<(int, long, string)> Start(TableSight table)
        {
            (_match, _holders, _isReckoned, _taken, _sittings) = (table.Match, new int[table.Seats], Pot is not null, 0, 0);
            _houseStakes = table.Players.Count(id => id == 0) * (long)table.Stake;
            if (table.HasPot && Pot is { } pot)
                Pot = HouseRules.PotAfterStart(pot, table.Stake, table.Seats);
            return [.. Enumerable.Range(0, table.Seats).Where(seat => table.Players[seat] > 0)
                .Select(seat => Take(seat, table.Players[seat], table.Stake))];
        }

        /// <summary>
        /// Whoever leaves a running game forfeits the stake; whoever takes an open seat pays one, a robot's included. A player
        /// who is away keeps the seat and the stake.
        /// </summary>
        private List<(int, long, string)> Reseat(TableSight table)
        {
            var entries = new List<(int, long, string)>();
            for (var seat = 0; seat < table.Seats; seat++)
            {
                if (_holders[seat] == table.Players[seat])
                    continue;

                _holders[seat] = 0;
                if (table.Players[seat] > 0)
                {
                    _sittings++;
                    entries.Add(Take(seat, table.Players[seat], table.Stake));
                }
            }
            return entries;
        }

        private (int, long, string) Take(int seat, int accountId, int stake)
        {
            _holders[seat] = accountId;
            _taken += stake;
            return (accountId, -stake, StakeReason);
        }

        /// <summary>The winners are found from the cards, as the rules count them; every winning seat takes its share.</summary>
        private List<(int, long, string)> Pay(Game game)
        {
            var (name, stake, seats) = (_last.Name, _last.Stake, _last.Seats);
            Expect(game.Hand.IsOver, $"The game at {name} ended in the middle of a hand.");
            var total = game.EarlierHands.Aggregate(HouseRules.ScoreOf(game.Hand), (sum, score) => sum + score);
            var winner = HouseRules.WinnerOf(total, game.Target)
                ?? throw new InvalidOperationException(
                    $"The game at {name} ended at {total}, with nobody ahead at {game.Target}.");
            var broken = _last.HasPot && HouseRules.BreaksPot(game.Hand, winner) ? Pot!.Value : 0;
            var prize = HouseRules.PrizePerSeat(stake, seats, broken);
            Pot -= broken;

            var entries = new List<(int, long, string)>();
            long won = 0;
            for (var seat = 1; seat <= seats; seat++)
            {
                if (Seats.SideOf(seat) != winner)
                    continue;

                won += prize;
                if (_holders[seat - 1] > 0)
                    entries.Add((_holders[seat - 1], prize, PrizeReason));
            }

            // What the seats staked and the pot that broke are the prizes; a stake paid for a seat taken during the game is
            // the forfeit of the one who held it before.
            var staked = stake * (long)seats;
            Expect(staked + broken == won, $"A game at {name} staked {staked} and broke {broken}, but its seats won {won}.");
            Expect(
                _taken + _houseStakes == staked + _sittings * stake,
                $"A game at {name} took {_taken + _houseStakes} in stakes for {seats} seats and {_sittings} taken during it.");
            return entries;
        }
    }
}
