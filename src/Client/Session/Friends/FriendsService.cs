/*
 * Hands out the friend table that FriendTableKeeper maintains, and sends the player's friend
 * requests and gifts. The answer to RequestFriends returns through ParseFriendsCommand to
 * SetFriends, which updates the gift marks and raises the update signal. Refused senders are
 * remembered here until the connection is lost.
 */
using Zelvendo.Client.Frame;
using Zelvendo.Client.Session.Connection;

namespace Zelvendo.Client.Session.Friends;

public sealed class FriendsService : IFriendsService, IInitializable
{
    private readonly HashSet<User> _blockedRequests = [];

    [Inject] public required InjectionBinder InjectionBinder { get; init; }
    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required GameServerFriendsUpdatedSignal GameServerFriendsUpdated { get; init; }
    [Inject] public required GameServerConnectionLostSignal GameServerConnectionLost { get; init; }

    /// <summary>The friend table is kept from the service's start, before the server pushes the first list.</summary>
    public void Initialize()
    {
        InjectionBinder.Create<FriendTableKeeper>();
        GameServerConnectionLost.AddListener((_, _) => _blockedRequests.Clear());
    }

    public void RequestFriends() => GameServerService.SendExtension(GameServerExtensionCommands.FacebookFriendsStatus);

    public FriendHelper[] GetFriends() => ZRManager.myFriends ?? [];

    public void SetFriends(FriendHelper[] items)
    {
        // Only the gift mark is copied. An item without an id, or with one that is not in the
        // table, is skipped, so no friend is added here.
        foreach (var item in items)
            ZRManager.myFriendList.GetValueOrDefault(item.Id ?? "")?.IsSendVQ = item.IsSendVQ;
        GameServerFriendsUpdated.Dispatch(GetFriends());
    }

    public bool IsRequestsBlocked(User user) => _blockedRequests.Contains(user);

    public void BlockRequests(User user)
    {
        // Noted locally first, so further prompts from this user stop without waiting for the
        // server.
        _blockedRequests.Add(user);
        GameServerService.Send(FriendRequests.Refuse(user.Name));
    }

    /// <summary>
    /// A user's Name is the account id that the other overload expects.
    /// </summary>
    public void SendVQ(User user) => SendVQ(user.Name);

    public void SendVQ(string id) =>
        GameServerService.SendExtension(GameServerExtensionCommands.SendVQ, new() { [FriendKeys.Receiver] = id });
}
