using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Table.Contract;

namespace Zelvendo.Client.Table.Breaks;

/// <summary>Tells a seated player that a break begins or ends.</summary>
public sealed class CheckPauseGameCommand() : ExtensionResponseCommand(GameServerExtensionCommands.GamePauseOrPlay)
{
    [Inject] public required IViewManagerService ViewManagerService { get; init; }
    [Inject] public required IRoomService RoomService { get; init; }
    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required PauseGameSignal PauseGame { get; init; }

    protected override void Handle()
    {
        // The room is asked, because a player who returns during a break hears of it before the table screen has seated them.
        if (GameRoomHelper.SlotOf(RoomService.CurrentGame, GameServerService.Me) == 0)
            return;

        var paused = Data.GetBool(TableMessageKeys.IsPause);
        if (ViewManagerService.Get<BreakView>(createIfNotExists: paused) is { } overlay)
        {
            overlay.Status = paused;
            overlay.User = GameServerService.Client.GetUserByName(Data.GetString(TableMessageKeys.Player)) ?? overlay.User;
            overlay.Timeout = Data.GetInt(TableMessageKeys.BreakSeconds);
        }

        PauseGame.Dispatch(paused);
        Fail();
    }
}
