namespace Zelvendo.Protocol;

/// <summary>The names of the user variables, which server and client read from here alone.</summary>
public static class UserVariables
{
    public const string ScreenName = "screenName";
    public const string Gender = "Gender";
    public const string Photo = "userPhoto";
    public const string RoomName = "roomName";
    public const string PlayedGames = "playedGames";

    /// <summary>The user's chips. A seat's record and a profile carry them under the same name.</summary>
    public const string Chips = "point";

    public const string Gems = "gem";
    public const string GiftPoints = "giftPoint";
    public const string IsVip = "isVip";

    /// <summary>A <see cref="MuteType"/>.</summary>
    public const string Silence = "isSilent";

    public const string Platform = "platform";
    public const string Details = "details";
    public const string Settings = "settings";

    /// <summary>An object whose keys are the account ids that the user blocks. Only its owner is sent it.</summary>
    public const string Blocked = "bln";
}
