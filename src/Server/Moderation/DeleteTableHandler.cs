/*
 * Closes the table named in a root administrator's request, provided the request also names this
 * server's zone; another zone, or a table that is not found, is passed over without a reply.
 */
using Zelvendo.Protocol;
using Zelvendo.Server.Network;
using Zelvendo.Server.Tables;

namespace Zelvendo.Server.Moderation;

/// <summary>"$RDR": the root administrator closes any table.</summary>
internal sealed class DeleteTableHandler(TableDirectory tables)
    : PrivilegedHandler(GameServerExtensionCommands.RoomDeleteRequest, Privileges.IsRoot)
{
    protected override void Perform(UserRequest request)
    {
        if (request.Data.GetString(RoomKeys.Zone) == ServerOptions.Zone)
            tables.Find(request.Data.GetString(RoomKeys.Table))?.Close(TableTexts.Closed);
    }
}
