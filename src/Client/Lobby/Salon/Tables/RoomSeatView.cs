using Zelvendo.Client.Session.Rooms;

namespace Zelvendo.Client.Lobby.Salon.Tables;

/// <summary>One seat of a listed table: its occupant, or a place to sit down.</summary>
public sealed class RoomSeatView : View
{
    public Signal OnSeatUpdated { get; } = new();

    public GameRoomSeatHelper? Seat { get; private set; }

    public required Button SitButton { get; init; }
    public required Label SitText { get; init; }

    /// <summary>Holds the picture and the name.</summary>
    public required Node Occupant { get; init; }

    public required Avatar ProfilePicture { get; init; }
    public required Label NameText { get; init; }

    public void SetSeat(GameRoomSeatHelper? seat)
    {
        Seat = seat;
        OnSeatUpdated.Dispatch();
    }
}
