using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Rooms;

namespace Zelvendo.Client.Session.Navigation;

/// <summary>Whoever subscribes a tier joins its salon.</summary>
public sealed class GameServerRoomGroupSubscribeCommand : Command
{
    [Inject] public required string GroupId { get; init; }
    [Inject] public required IRoomService RoomService { get; init; }

    public override void Execute() => RoomService.JoinRoom(GroupId);
}

/// <summary>Whoever unsubscribes a tier leaves its salon.</summary>
public sealed class GameServerRoomGroupUnsubscribeCommand : Command
{
    [Inject] public required string GroupId { get; init; }
    [Inject] public required IRoomService RoomService { get; init; }

    public override void Execute() => RoomService.LeaveRoom(GroupId);
}

/// <summary>Gives up what was waiting for the tier, or it would happen unasked at the next visit to its salon.</summary>
public sealed class CheckRoomSubscribeFailedCommand() : ExtensionResponseCommand(GameServerExtensionCommands.RoomSubscribeFailed)
{
    [Inject] public required RoomSubscribeFailedSignal RoomSubscribeFailed { get; init; }
    [Inject] public required IRoomService RoomService { get; init; }

    protected override void Handle()
    {
        RoomService.JoinAndPlayInfo = null;
        RoomSubscribeFailed.Dispatch();
        Fail();
    }
}

/// <summary>Leaves, with the table, a tier that was entered only to reach that table, or the quick-play tier.</summary>
public sealed class UserExitRoomCommand : Command
{
    [Inject] public required Room Room { get; init; }
    [Inject] public required User User { get; init; }
    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required IRoomService RoomService { get; init; }

    public override void Execute()
    {
        if (!Room.IsGame || !GameServerService.IsItMe(User) || RoomService.TierLeftWith(Room) is not { } tier)
            return;

        RoomService.UnsubscribeRoom(tier);
        RoomService.JoinAndPlayInfo = null;
    }
}
