namespace Zelvendo.Client.Lobby.Salon.Tables;

/// <summary>One table in the salon's list, with its seats around it.</summary>
public sealed class RoomListItemView : View
{
    /// <summary>The table. The salon screen sets it.</summary>
    public Room? Room { get; set; }

    public required Label NoText { get; init; }
    public required Label CooperativeText { get; init; }
    public required Label ChipsText { get; init; }
    public required Label PotText { get; init; }
    public required Button SpectateButton { get; init; }
    public required Button DeleteButton { get; init; }
    public required RoomSeatView SeatTop { get; init; }
    public required RoomSeatView SeatRight { get; init; }
    public required RoomSeatView SeatBottom { get; init; }
    public required RoomSeatView SeatLeft { get; init; }
}
