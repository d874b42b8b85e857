/*
 * Wraps each record of the answer in a FriendHelper and passes them all to SetFriends, which takes
 * only the gift marks from them.
 */
using Zelvendo.Client.Session.Connection;

namespace Zelvendo.Client.Session.Friends;

public sealed class ParseFriendsCommand() : ExtensionResponseCommand(GameServerExtensionCommands.FacebookFriendsStatus)
{
    [Inject] public required IFriendsService FriendsService { get; init; }

    protected override void Handle()
    {
        FriendsService.SetFriends([.. Data.Records().Select(friend => new FriendHelper { Data = friend.Record })]);
        Fail();
    }
}
