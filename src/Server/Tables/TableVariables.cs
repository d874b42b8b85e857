using Zelvendo.Protocol;
using static Zelvendo.Protocol.GameServerExtensionCommands;

namespace Zelvendo.Server.Tables;

/// <summary>A table as its room variables describe it.</summary>
internal static class TableVariables
{
    public static KeyValueObject Of(Table table)
    {
        var variables = new KeyValueObject
        {
            ["settings"] = table.Options.ToData(),
            ["CKP"] = table.Pot,
            ["rosi"] = table.Seating.Owner.Number,
            ["rl"] = table.Seating.Where(seat => seat.HasRobot).Select(seat => seat.Number).ToArray(),
            ["$GS"] = table.Match is not null,
            ["GameState"] = (int)StateOf(table),
        };
        foreach (var seat in table.Seating)
            variables[$"slot{seat.Number}"] = RecordOf(seat, table);
        return variables;
    }

    private static GameServerGameState StateOf(Table table) => table.Match switch
    {
        { Break.IsOn: true } => GameServerGameState.Paused,
        not null => GameServerGameState.Playing,
        null => table.Intermission.IsShowingResult ? GameServerGameState.Finished : GameServerGameState.NotStarted,
    };

    private static KeyValueObject RecordOf(Seat seat, Table table) => seat.Occupant is not { } user
        ? new() { ["slotId"] = seat.Number }
        : new()
        {
            ["slotId"] = seat.Number,
            ["userName"] = user.Name,
            ["Gender"] = user.Gender,
            [UserVariables.Chips] = user.Chips,
            ["ispause"] = table.Match?.Break.Taker == user,
        };
}
