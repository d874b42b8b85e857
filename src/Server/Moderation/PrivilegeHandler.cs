using Microsoft.Extensions.Logging;
using Zelvendo.Protocol;
using Zelvendo.Server.Network;
using Zelvendo.Server.Storage;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Moderation;

/// <summary>"$GOP": makes a user an operator or an ordinary player, and pushes "$SUPL" to those who see the user.</summary>
internal sealed class PrivilegeHandler(Targets targets, Database database, OnlineUsers online, ILogger<PrivilegeHandler> log)
    : PrivilegedHandler(GameServerExtensionCommands.AdminUpdatePrivilegeLevel, Privileges.IsRoot)
{
    protected override void Perform(UserRequest request)
    {
        // No request can unmake a root, so none makes one: that is the command line's.
        var level = request.Data.GetInt(ModerationKeys.Level, -1);
        if (!Ranks.IsLevel(level) || Privileges.IsRoot(level))
        {
            request.User.Notify(ModerationTexts.BadLevel);
            return;
        }
        if (targets.ByName(request) is not { } target)
            return;

        var privilege = database.SetPrivilege(target, level);
        log.LogInformation("{Moderator} gave {User} the privilege id {Privilege}.", request.User, target.ScreenName, privilege);
        online.Refresh(target.Id);
        if (online.Find(target.Id) is { } user)
        {
            user.Neighbours().Append(user).Send(
                GameServerExtensionCommands.SetUserPrivilegeLevel,
                new() { [ModerationKeys.User] = user.Name, [ModerationKeys.Privilege] = privilege });
        }

        var news = Privileges.IsOP(privilege) ? ModerationTexts.MadeOperator : ModerationTexts.MadePlayer;
        request.User.Notify(news.With(target.ScreenName, Privileges.OPLevel(privilege)));
    }
}
