using static Zelvendo.Client.Frame.ZRManager;

namespace Zelvendo.Client.Social.Shop;

/// <summary>The shop. Its opener says for whom and on which tab with <see cref="setPurchhase"/>.</summary>
public sealed class PurchaseView : View
{
    public required Button Overlay { get; init; }
    public required Button BackButton { get; init; }
    public required Label PointsText { get; init; }
    public required Label GemsText { get; init; }

    /// <summary>The banner that names the friend for whom the player buys.</summary>
    public required Node Other { get; init; }

    public required Label Text { get; init; }

    /// <summary>In the order of <see cref="ZelvendoPurchaseTab"/>, as is <see cref="TabPanel"/>.</summary>
    public required ToggleGroup TabButton { get; init; }

    public required IReadOnlyList<PackShelf> TabPanel { get; init; }

    /// <summary>The choice of the prices shown.</summary>
    public required ToggleGroup Payment { get; init; }

    public Toggle WithMoneyButton => Payment.Toggles[0];
    public Toggle WithGemButton => Payment.Toggles[1];

    /// <summary>Says how the packs on show can be had.</summary>
    public required Label HintText { get; init; }

    public required Button VIPFeaturesButton { get; init; }
    public required Button GamesButton { get; init; }

    public ShopInformation VIPFeaturesContainer { get; } = new();
    public OurGames OurGames { get; } = new();
}

/// <summary>Every way into the shop. A shop that is open for somebody else makes way for the one asked for.</summary>
public static class ShopOpener
{
    /// <summary>Opens the shop for the own account, whomever it was last opened for.</summary>
    public static PurchaseView? OpenOwnShop(this IViewManagerService views, ZelvendoPurchaseTab tab = ZelvendoPurchaseTab.Vip) =>
        views.OpenShop("", "", tab);

    /// <summary>Opens the shop to buy for the account <paramref name="userId"/>; an empty one is the player's own.</summary>
    public static PurchaseView? OpenShop(
        this IViewManagerService views, string userId, string screenName, ZelvendoPurchaseTab tab = ZelvendoPurchaseTab.Vip)
    {
        // The new shop comes first, so that nothing that waits for the shop to close takes the old one's going for that.
        var earlier = views.GetOnly<PurchaseView>();
        setPurchhase(userId, screenName, tab);
        var shop = views.Create<PurchaseView>();
        if (earlier is not null)
            views.Destroy(earlier);
        return shop;
    }
}
