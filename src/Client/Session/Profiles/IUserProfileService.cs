namespace Zelvendo.Client.Session.Profiles;

/// <summary>Players' profiles and the requests that a profile offers. It also keeps the friend table up to date.</summary>
public interface IUserProfileService
{
    /// <summary>The own membership, as the server last told it.</summary>
    VIPStatusVO VIPStatus { get; }

    /// <summary>
    /// Fetches a profile. Callers who wait for the same one share a request. A lost connection leaves it unsettled.
    /// </summary>
    Promise<UserProfileVO> Get(User user);

    /// <inheritdoc cref="Get(User)"/>
    Promise<UserProfileVO> Get(string id);

    /// <summary>Fetches a profile that is not going to be shown, so the player is not listed among its visitors.</summary>
    Promise<UserProfileVO> GetWithoutVisit(string id);

    /// <summary>Blocks a user, or with false lifts the block.</summary>
    void Block(User user, bool status);

    /// <inheritdoc cref="Block(User, bool)"/>
    void Block(string id, bool status);

    /// <summary>Asks for a friendship, or with false ends it.</summary>
    void AddFriend(User user, bool status);

    /// <inheritdoc cref="AddFriend(User, bool)"/>
    void AddFriend(string id, bool status);

    void AcceptFriendRequest(User user);

    void AcceptFriendRequest(string id);

    /// <summary>The answer comes with <see cref="VIPStatusReceivedSignal"/>.</summary>
    void RequestVIPStatus();
}
