using Zelvendo.Client.App;
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Lobby.Loading;
using Zelvendo.Client.Lobby.Salon;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Table.Screen;
using Zelvendo.Client.Web;
using Zelvendo.Client.Web.Twins;

namespace Zelvendo.Client.Session.Navigation;

// The sequence that answers a join. The first command that knows what to do with the room ends it.

/// <summary>Completes the quick play or table creation for which a salon was entered.</summary>
public sealed class GameServerJoinAndPlayCommand : Command
{
    [Inject] public required Room Room { get; init; }
    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required IRoomService RoomService { get; init; }

    public override void Execute()
    {
        if (Room.IsGame || Room.Name == RoomVO.NAME_LOBBY || RoomService.JoinAndPlayInfo is not { RoomName.Length: > 0 } pending)
            return;

        var salon = GameServerService.Client.GetRoomByName(pending.RoomName);
        if (!RoomService.IsJoined(salon))
            return;

        if (pending.PlayNow)
            RoomService.PlayNow(salon);
        else
            RoomService.CreateGame(salon, pending.Settings);
        Fail();
    }
}

/// <summary>Opens the table screen.</summary>
public sealed class GameServerJoinedGameCommand : Command
{
    [Inject] public required Room Room { get; init; }
    [Inject] public required BootstrapSettings Settings { get; init; }
    [Inject] public required IViewManagerService ViewManagerService { get; init; }

    public override void Execute()
    {
        if (!Room.IsGame)
            return;

        ViewManagerService.HideLoading();
        ViewManagerService.Destroy<IngameView>();
        ViewManagerService.Destroy<WebGLIngameView>();
        var screen = Settings.Layout == WindowLayout.Wide
            ? ViewManagerService.Create<WebGLIngameView>(WideLayoutConfig.ViewFolder)
            : ViewManagerService.Create<IngameView>();
        screen?.Room = Room;
        Fail();
    }
}

/// <summary>Opens the salon screen, or in the lobby tells of maintenance.</summary>
public sealed class GameServerJoinedRoomCommand : Command
{
    const string MaintenanceVariable = RoomKeys.Maintenance;

    [Inject] public required Room Room { get; init; }
    [Inject] public required IViewManagerService ViewManagerService { get; init; }
    [Inject] public required IRoomService RoomService { get; init; }
    [Inject] public required ShowAlertSignal ShowAlert { get; init; }

    public override void Execute()
    {
        if (Room.Name != RoomVO.NAME_LOBBY)
        {
            // When this move has crossed one to a table, the later wins: the salon would hide a seat that is still taken.
            RoomService.LeaveGame();
            ViewManagerService.Destroy<RoomView>();
            ViewManagerService.Create<RoomView>()?.Room = RoomService.GetRoom(Room.Name);
            Fail();
        }
        else if (Room.Variables.GetBool(MaintenanceVariable))
        {
            ShowAlert.Dispatch(new(_(
                "Sistem çalışması yapılıyor. \n Bir kaç dakika içerisinde tamamlanacaktır. \n " +
                "Anlayışınız için teşekkür ederiz.")));
        }
    }
}
