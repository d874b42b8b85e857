using Zelvendo.Client.Session.Connection;

namespace Zelvendo.Client.Session.Rooms;

/// <summary>Reads the list of lobby tiers: one record under each tier's name.</summary>
public sealed class ParseRoomsCommand() : ExtensionResponseCommand(GameServerExtensionCommands.GroupList)
{
    [Inject] public required IRoomService RoomService { get; init; }

    protected override void Handle()
    {
        RoomService.SetRooms([.. Data.Records().Select(tier => RoomVO.Parse(tier.Key, tier.Record))]);
        Fail();
    }
}
