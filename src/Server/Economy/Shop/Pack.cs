using Zelvendo.Protocol;
using Zelvendo.Server.Core;

namespace Zelvendo.Server.Economy.Shop;

/// <summary>Something in the shop. One without a <paramref name="GemPrice"/> is listed but cannot be bought.</summary>
public sealed record Pack(string ProductId, Text Name, int GemPrice = 0, int Chips = 0, int VipDays = 0)
{
    public static IReadOnlyList<Pack> All { get; } =
    [
        OfChips("product1", 100_000, gems: 20),
        OfChips("product2", 250_000, gems: 45),
        OfChips("product3", 500_000, gems: 80),
        OfChips("product4", 1_500_000, gems: 210),
        OfChips("product5", 5_000_000, gems: 600),
        OfChips("product6", 20_000_000, gems: 2_000),
        OfChips("product7", 60_000_000, gems: 4_800),
        OfGems("gem1", 50),
        OfGems("gem2", 150),
        OfGems("gem3", 350),
        OfGems("gem4", 750),
        OfGems("gem5", 1_250),
        OfGems("gem6", 2_500),
        OfVip("vip1", "1 Hafta VIP", "1 Week of VIP", days: 7, gems: 25),
        OfVip("vip2", "1 Ay VIP", "1 Month of VIP", days: 30, gems: 90),
        OfVip("vip3", "3 Ay VIP", "3 Months of VIP", days: 90, gems: 240),
        OfVip("vip4", "6 Ay VIP", "6 Months of VIP", days: 180, gems: 420),
        OfVip("vip5", "1 Yıl VIP", "1 Year of VIP", days: 365, gems: 700),
        OfVip("vipall2", "1 Ay Vendo VIP", "1 Month of Vendo VIP", days: 30, gems: 140),
        OfVip("vipall3", "3 Ay Vendo VIP", "3 Months of Vendo VIP", days: 90, gems: 360),
        OfVip("vipall4", "6 Ay Vendo VIP", "6 Months of Vendo VIP", days: 180, gems: 630),
        OfVip("vipall5", "1 Yıl Vendo VIP", "1 Year of Vendo VIP", days: 365, gems: 1_050),
    ];

    public static Pack? Find(string? productId) => All.FirstOrDefault(pack => pack.ProductId == productId);

    private static Pack OfChips(string product, int chips, int gems) =>
        new(ProductIds.Of(product), new Text("{0:N0} VQ", "{0:N0} Chips").With(chips), gems, Chips: chips);

    private static Pack OfGems(string product, int gems) =>
        new(ProductIds.Of(product), new Text("{0:N0} Elmas", "{0:N0} Gems").With(gems));

    private static Pack OfVip(string product, string turkish, string english, int days, int gems) =>
        new(ProductIds.Of(product), new(turkish, english), gems, VipDays: days);
}
