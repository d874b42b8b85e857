using System.Globalization;
using Zelvendo.Client.Frame;
using Zelvendo.Client.Session.Rooms;

namespace Zelvendo.Client.Session.Users;

/// <summary>
/// Reads user variables. A missing user, a missing variable and a value of the wrong type all give the default.
/// </summary>
public static class UserHelper
{
    public const string SCREEN_NAME = UserVariables.ScreenName;
    public const string GENDER = UserVariables.Gender;
    public const string PHOTO = UserVariables.Photo;
    public const string ROOM_NAME = UserVariables.RoomName;
    public const string PLAYED_GAMES = UserVariables.PlayedGames;
    public const string POINTS = UserVariables.Chips;
    public const string GEMS = UserVariables.Gems;
    public const string GIFT_POINTS = UserVariables.GiftPoints;
    public const string IS_VIP = UserVariables.IsVip;
    public const string IS_SILENT = UserVariables.Silence;
    public const string BLOCKED_NAMES = UserVariables.Blocked;
    public const string DETAILS = UserVariables.Details;
    public const string SETTINGS = UserVariables.Settings;

    /// <summary>The gift id of a user who shows no gift.</summary>
    public const int DefaultGiftId = GiftKeys.None;

    const CompareOptions NameOptions = CompareOptions.IgnoreCase;

    /// <summary>The order of screen names in lists: by the Turkish alphabet, ignoring case.</summary>
    public static StringComparer NameOrder => field ??= NameCollation.GetStringComparer(NameOptions);

    static CompareInfo NameCollation => field ??= CultureInfo.GetCultureInfo("tr-TR").CompareInfo;

    /// <summary>A name's place in the <see cref="NameOrder"/>, as bytes: two keys compare as their names do.</summary>
    public static SortKey NameKey(string name) => NameCollation.GetSortKey(name, NameOptions);

    /// <summary>The name to show. Another player chose it: escape it before it enters rich text.</summary>
    public static string? ScreenName(User? user) => Variable(user, SCREEN_NAME).AsString();

    /// <summary><see cref="AccountKeys.Female"/> in either case is female; anything else is shown as male.</summary>
    public static string? Gender(User? user) => Variable(user, GENDER).AsString();

    public static bool IsFemale(User? user) => IsFemaleGender(Gender(user));

    public static bool IsFemaleGender(string? gender) =>
        string.Equals(gender, AccountKeys.Female, StringComparison.OrdinalIgnoreCase);

    public static bool IsRobot(User? user) => IsRobotId(user?.Name);

    /// <summary>Whether the account id is that of a robot.</summary>
    public static bool IsRobotId(string? id) => id?.Contains(AccountKeys.RobotMark, StringComparison.Ordinal) == true;

    /// <summary>The file name of the profile picture.</summary>
    public static string? Photo(User? user) => Variable(user, PHOTO).AsString();

    /// <summary>The name of the table at which the user plays.</summary>
    public static string? RoomName(User? user) => Variable(user, ROOM_NAME).AsString();

    /// <summary>The number of the table at which the user plays, or 0.</summary>
    public static int RoomNo(User? user) => GameRoomHelper.NumberInName(RoomName(user));

    public static int PlayedGames(User? user) => Variable(user, PLAYED_GAMES).AsInt();

    /// <summary>The user's chips.</summary>
    public static int Points(User? user) => Variable(user, POINTS).AsInt();

    public static int Gems(User? user) => Variable(user, GEMS).AsInt();

    public static int GiftPoints(User? user) => Variable(user, GIFT_POINTS).AsInt();

    public static bool IsVIP(User? user) => Variable(user, IS_VIP).AsBool();

    public static KeyValueObject? Settings(User? user) => Variable(user, SETTINGS).AsObject();

    public static KeyValueObject? Details(User? user) => Variable(user, DETAILS).AsObject();

    public static int PermanantGiftId(User? user) => GiftId(user, GiftKeys.Lasting);

    public static int TemporaryGiftId(User? user) => GiftId(user, GiftKeys.Temporary);

    /// <summary>False for a user without settings, where <see cref="UserSettingsHelper.TableChat"/> reads 1.</summary>
    public static bool TableChat(User? user) => Settings(user)?.GetInt(UserSettingsHelper.TABLE_CHAT) == 1;

    /// <summary>Whether <paramref name="user"/> blocks <paramref name="target"/>.</summary>
    public static bool IsBlocked(User? user, User target) => IsBlocked(user, target.Name);

    public static bool IsBlocked(User? user, string id) => Variable(user, BLOCKED_NAMES).AsObject()?.ContainsKey(id) == true;

    /// <summary>Whether the target is a friend of the own user, the only one whose friends the client knows.</summary>
    public static bool IsFriend(User? user, User target) => IsFriend(user, target.Name);

    /// <inheritdoc cref="IsFriend(User?, User)"/>
    public static bool IsFriend(User? user, string id) => ZRManager.myFriendList.ContainsKey(id);

    /// <summary>A <see cref="MuteType"/> as a number.</summary>
    public static int SilenceLevel(User? user) => Variable(user, IS_SILENT).AsInt();

    public static bool IsChatRoomSilenced(User? user) => (MuteType)SilenceLevel(user) is MuteType.Room or MuteType.Everywhere;

    public static bool IsChatAllSilenced(User? user) => (MuteType)SilenceLevel(user) is MuteType.Everywhere;

    private static KeyValue Variable(User? user, string name) => user?.Variables[name] ?? KeyValue.Null;

    private static int GiftId(User? user, string key) => Details(user)?.GetObject(GiftKeys.OnSeat) switch
    {
        null => DefaultGiftId,
        var gift => gift.ContainsKey(key) ? gift.GetInt(key, DefaultGiftId) : 0,
    };
}
