using Zelvendo.Protocol;
using Zelvendo.Server.Rules;
using Zelvendo.Server.Users;
using Keys = Zelvendo.Protocol.GameResultKeys;

namespace Zelvendo.Server.Tables.Stakes;

/// <summary>Who won a finished game, and how much.</summary>
public sealed class GameResult
{
    private readonly int _score;
    private readonly string _names;

    internal GameResult(Table table, Game game)
    {
        var side = game.Winner ?? throw new ArgumentException("The game has no winner yet.", nameof(game));
        var seats = table.Seating.Where(seat => seat.Side == side).ToList();
        _score = game.Total[side];
        _names = string.Join(Keys.NameSeparator, seats.Select(seat => (seat.Player ?? seat.Occupant!).ScreenName));

        Table = table;
        Players = table.Seating.Players;
        Winners = [.. seats.Select(seat => seat.Player).OfType<User>()];
        BrokenPot = game.BreaksPot ? table.Pot : 0;
        Prize = ((long)table.Options.Stake * table.Options.SeatCount + BrokenPot) / seats.Count;
    }

    public Table Table { get; }

    /// <summary>The people who have a stake in the game.</summary>
    public IReadOnlyList<User> Players { get; }

    /// <summary>Those of them who won.</summary>
    public IReadOnlyList<User> Winners { get; }

    /// <summary>The whole pot if the winners broke it, else 0.</summary>
    public int BrokenPot { get; }

    /// <summary>What each winning seat gets, with its own stake and its part of the pot. The house keeps a robot's.</summary>
    public long Prize { get; }

    /// <summary>The body of "$GF".</summary>
    internal KeyValueObject ToData() => BrokenPot == 0
        ? new() { [Keys.Winners] = _names, [Keys.Score] = _score, [Keys.BrokePot] = false }
        : new()
        {
            [Keys.Winners] = _names,
            [Keys.Score] = 0,
            [Keys.BrokePot] = true,
            [Keys.Pot] = BrokenPot,
            [Keys.Breakers] = Winners.Select(winner => winner.Name).ToArray(),
        };
}
