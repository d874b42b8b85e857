namespace Zelvendo.Protocol;

/// <summary>
/// The names of a table's room variables and the keys of its seats' records, which server and client read from here alone.
/// </summary>
public static class TableVariableNames
{
    /// <summary>The table's options, an object with the keys of <see cref="TableOptionKeys"/>.</summary>
    public const string Options = "settings";

    /// <summary>The chips in the pot.</summary>
    public const string Pot = "CKP";

    /// <summary>The owner's seat, from which spectators look at the table.</summary>
    public const string OwnerSeat = "rosi";

    /// <summary>The seats on which robots play.</summary>
    public const string RobotSeats = "rl";

    /// <summary>Whether a game is running.</summary>
    public const string IsPlaying = "$GS";

    /// <summary>A <see cref="GameServerExtensionCommands.GameServerGameState"/>.</summary>
    public const string GameState = "GameState";

    /// <summary>The record of each seat is the variable "slot1", "slot2" and so on.</summary>
    public const string SeatPrefix = "slot";

    /// <summary>A seat's record: its number.</summary>
    public const string SeatNumber = "slotId";

    /// <summary>A seat's record: the account id of its occupant; missing or empty when the seat is free.</summary>
    public const string Occupant = "userName";

    /// <summary>A seat's record: whether its occupant is taking a break.</summary>
    public const string IsOnBreak = "ispause";

    /// <summary>The variable that holds the record of this seat, counted from 1.</summary>
    public static string Seat(int number) => $"{SeatPrefix}{number}";
}
