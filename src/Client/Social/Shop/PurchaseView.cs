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

public static class ShopOpener
{
    /// <summary>Opens the shop for the own account, whomever it was last opened for.</summary>
    public static void OpenOwnShop(this IViewManagerService views, ZelvendoPurchaseTab tab = ZelvendoPurchaseTab.Vip)
    {
        setPurchhase("", "", tab);
        views.Get<PurchaseView>(createIfNotExists: true);
    }
}
