using Zelvendo.Client.Social.Shop;

namespace Zelvendo.Client.Social.Gifts;

/// <summary>The gift page of the profile popup: five tabs of gifts for a seat, and the way to the shop for that player.</summary>
public sealed class GiftPanelView : Node
{
    public required ToggleGroup TabButton { get; init; }

    /// <summary>One list of tiles for each tab.</summary>
    public required IReadOnlyList<ScrollList> TabPanel { get; init; }

    public required Func<PurchaseItemVO, PurchaseItemView> GiftItemTemplate { get; init; }

    /// <summary>Lead to the shop, in the order of its tabs: VIP, gems, chips.</summary>
    public required IReadOnlyList<Button> GiftButton { get; init; }
}
