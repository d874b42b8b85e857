/*
 * Keeps the salon's user list in step with the room that the player is in. Registration attaches
 * the listeners, fills the list from the current room and makes the panel draggable by its handle.
 * After that an arrival arranges the whole list again, a departure removes one row, and a change
 * of variables refills the row of that user, if there is one.
 */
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
    [Inject] public required GameServerUserVariablesUpdateSignal GameServerUserVariablesUpdate { get; init; }

    UserRows<RoomUserListItemView> Users => field ??= new(CreateRow);

    public override void OnRegister()
    {
        Listen(GameServerUserEnterRoom, OnGameServerUserEnterRoom);
        Listen(GameServerUserExitRoom, OnGameServerUserExitRoom);

        // One listener for the list rather than one for each of a full salon's rows, which would all hear every change.
        Listen(GameServerUserVariablesUpdate, (user, _, _) =>
            (Users.ById.GetValueOrDefault(user.Name)?.Mediator as RoomUserListItemViewMediator)?.Fill(user));
        UpdateUsers();
        WindowDrag.Attach(View, View.MoverButton);
    }

    void UpdateUsers()
    {
        // Outside a room there is nothing to arrange, and rows already shown stay.
        if (RoomService.CurrentRoom is { } salon)
            Users.Arrange(salon.UserList, View.Scroller.Content);
    }

    /// <summary>
    /// Null stands for a user who is hidden from lists. The user is set before the row is handed
    /// over, because the row's mediator reads it on registering.
    /// </summary>
    RoomUserListItemView? CreateRow(User user) =>
        new UserSettingsHelper(user).Visible == 1 ? View.ItemTemplate().Set(row => row.User = user) : null;

    void OnGameServerUserEnterRoom(Room room, User user, ClientEvent raised)
    {
        // Rooms are matched by name, so events from other rooms leave the list alone.
        if (room.Name == RoomService.CurrentRoom?.Name)
            UpdateUsers();
    }

    void OnGameServerUserExitRoom(Room room, User user, ClientEvent raised)
    {
        if (room.Name == RoomService.CurrentRoom?.Name)
            Users.Remove(user);
    }
}
