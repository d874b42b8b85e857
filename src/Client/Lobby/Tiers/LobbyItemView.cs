using Zelvendo.Client.Session.Rooms;

namespace Zelvendo.Client.Lobby.Tiers;

/// <summary>The card of one lobby tier in the home screen's carousel.</summary>
public sealed class LobbyItemView : View
{
    /// <summary>The tier's record, which the room service keeps up to date.</summary>
    public RoomVO? VO { get; set; }

    /// <summary>The whole card.</summary>
    public required Button Button { get; init; }

    public required Label BetRangeText { get; init; }
    public required Label MinEntryText { get; init; }
    public required Label UserCountText { get; init; }
    public required Button CreateGameButton { get; init; }
}
