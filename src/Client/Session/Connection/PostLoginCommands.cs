/*
 * Small commands that GameServerServiceConfig binds to the login result signal. The first has the
 * credentials saved, and the others each ask a service for one kind of data. They hold no state
 * and do not wait for what they asked for: the answers come later as extension responses, which
 * other commands handle.
 */
using Zelvendo.Client.Session.Friends;
using Zelvendo.Client.Session.Leaderboard;
using Zelvendo.Client.Session.Login;
using Zelvendo.Client.Session.Rewards;
using Zelvendo.Client.Session.Rooms;

namespace Zelvendo.Client.Session.Connection;

// What follows every accepted login, in the order in which it runs.

public sealed class TriggerSaveLoginCredentialsCommand : Command
{
    [Inject] public required SaveLoginCredentialsSignal SaveLoginCredentials { get; init; }

    public override void Execute() => SaveLoginCredentials.Dispatch();
}

public sealed class RequestRoomsCommand : Command
{
    [Inject] public required IRoomService RoomService { get; init; }

    public override void Execute() => RoomService.RequestRooms();
}

public sealed class RequestLeaderboardCommand : Command
{
    [Inject] public required ILeaderboardService LeaderboardService { get; init; }

    public override void Execute() => LeaderboardService.RequestLeaderboard();
}

public sealed class RequestFriendsCommand : Command
{
    [Inject] public required IFriendsService FriendsService { get; init; }

    /// <summary>
    /// The answer is handled by ParseFriendsCommand, which passes it to the same service.
    /// </summary>
    public override void Execute() => FriendsService.RequestFriends();
}

public sealed class RequestFortuneWheelCommand : Command
{
    [Inject] public required IFortuneWheelService FortuneWheelService { get; init; }

    public override void Execute() => FortuneWheelService.Ask(force: true);
}

public sealed class RequestEmailCommand : Command
{
    [Inject] public required IGameServerService GameServerService { get; init; }

    /// <summary>
    /// The service emptied its address at the last reset; ParseEmailCommand fills it again from the
    /// answer.
    /// </summary>
    public override void Execute() => GameServerService.RequestEmail();
}
