/*
 * Describes a table's state as one key-value object: entries for the table as a whole, then a
 * record for each seat under a key made from its number. Of builds a new object on each call, so a
 * later change of the pot or the seating needs another call.
 */
using Zelvendo.Protocol;
using static Zelvendo.Protocol.GameServerExtensionCommands;
using Names = Zelvendo.Protocol.TableVariableNames;

namespace Zelvendo.Server.Tables;

/// <summary>A table as its room variables describe it.</summary>
internal static class TableVariables
{
    public static KeyValueObject Of(Table table)
    {
        var variables = new KeyValueObject
        {
            [Names.Options] = table.Options.ToData(),
            [Names.Pot] = table.Pot,
            [Names.OwnerSeat] = table.Seating.Owner.Number,
            [Names.RobotSeats] = table.Seating.Where(seat => seat.HasRobot).Select(seat => seat.Number).ToArray(),
            [Names.IsPlaying] = table.Match is not null,
            [Names.GameState] = (int)StateOf(table),
        };
        foreach (var seat in table.Seating)
            variables[Names.Seat(seat.Number)] = RecordOf(seat, table);
        return variables;
    }

    /// <summary>
    /// A match on break is also not null, so the pause must be tested first. Without a match, the
    /// intermission decides between a shown result and a game not begun.
    /// </summary>
    private static GameServerGameState StateOf(Table table) => table.Match switch
    {
        { Break.IsOn: true } => GameServerGameState.Paused,
        not null => GameServerGameState.Playing,
        null => table.Intermission.IsShowingResult ? GameServerGameState.Finished : GameServerGameState.NotStarted,
    };

    /// <summary>
    /// A free seat's record holds its number alone. Without a match, Taker is null, which equals no
    /// user, so the break entry is false.
    /// </summary>
    private static KeyValueObject RecordOf(Seat seat, Table table) => seat.Occupant is not { } user
        ? new() { [Names.SeatNumber] = seat.Number }
        : new()
        {
            [Names.SeatNumber] = seat.Number,
            [Names.Occupant] = user.Name,
            [UserVariables.Gender] = user.Gender,
            [UserVariables.Chips] = user.Chips,
            [Names.IsOnBreak] = table.Match?.Break.Taker == user,
        };
}
