namespace Zelvendo.Server.Users;

/// <summary>The names of the user variables.</summary>
public static class Variable
{
    public const string ScreenName = "screenName";
    public const string Gender = "Gender";
    public const string Photo = "userPhoto";
    public const string RoomName = "roomName";
    public const string PlayedGames = "playedGames";
    public const string Chips = "point";
    public const string Gems = "gem";
    public const string GiftPoints = "giftPoint";
    public const string IsVip = "isVip";
    public const string Silence = "isSilent";
    public const string Platform = "platform";
    public const string Details = "details";
    public const string Settings = "settings";

    /// <summary>An object whose keys are the account ids that the user blocks. Only its owner is sent it.</summary>
    public const string Blocked = "bln";
}
