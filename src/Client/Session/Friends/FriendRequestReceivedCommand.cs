/*
 * Looks up the sender's name among the users the client knows and raises FriendRequestSignal with
 * the user found, since the signal carries a User and not a name.
 */
using Zelvendo.Client.Session.Connection;

namespace Zelvendo.Client.Session.Friends;

/// <summary>Announces a friend request, unless the client does not know its sender.</summary>
public sealed class FriendRequestReceivedCommand() : ExtensionResponseCommand(GameServerExtensionCommands.FriendRequest)
{
    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required FriendRequestSignal FriendRequest { get; init; }

    protected override void Handle()
    {
        if (GameServerService.Client.GetUserByName(Data.GetString(FriendKeys.Sender)) is { } sender)
            FriendRequest.Dispatch(sender);
        // Reached for an unknown sender too.
        Fail();
    }
}
