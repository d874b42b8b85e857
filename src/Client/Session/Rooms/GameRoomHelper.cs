using System.Globalization;

namespace Zelvendo.Client.Session.Rooms;

/// <summary>Reads a table's room variables. A missing room or variable gives the default. Read again after each update.</summary>
public static class GameRoomHelper
{
    public const string SETTINGS = TableVariableNames.Options;
    public const string CANAK_KIRMA_POINT = TableVariableNames.Pot;
    public const string PLAYER_TO_SHARE_CARD_ID = "playerToShareCardId";
    public const string ROOM_OWNER_SLOT_ID = TableVariableNames.OwnerSeat;
    public const string SLOT1 = TableVariableNames.SeatPrefix + "1";
    public const string SLOT2 = TableVariableNames.SeatPrefix + "2";
    public const string SLOT3 = TableVariableNames.SeatPrefix + "3";
    public const string SLOT4 = TableVariableNames.SeatPrefix + "4";
    public const string GAME_STARTED = TableVariableNames.IsPlaying;
    public const string ROBOT_SEATS = TableVariableNames.RobotSeats;
    public const string GAME_STATE = TableVariableNames.GameState;

    /// <summary>The most seats that a table has.</summary>
    public const int MaxSeats = 4;

    private const string SlotPrefix = TableVariableNames.SeatPrefix;
    private const string QuickPlayMark = "SSA";

    public static GameRoomSettingsHelper? Settings(Room? room) =>
        room?.Variables.ContainsKey(SETTINGS) == true ? new(room.Variables.GetObject(SETTINGS)) : null;

    /// <summary>The table number, which is the digits of its name.</summary>
    public static int No(Room? room) => NumberInName(room?.Name);

    /// <summary>The table's pot in chips.</summary>
    public static int Canak(Room? room) => room?.Variables.GetInt(CANAK_KIRMA_POINT) ?? 0;

    public static int PlayerToShareCardId(Room? room) => room?.Variables.GetInt(PLAYER_TO_SHARE_CARD_ID) ?? 0;

    /// <summary>The seat of the table's owner; 1 when the table does not say.</summary>
    public static int OwnerSlot(Room? room) => room?.Variables.GetInt(ROOM_OWNER_SLOT_ID, fallback: 1) ?? 1;

    public static bool IsStarted(Room? room) => room?.Variables.GetBool(GAME_STARTED) ?? false;

    /// <summary>Whether the table waits, plays, is on a break or shows a result; waiting when it does not say.</summary>
    public static GameServerExtensionCommands.GameServerGameState State(Room? room) =>
        (GameServerExtensionCommands.GameServerGameState)(room?.Variables.GetInt(GAME_STATE) ?? 0);

    /// <summary>Seat 1 to 4; any other index reads seat 1.</summary>
    public static GameRoomSeatHelper? Seat(Room? room, int index)
    {
        var name = index switch { 2 => SLOT2, 3 => SLOT3, 4 => SLOT4, _ => SLOT1 };
        return room?.Variables.ContainsKey(name) == true ? new(room, room.Variables.GetObject(name)) : null;
    }

    /// <summary>The number of the user's seat; 0 for somebody who has none.</summary>
    public static int SlotOf(Room? room, User? user) => user is null ? 0 : Enumerable.Range(1, MaxSeats)
        .FirstOrDefault(index => index <= room?.MaxUsers && Seat(room, index)?.UserId == user.Name);

    public static bool IsRobotSeat(Room? room, int index) => room?.Variables.GetIntArray(ROBOT_SEATS)?.Contains(index) == true;

    public static int TakenSeatCount(Room? room) => room?.Variables.Count(variable =>
        variable.Key.StartsWith(SlotPrefix, StringComparison.Ordinal)
        && !new GameRoomSeatHelper(room, variable.Value.AsObject()).IsFree) ?? 0;

    /// <summary>Whether the server opened the table of this name for quick play.</summary>
    public static bool IsQuickPlayName(string? tableName) => tableName?.Contains(QuickPlayMark, StringComparison.Ordinal) == true;

    /// <summary>What is left of a table's name without its Latin letters, as a number; 0 when that is no number.</summary>
    public static int NumberInName(string? tableName)
    {
        var digits = string.Concat((tableName ?? "").Where(letter => !char.IsAsciiLetter(letter)));
        return int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : 0;
    }
}
