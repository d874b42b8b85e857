namespace Zelvendo.Client.Session.Friends;

/// <summary>The player's friends, and the requests about them that belong to no profile.</summary>
public interface IFriendsService
{
    /// <summary>The answer comes with <see cref="GameServerFriendsUpdatedSignal"/>.</summary>
    void RequestFriends();

    /// <summary>The session's friend table, empty until the server has pushed it. Not a copy: do not sort it in place.</summary>
    FriendHelper[] GetFriends();

    /// <summary>Notes from the server's records who has had today's gift, and announces <see cref="GetFriends"/>.</summary>
    void SetFriends(FriendHelper[] items);

    bool IsRequestsBlocked(User user);

    /// <summary>Refuses this user's friend request, and further ones until the connection is lost.</summary>
    void BlockRequests(User user);

    /// <summary>Sends a friend the daily gift of chips.</summary>
    void SendVQ(User user);

    void SendVQ(string id);
}
