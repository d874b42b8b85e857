using Zelvendo.Client.Frame.Localization;
using Zelvendo.Client.Session.Friends;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Session.Users;

namespace Zelvendo.Client.Frame;

/// <summary>The few values that the whole client shares without injection. Main thread only.</summary>
public static class ZRManager
{
    /// <summary>The maker's games.</summary>
    public enum GameIds { Melvit = 1, Sarpen, Tirmo, Lusko, Kavro, Fendra }

    /// <summary>Which prices the shop shows.</summary>
    public enum ZelvendoPaymentTypes { Money, Gem }

    /// <summary>The shop's tabs.</summary>
    public enum ZelvendoPurchaseTab { Vip, Gem, Chip, VipAll }

    /// <summary>Whether the server has marked the account as a tester's, which is shown test adverts.</summary>
    public static bool TestUser { get; set; }

    /// <summary>The session's current client.</summary>
    public static GameServerClient? Client { get; set; }

    /// <summary>The language to start in; <see cref="SystemLanguage.Unknown"/> means the device's.</summary>
    public static SystemLanguage DefaultLanguage { get; set; } = SystemLanguage.English;

    /// <summary>Whether the player logged in as a guest, to whom the home screen offers a sign-up.</summary>
    public static bool isGuest { get; set; }

    /// <summary>Asks the home screen to open the sign-up form.</summary>
    public static bool signup { get; set; }

    /// <summary>Asks the home screen to open the forgotten-password form.</summary>
    public static bool forgotPassword { get; set; }

    public static string purchaseUserScreenName { get; private set; } = "";

    /// <summary>The account for which the shop buys; empty for the own one.</summary>
    public static string purchaseUserId { get; private set; } = "";

    /// <summary>The prices that the shop shows, in gems at first: nothing is sold for money here.</summary>
    public static ZelvendoPaymentTypes purchaseType { get; set; } = ZelvendoPaymentTypes.Gem;

    /// <summary>The tab on which the shop opens.</summary>
    public static ZelvendoPurchaseTab purchaseTab { get; private set; }

    /// <summary>The server's last list of products.</summary>
    public static KeyValueObject? productList { get; set; }

    /// <summary>The own friends by account id, in the order in which the server named them.</summary>
    public static OrderedDictionary<string, FriendHelper> myFriendList { get; private set; } = [];

    /// <summary>The values of <see cref="myFriendList"/>, copied anew after each change; null before the first.</summary>
    public static FriendHelper[]? myFriends { get; set; }

    /// <summary>The tier to which <see cref="next"/> moves the user.</summary>
    public static string nextRoomGroup { get; set; } = "";

    /// <summary>The table to which <see cref="next"/> moves the user.</summary>
    public static string nextRoomName { get; set; } = "";

    /// <summary>The subscribed tier, or empty.</summary>
    public static string joinedGroup { get; set; } = "";

    /// <summary>The table whose screen is open, until the server reports that the user has left it.</summary>
    public static Room? joinedGameRoom { get; set; }

    public static IRoomService? RoomService { get; set; }

    /// <summary>Says for whom, and on which tab, the shop opens next.</summary>
    public static void setPurchhase(string userId, string screenName, ZelvendoPurchaseTab tab = ZelvendoPurchaseTab.Vip) =>
        (purchaseUserId, purchaseUserScreenName, purchaseTab) = (userId, screenName, tab);

    /// <summary>Gives up the pending move.</summary>
    public static void nextReset() => nextRoomGroup = nextRoomName = "";

    /// <summary>
    /// Takes one step of the pending move: off the table, out of the tier, into the next tier, to the next table. The server's
    /// confirmation of each step calls it again.
    /// </summary>
    public static void next()
    {
        Log.Info($"{joinedGroup} - {joinedGameRoom} - {nextRoomGroup} - {nextRoomName}");
        if (RoomService is not { } rooms || (nextRoomGroup == "" && nextRoomName == ""))
            return;

        if (joinedGameRoom is not null)
        {
            rooms.LeaveGame(joinedGameRoom);
        }
        else if (joinedGroup != "" && nextRoomGroup != "" && joinedGroup != nextRoomGroup)
        {
            rooms.UnsubscribeRoom(joinedGroup);
        }
        else if (joinedGroup == "" && nextRoomGroup != "")
        {
            rooms.SubscribeRoom(nextRoomGroup);
            nextRoomGroup = "";
        }
        else if (nextRoomName != "")
        {
            rooms.JoinGame(nextRoomName, slot: -1);
            nextReset();
        }
    }

    /// <summary>Sorts in place: root first, then the highest operators, then everybody else, each group by name.</summary>
    public static void SortUser(List<User> users)
    {
        var sorted = users
            .OrderBy(user => user.PrivilegeId switch { Privileges.Root => 0, Privileges.HighestOperator => 1, _ => 2 })
            .ThenBy(UserHelper.ScreenName, UserHelper.NameOrder)
            .ToArray();
        users.Clear();
        users.AddRange(sorted);
    }

    /// <summary>Empties the friend table.</summary>
    public static void Reset() => (myFriendList, myFriends) = ([], null);

    /// <summary>Puts every value back, so that a client inherits nothing from an earlier one in the same process.</summary>
    internal static void RestoreDefaults()
    {
        (Client, RoomService, productList, joinedGameRoom) = (null, null, null, null);
        TestUser = isGuest = signup = forgotPassword = false;
        (DefaultLanguage, purchaseType, joinedGroup) = (SystemLanguage.English, ZelvendoPaymentTypes.Gem, "");
        setPurchhase("", "");
        nextReset();
        Reset();
    }
}
