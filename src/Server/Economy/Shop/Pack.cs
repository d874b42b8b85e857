/*
 * Holds the fixed list of packs that the product list shows and the purchase handler sells. Three
 * factories fill it, one for each sort of pack, and each sets only the figures that its sort
 * delivers. Find looks a pack up by the id the client sends back.
 */
using Zelvendo.Protocol;
using Zelvendo.Server.Core;

namespace Zelvendo.Server.Economy.Shop;

/// <summary>Something in the shop. One without a <paramref name="GemPrice"/> is listed but cannot be bought.</summary>
public sealed record Pack(string ProductId, Text Name, int GemPrice = 0, int Chips = 0, int VipDays = 0)
{
    /// <summary>
    /// Find returns the first match, so two packs must not share a product id.
    /// </summary>
    public static IReadOnlyList<Pack> All { get; } =
    [
        OfChips(1, 100_000, gems: 20),
        OfChips(2, 250_000, gems: 45),
        OfChips(3, 500_000, gems: 80),
        OfChips(4, 1_500_000, gems: 210),
        OfChips(5, 5_000_000, gems: 600),
        OfChips(6, 20_000_000, gems: 2_000),
        OfChips(7, 60_000_000, gems: 4_800),
        OfGems(1, 50),
        OfGems(2, 150),
        OfGems(3, 350),
        OfGems(4, 750),
        OfGems(5, 1_250),
        OfGems(6, 2_500),
        OfVip(ProductIds.VipPacks, 1, "1 Hafta VIP", "1 Week of VIP", days: 7, gems: 25),
        OfVip(ProductIds.VipPacks, 2, "1 Ay VIP", "1 Month of VIP", days: 30, gems: 90),
        OfVip(ProductIds.VipPacks, 3, "3 Ay VIP", "3 Months of VIP", days: 90, gems: 240),
        OfVip(ProductIds.VipPacks, 4, "6 Ay VIP", "6 Months of VIP", days: 180, gems: 420),
        OfVip(ProductIds.VipPacks, 5, "1 Yıl VIP", "1 Year of VIP", days: 365, gems: 700),
        OfVip(ProductIds.VipAllPacks, 2, "1 Ay Vendo VIP", "1 Month of Vendo VIP", days: 30, gems: 140),
        OfVip(ProductIds.VipAllPacks, 3, "3 Ay Vendo VIP", "3 Months of Vendo VIP", days: 90, gems: 360),
        OfVip(ProductIds.VipAllPacks, 4, "6 Ay Vendo VIP", "6 Months of Vendo VIP", days: 180, gems: 630),
        OfVip(ProductIds.VipAllPacks, 5, "1 Yıl Vendo VIP", "1 Year of Vendo VIP", days: 365, gems: 1_050),
    ];

    /// <summary>
    /// A null or unknown id gives null, which the purchase handler answers with a refusal.
    /// </summary>
    public static Pack? Find(string? productId) => All.FirstOrDefault(pack => pack.ProductId == productId);

    private static Pack OfChips(int number, int chips, int gems) =>
        new(ProductIds.Of(ProductIds.ChipPacks, number), new Text("{0:N0} VQ", "{0:N0} Chips").With(chips), gems, Chips: chips);

    /// <summary>
    /// The number of gems goes only into the name. GemPrice stays 0, and that makes PurchaseHandler
    /// refuse the pack.
    /// </summary>
    private static Pack OfGems(int number, int gems) =>
        new(ProductIds.Of(ProductIds.GemPacks, number), new Text("{0:N0} Elmas", "{0:N0} Gems").With(gems));

    /// <summary>
    /// The family keeps ids apart where numbers repeat: number 2 exists in both families with 30
    /// days each, at 90 and at 140 gems.
    /// </summary>
    private static Pack OfVip(string family, int number, string turkish, string english, int days, int gems) =>
        new(ProductIds.Of(family, number), new(turkish, english), gems, VipDays: days);
}
