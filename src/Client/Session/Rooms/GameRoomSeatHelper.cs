using Zelvendo.Client.Session.Users;

namespace Zelvendo.Client.Session.Rooms;

/// <summary>A view over one seat of a table.</summary>
public sealed class GameRoomSeatHelper(Room room, KeyValueObject? obj)
{
    public const string ID = TableVariableNames.SeatNumber;
    public const string USERNAME = TableVariableNames.Occupant;
    public const string GENDER = UserVariables.Gender;
    public const string POINTS = UserVariables.Chips;
    public const string IS_PAUSED = TableVariableNames.IsOnBreak;

    public Room Room { get; } = room;

    public KeyValueObject? Object { get; } = obj;

    /// <summary>The seat number, from 1.</summary>
    public int Id => Object?.GetInt(ID) ?? 0;

    /// <summary>The account id of the seated user; null or empty when the seat is free.</summary>
    public string? UserId => Object?.GetString(USERNAME);

    public bool IsFree => string.IsNullOrEmpty(UserId);

    public string? Gender => Object?.GetString(GENDER);

    /// <summary>The seated user's chips.</summary>
    public int Points => Object?.GetInt(POINTS) ?? 0;

    public bool IsPaused => Object?.GetBool(IS_PAUSED) ?? false;

    /// <summary>
    /// A stand-alone user for a seated player who is not in the room's user list. It shows the account id as name.
    /// </summary>
    public User GetAsUser() => new(id: 0, UserId ?? "")
    {
        Variables = new() { [UserHelper.GENDER] = Gender, [UserHelper.SCREEN_NAME] = UserId, [UserHelper.POINTS] = Points },
    };
}
