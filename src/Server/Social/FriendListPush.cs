using Zelvendo.Protocol;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Social;

/// <summary>Pushes the friend list after every login, even when it is empty: the client's friend screens wait for it.</summary>
internal sealed class FriendListPush : ILoginListener
{
    public void OnLogin(User user) =>
        user.Send(GameServerExtensionCommands.MyFriends, new() { ["t"] = "list", ["mf"] = new KeyValueObject() });
}
