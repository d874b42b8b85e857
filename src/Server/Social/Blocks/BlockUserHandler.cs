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
        var (user, type) = (request.User, request.Data.GetString("type"));
        if (accounts.Find(request.Data.GetString("blockedId")) is not { } other)
        {
            user.Notify(SocialTexts.NotAPlayer);
            return;
        }

        if (other.Id == user.Id || type is not ("add" or "remove"))
            return;

        if (type == "remove")
            blocks.Remove(user, other.Id);
        else if (!blocks.TryAdd(user, other.Id))
            user.Notify(SocialTexts.BlockListFull);
        user.Send(GameServerExtensionCommands.MyBlocks, new() { ["name"] = other.Name });
    }
}
