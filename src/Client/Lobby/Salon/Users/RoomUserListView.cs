using Zelvendo.Client.Frame.Controls;

namespace Zelvendo.Client.Lobby.Salon.Users;

/// <summary>The users of the salon. It fills its holder: the salon and the table screen pass it between them.</summary>
public sealed class RoomUserListView : View
{
    public required ScrollList Scroller { get; init; }
    public required Func<RoomUserListItemView> ItemTemplate { get; init; }
    public required Label UserListText { get; init; }

    /// <summary>The handle by which a <see cref="Movable"/> panel is dragged.</summary>
    public required UIPointerHandlers MoverButton { get; init; }

    /// <summary>Whether the panel can be dragged. Without it the handle takes no pointer.</summary>
    public bool Movable { get => MoverButton.Active; set => MoverButton.Active = value; }
}
