/*
 * Turns a block request into a change of the sender's BlockList. It looks up the other account,
 * drops requests that make no sense, applies the change and then sends the client the name
 * concerned.
 */
using Zelvendo.Protocol;
using Zelvendo.Server.Accounts;
using Zelvendo.Server.Network;

namespace Zelvendo.Server.Social.Blocks;

/// <summary>"$BU": blocks a player or lifts the block. A friendship lasts through it.</summary>
internal sealed class BlockUserHandler(BlockList blocks, AccountStore accounts) : IRequestHandler
{
    public string Command => GameServerExtensionCommands.BlockUser;

    public void Handle(UserRequest request)
    {
        var (user, type) = (request.User, request.Data.GetString(FriendKeys.Change));
        if (accounts.Find(request.Data.GetString(FriendKeys.Blocked)) is not { } other)
        {
            user.Notify(SocialTexts.NotAPlayer);
            return;
        }

        // Blocking oneself or an unknown change type ends here without an answer. Past this point
        // the type is either add or remove, which lets the branch below treat everything but
        // remove as an add.
        if (other.Id == user.Id || type is not (FriendKeys.Add or FriendKeys.Remove))
            return;

        if (type == FriendKeys.Remove)
            blocks.Remove(user, other.Id);
        else if (!blocks.TryAdd(user, other.Id))
            user.Notify(SocialTexts.BlockListFull);
        user.Send(GameServerExtensionCommands.MyBlocks, new() { [FriendKeys.Name] = other.Name });
    }
}
