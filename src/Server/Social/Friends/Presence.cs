/*
 * Listens to logins, logouts, room moves and setting changes, and turns each into a status message
 * for those friends who are online. Announce sends the full status, while a change of settings
 * sends only the settings. No state is kept: the friends are looked up anew for each event.
 */
using Zelvendo.Protocol;
using Zelvendo.Server.Accounts;
using Zelvendo.Server.Network;
using Zelvendo.Server.Rooms;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Social.Friends;

/// <summary>Gives each user the friend list at login, and tells friends from then on where the user is.</summary>
internal sealed class Presence(Friendships friendships, FriendRecords records, OnlineUsers online, AccountStore accounts)
    : ILoginListener, ILogoutListener, IRoomJoinListener, IRoomLeaveListener, IUserSettingsListener
{
    private const string Status = GameServerExtensionCommands.FriendStatusInformation;

    public void OnLogin(User user)
    {
        var friends = records.For(user, friendships.Of(user.Id));
        user.Send(
            GameServerExtensionCommands.MyFriends,
            new() { [FriendKeys.ListChange] = FriendKeys.List, [FriendKeys.Friends] = friends });
        Announce(user);
    }

    public void OnLogout(User user) => Announce(user);

    public void OnJoined(Room room, User user) => OnMoved(room, user);

    public void OnLeft(Room room, User user, LeaveReason reason) => OnMoved(room, user);

    public void OnSettingsChanged(User user, UserSettings before)
    {
        // Other settings do not concern friends, so changing them sends nothing.
        if (before.IsVisible != user.Settings.IsVisible || before.AcceptsInvitations != user.Settings.AcceptsInvitations)
            OnlineFriends(user).Send(Status, FriendRecords.SettingsOf(user));
    }

    private void OnMoved(Room room, User user)
    {
        // Moves in or out of a lobby are not announced, nor those of a user who is no longer
        // online, for whom OnLogout makes the announcement.
        if (user.IsOnline && room.Kind != RoomKind.Lobby)
            Announce(user);
    }

    private void Announce(User user)
    {
        // With no friend online, the account is not read and no status is built.
        if (OnlineFriends(user) is { Count: > 0 } friends)
            friends.Send(Status, records.StatusOf(accounts.Get(user.Id)));
    }

    /// <summary>
    /// Find gives null for a friend who is offline, and OfType drops the nulls: of the ids 4, 7 and
    /// 9 with only 7 online, one user remains.
    /// </summary>
    private List<User> OnlineFriends(User user) => [.. friendships.IdsOf(user.Id).Select(online.Find).OfType<User>()];
}
