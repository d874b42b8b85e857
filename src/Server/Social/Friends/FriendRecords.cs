/*
 * Builds the objects that tell a client about friends. For joins profile, gift state, whereabouts
 * and preferences into one record per friend, while StatusOf and SettingsOf send just one of those
 * parts, tagged with its type and the friend's name. Both routes share Whereabouts and
 * Preferences, so a key changed there changes in full records and updates alike.
 */
using Zelvendo.Protocol;
using Zelvendo.Server.Accounts;
using Zelvendo.Server.Core;
using Zelvendo.Server.Network;
using Zelvendo.Server.Users;
using Keys = Zelvendo.Protocol.FriendKeys;

namespace Zelvendo.Server.Social.Friends;

/// <summary>Describes friends to a client: in full, or just what changes about them.</summary>
internal sealed class FriendRecords(OnlineUsers online, DailyGifts gifts) : IService
{
    /// <summary>The records by account id, as <paramref name="reader"/> is to see them.</summary>
    public KeyValueObject For(User reader, IEnumerable<Account> friends)
    {
        var records = new KeyValueObject();
        foreach (var friend in friends)
        {
            var record = friend.ToShortProfile(photoKey: Variable.Photo);
            // This runs a query for each friend, so the cost grows with the length of the list.
            record[Keys.IsGiftSent] = gifts.WasSentToday(reader.Id, friend.Id);
            record[Keys.IsSocialFriend] = false;
            record.Merge(Whereabouts(friend));
            // Preferences come from the stored account here, which also works for a friend who is
            // offline; SettingsOf reads them from a User instead.
            record.Merge(Preferences(UserSettings.Parse(friend.Settings)));
            records[friend.Name] = record;
        }

        return records;
    }

    public KeyValueObject StatusOf(Account friend) => Status(Keys.WhereaboutsStatus, friend.Name, Whereabouts(friend));

    public static KeyValueObject SettingsOf(User friend) =>
        Status(Keys.SettingsStatus, friend.Name, Preferences(friend.Settings));

    /// <summary>
    /// Adds the two tags to the object it is given and returns that same object, so callers must
    /// pass one made for this message.
    /// </summary>
    private static KeyValueObject Status(int type, string name, KeyValueObject values)
    {
        (values[Keys.StatusType], values[Keys.Name]) = (type, name);
        return values;
    }

    private static KeyValueObject Preferences(UserSettings settings) => new()
    {
        [UserSettingKeys.Invitation] = settings.AcceptsInvitations ? 1 : 0,
        [UserSettingKeys.Visible] = settings.IsVisible ? 1 : 0,
    };

    /// <summary>
    /// A table takes precedence over the salon when naming the tier. A friend at a table gets that
    /// table's group and name, one only in a salon gets the salon's group and an empty table, and
    /// one who is offline gets both empty. Chips come from the account in each case, so they are
    /// filled in even for a friend who is offline.
    /// </summary>
    private KeyValueObject Whereabouts(Account friend)
    {
        var user = online.Find(friend.Id);
        return new()
        {
            [Keys.IsOnline] = user is not null,
            [Keys.Tier] = (user?.Table ?? user?.Salon)?.Group.Name ?? "",
            [Keys.Table] = user?.Table?.Name ?? "",
            [Variable.Chips] = friend.Chips,
        };
    }
}

/// <summary>"$FFS": the records of all the user's friends.</summary>
internal sealed class FriendsStatusHandler(Friendships friendships, FriendRecords records) : IRequestHandler
{
    public string Command => GameServerExtensionCommands.FacebookFriendsStatus;

    public void Handle(UserRequest request) => request.Reply(records.For(request.User, friendships.Of(request.User.Id)));
}
