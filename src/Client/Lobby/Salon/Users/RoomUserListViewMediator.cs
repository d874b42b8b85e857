using Zelvendo.Client.Frame.Controls;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Session.Users;
using Zelvendo.Client.Social.Chat;

namespace Zelvendo.Client.Lobby.Salon.Users;

public sealed class RoomUserListViewMediator : Mediator<RoomUserListView>
{
    [Inject] public required IRoomService RoomService { get; init; }
    [Inject] public required GameServerUserEnterRoomSignal GameServerUserEnterRoom { get; init; }
    [Inject] public required GameServerUserExitRoomSignal GameServerUserExitRoom { get; init; }

    UserRows<RoomUserListItemView> Users => field ??= new(CreateRow);

    public override void OnRegister()
    {
        Listen(GameServerUserEnterRoom, OnGameServerUserEnterRoom);
        Listen(GameServerUserExitRoom, OnGameServerUserExitRoom);
        UpdateUsers();
        WindowDrag.Attach(View, View.MoverButton);
    }

    void UpdateUsers()
    {
        if (RoomService.CurrentRoom is { } salon)
            Users.Arrange(salon.UserList, View.Scroller.Content);
    }

    RoomUserListItemView? CreateRow(User user) =>
        new UserSettingsHelper(user).Visible == 1 ? View.ItemTemplate().Set(row => row.User = user) : null;

    void OnGameServerUserEnterRoom(Room room, User user, ClientEvent raised)
    {
        if (room.Name == RoomService.CurrentRoom?.Name)
            UpdateUsers();
    }

    void OnGameServerUserExitRoom(Room room, User user, ClientEvent raised)
    {
        if (room.Name == RoomService.CurrentRoom?.Name)
            Users.Remove(user);
    }
}
