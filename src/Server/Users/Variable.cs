/*
 * Gives server code the protocol's user variable names under one short class; each value comes
 * from UserVariables, so a key is spelled in one place.
 */
using Zelvendo.Protocol;

namespace Zelvendo.Server.Users;

/// <summary>The names of the user variables, as <see cref="UserVariables"/> gives them.</summary>
public static class Variable
{
    public const string ScreenName = UserVariables.ScreenName;
    public const string Gender = UserVariables.Gender;
    public const string Photo = UserVariables.Photo;
    public const string RoomName = UserVariables.RoomName;
    public const string PlayedGames = UserVariables.PlayedGames;
    public const string Chips = UserVariables.Chips;
    public const string Gems = UserVariables.Gems;
    public const string GiftPoints = UserVariables.GiftPoints;
    public const string IsVip = UserVariables.IsVip;
    /// <summary>
    /// Stored as an int, which User casts to MuteType.
    /// </summary>
    public const string Silence = UserVariables.Silence;
    public const string Platform = UserVariables.Platform;
    public const string Details = UserVariables.Details;
    public const string Settings = UserVariables.Settings;

    /// <summary>
    /// User removes this key from what it sends to others, so only the user's own client receives
    /// the list.
    /// </summary>
    public const string Blocked = UserVariables.Blocked;
}
