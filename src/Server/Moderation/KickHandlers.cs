/*
 * Cuts the connection of one user, or of everybody but the root administrators. The single kick
 * gets its target from Targets, which also compares ranks, and then needs that account to be
 * online. The mass kick works straight from the online list, after setting a variable on the
 * lobby.
 */
using Microsoft.Extensions.Logging;
using Zelvendo.Protocol;
using Zelvendo.Server.Network;
using Zelvendo.Server.Rooms;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Moderation;

/// <summary>"$KUFS": drops a user's connection. The user may log in again at once.</summary>
internal sealed class KickHandler(Targets targets, OnlineUsers online, ILogger<KickHandler> log)
    : PrivilegedHandler(GameServerExtensionCommands.KickUserFromSystem, Privileges.CanKick)
{
    protected override void Perform(UserRequest request)
    {
        if (targets.ById(request, ModerationKeys.Kicked) is not { } target)
            return;

        // An account can exist without a connection, so the moderator hears that the target is
        // offline.
        if (online.Find(target.Id) is not { } user)
        {
            request.User.Notify(ModerationTexts.Offline.With(target.ScreenName));
            return;
        }

        log.LogInformation("{Moderator} kicked {User}.", request.User, user);
        user.Disconnect(DisconnectReasons.Kick);
    }
}

/// <summary>"$KAU": drops everybody but the root administrators, and says whether those who return find maintenance.</summary>
internal sealed class KickAllHandler(OnlineUsers online, RoomDirectory rooms, ILogger<KickAllHandler> log)
    : PrivilegedHandler(GameServerExtensionCommands.KickAllUsers, Privileges.IsRoot)
{
    protected override void Perform(UserRequest request)
    {
        // A request that does not say whether maintenance holds drops nobody.
        if (!request.Data.TryGetBool(RoomKeys.Maintenance, out var isMaintenance))
            return;

        log.LogInformation("{Moderator} kicked everybody.", request.User);
        // Set before the first disconnect, so that a user who returns at once already meets the
        // new value.
        rooms.Lobby.SetVariables(new() { [RoomDirectory.MaintenanceVariable] = isMaintenance });
        foreach (var user in online.All.Where(user => !Privileges.IsRoot(user.PrivilegeId)))
            user.Disconnect(DisconnectReasons.Kick);
    }
}
