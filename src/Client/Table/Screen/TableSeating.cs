/*
 * Maps the room's slots onto the seat views. Update stores the own slot and drops the old
 * indicators, then picks the views for the room's size and has Fill write occupant, robot flag and
 * offered action into them. Each filled view ends with a signal that makes it redraw.
 */
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Session.Users;
using Zelvendo.Client.Table.Contract;
using Zelvendo.Client.Table.Seats;
using static Zelvendo.Client.Table.Seats.IngamePlayerView;

namespace Zelvendo.Client.Table.Screen;

/// <summary>Finds the own seat, and seats everybody around it.</summary>
sealed class TableSeating : TableCollaborator
{
    [Inject] public required IGameServerService GameServerService { get; init; }

    public void Update()
    {
        IngameModel.Slot = GameRoomHelper.SlotOf(Room, GameServerService.Me);
        IngameModel.ClearPlayerIndicators();

        // Any size other than 2 or 4 gives no seats, so the loop below deactivates all of
        // View.Players.
        IReadOnlyList<IngamePlayerView> seats = Room.MaxUsers switch
        {
            2 => [View.PlayerBottom, View.PlayerTop],
            4 => View.Players,
            _ => [],
        };
        foreach (var seat in View.Players)
            seat.Active = seats.Contains(seat);
        foreach (var (step, seat) in seats.Index())
            Fill(seat, IngameModel.CalculateSlot(step, IngameModel.SlotFixed, Room.MaxUsers));
    }

    void Fill(IngamePlayerView seat, int slot)
    {
        IngameModel.RegisterPlayerIndicator(seat.SeatPosition, seat);
        var user = GameRoomHelper.Seat(Room, slot) is { IsFree: false } taken
            ? GameServerService.Client.GetUserByName(taken.UserId) ?? taken.GetAsUser()
            : null;

        seat.Slot = slot;
        seat.User = user;
        seat.IsBot = user is null ? GameRoomHelper.IsRobotSeat(Room, slot) : UserHelper.IsRobot(user);
        seat.Action = user is { Id: 0 } ? ButtonAction.None
            : IngameModel.MayInvite(Room) ? ButtonAction.Invite
            : IngameModel.AmISpectator ? ButtonAction.Play
            : ButtonAction.None;
        // Slot raises no signal of its own, yet the plate's colour depends on it, so a seat where
        // nothing but the slot changed still needs this.
        seat.OnChangedSignal.Dispatch();
    }
}
